using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Base of the layout groups: places the active children of its rectangle (top-left origin, y down),
/// inside a padding, by a child alignment. Layout runs once a frame and on <see cref="LayoutRebuilder.ForceRebuild"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    protected internal override void OnEnable() => LayoutRebuilder.Track(this);
    protected internal override void OnDisable() => LayoutRebuilder.Untrack(this);

    /// <summary>The size the group needs for its children on an axis.</summary>
    public abstract float PreferredSize(int axis);

    /// <summary>Sets the children's sizes and positions on one axis.</summary>
    internal abstract void Arrange(int axis);

    /// <summary>Lays the children out across, now.</summary>
    public void SetLayoutHorizontal() => Arrange(0);

    /// <summary>Lays the children out down, now (after the horizontal pass).</summary>
    public void SetLayoutVertical() => Arrange(1);

    /// <summary>0 to 1: where the block sits in the free space on an axis (0 left or top).</summary>
    protected float AlignFactor(int axis)
    {
        var i = (int)ChildAlignment;
        return axis == 0 ? (i % 3) / 2f : (i / 3) / 2f;
    }

    protected float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;
    protected float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;
    protected float InnerSize(int axis) => (axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y) - PaddingTotal(axis);

    /// <summary>Places a child on an axis: its left (or top) edge at <paramref name="pos"/> from the group's top-left.</summary>
    protected static void SetChild(RectTransform child, int axis, float pos, float size)
    {
        var keep = child.Size;
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            child.AnchorMin = child.AnchorMax = topLeft;
            child.SizeDelta = keep;
        }
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0)
        {
            sd.X = size;
            ap.X = pos + child.Pivot.X * size;
        }
        else
        {
            sd.Y = size;
            ap.Y = -pos - (1f - child.Pivot.Y) * size;
        }
        if (sd != child.SizeDelta) child.SizeDelta = sd;
        if (ap != child.AnchoredPosition) child.AnchoredPosition = ap;
    }
}
