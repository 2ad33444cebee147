namespace Pinwood.Engine;

/// <summary>Lays the children out in a row or a column with spacing; it can size them and share out spare room.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    protected abstract int MainAxis { get; }

    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    public bool ForceExpandWidth { get; set; }
    public bool ForceExpandHeight { get; set; }

    /// <summary>Lay the children out from the end (right or bottom) first.</summary>
    public bool ReverseArrangement { get; set; }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    private bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    private float ChildSize(RectTransform c, int axis) =>
        Controls(axis) ? LayoutUtility.Preferred(c, axis) : LayoutUtility.Current(c, axis);

    // the children and their sizes as last gathered, kept so that the layout run every frame makes no garbage
    private readonly List<RectTransform> measured = new(), arranged = new();
    private float[] sizes = [], flex = [];

    public override float PreferredSize(int axis)
    {
        var children = LayoutUtility.Children(RectTransform, measured);
        float total = 0;
        if (axis == MainAxis)
        {
            foreach (var c in children) total += ChildSize(c, axis);
            if (children.Count > 1) total += Spacing * (children.Count - 1);
        }
        else
            foreach (var c in children) total = MathF.Max(total, ChildSize(c, axis));
        return total + PaddingTotal(axis);
    }

    internal override void Arrange(int axis)
    {
        var children = LayoutUtility.Children(RectTransform, arranged);
        if (ReverseArrangement) children.Reverse();
        var inner = InnerSize(axis);
        var start = PaddingStart(axis);
        if (axis != MainAxis)
        {
            foreach (var c in children)
            {
                var fills = Controls(axis) && (Expands(axis) || LayoutUtility.Flexible(c, axis) > 0);
                var size = fills ? inner : ChildSize(c, axis);
                SetChild(c, axis, start + (inner - size) * AlignFactor(axis), size);
            }
            return;
        }

        if (sizes.Length < children.Count)
        {
            sizes = new float[children.Count];
            flex = new float[children.Count];
        }
        float used = 0, flexTotal = 0;
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = ChildSize(children[i], axis);
            flex[i] = Expands(axis) ? MathF.Max(1f, LayoutUtility.Flexible(children[i], axis)) : LayoutUtility.Flexible(children[i], axis);
            used += sizes[i];
            flexTotal += flex[i];
        }
        if (children.Count > 1) used += Spacing * (children.Count - 1);
        var spare = inner - used;
        var pos = start;
        if (spare > 0 && flexTotal > 0)
        {
            // spare room goes to the flexible children, or to their slots when the group does not size them
            for (var i = 0; i < children.Count; i++)
            {
                var extra = spare * flex[i] / flexTotal;
                if (Controls(axis)) { SetChild(children[i], axis, pos, sizes[i] + extra); pos += sizes[i] + extra + Spacing; }
                else { SetChild(children[i], axis, pos + extra / 2f, sizes[i]); pos += sizes[i] + extra + Spacing; }
            }
            return;
        }
        pos += spare * AlignFactor(axis);
        for (var i = 0; i < children.Count; i++)
        {
            SetChild(children[i], axis, pos, sizes[i]);
            pos += sizes[i] + Spacing;
        }
    }
}
