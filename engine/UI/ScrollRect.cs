using System.Numerics;

namespace Pinwood.Engine;

public enum ScrollMovement
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/>, with inertia after
/// the release, elastic or clamped edges, scrolling to an item, and optional horizontal paging that snaps to
/// whole viewport widths. Positions are in the viewport's units.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart, contentStart, lastPosition;
    private Vector2 springVelocity;
    private Vector2? target;
    private bool dragging;
    private int page;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic edge takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Snap to whole viewport widths after a horizontal drag.</summary>
    public bool HorizontalPaging { get; set; }

    /// <summary>Speed of the page snap and of animated scrolls: higher is quicker.</summary>
    public float SnapSpeed { get; set; } = 12f;

    /// <summary>A release faster than this (units per second) turns the page in its direction.</summary>
    public float PageFlickSpeed { get; set; } = 600f;

    /// <summary>Units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    public UIEvent<Vector2> OnValueChanged { get; } = new();
    public UIEvent<int> OnPageChanged { get; } = new();

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>0 to 1 on each axis: (0, 0) shows the bottom-left of the content, (1, 1) its top-right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (cMin, cMax) = ContentBounds(Vector2.Zero);
            var v = View.Rect;
            var x = cMax.X - cMin.X - v.Width;
            var y = cMax.Y - cMin.Y - v.Height;
            return new Vector2(x > 0.01f ? (v.X - cMin.X) / x : 0f, y > 0.01f ? (v.Y - cMin.Y) / y : 0f);
        }
        set
        {
            var (cMin, cMax) = ContentBounds(Vector2.Zero);
            var v = View.Rect;
            var delta = Vector2.Zero;
            var free = cMax - cMin - v.Size;
            if (free.X > 0) delta.X = v.X - value.X * free.X - cMin.X;
            if (free.Y > 0) delta.Y = v.Y - value.Y * free.Y - cMin.Y;
            target = null;
            Velocity = Vector2.Zero;
            Move(delta);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>The number of viewport-wide pages across the content.</summary>
    public int PageCount
    {
        get
        {
            var (cMin, cMax) = ContentBounds(Vector2.Zero);
            var w = View.Rect.Width;
            return w <= 0 ? 1 : Math.Max(1, (int)MathF.Round((cMax.X - cMin.X) / w));
        }
    }

    public int CurrentPage => page;

    /// <summary>Scrolls so the page shows, sliding there or at once.</summary>
    public void ScrollToPage(int index, bool animate = true)
    {
        index = Math.Clamp(index, 0, PageCount - 1);
        var (cMin, _) = ContentBounds(Vector2.Zero);
        var want = View.Rect.X - index * View.Rect.Width;
        GoTo(new Vector2(want - cMin.X, 0), animate);
        SetPage(index);
    }

    /// <summary>Scrolls so an item of the content sits as near the viewport's centre as the edges allow.</summary>
    public void ScrollToItem(RectTransform item, bool animate = true)
    {
        if (Content is null || !item.IsChildOf(Content)) return;
        var (iMin, iMax) = BoundsInView(item);
        var v = View.Rect;
        var delta = v.Center - (iMin + iMax) / 2f;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        if (MovementType != ScrollMovement.Unrestricted) delta += Offset(delta);
        GoTo(delta, animate);
    }

    private void GoTo(Vector2 delta, bool animate)
    {
        Velocity = Vector2.Zero;
        if (Content is null) return;
        if (animate) target = Content.AnchoredPosition + delta;
        else { target = null; Move(delta); }
    }

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        target = null;
    }

    public void OnInitializePotentialDrag(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null) return;
        var d = e.Position - e.PressPosition;
        var sideways = MathF.Abs(d.X) > MathF.Abs(d.Y);
        if ((sideways && !Horizontal) || (!sideways && !Vertical))
        {
            // a drag across this view belongs to a view above that scrolls that way
            var above = UIInput.FindHandler<IDragHandler>(Transform.Parent?.GameObject);
            if (above is not null) { e.PointerDrag = above; return; }
        }
        dragging = true;
        target = null;
        pointerStart = ParentLocal(e.Position);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null) return;
        var pos = contentStart + (ParentLocal(e.Position) - pointerStart);
        if (!Horizontal) pos.X = Content.AnchoredPosition.X;
        if (!Vertical) pos.Y = Content.AnchoredPosition.Y;
        var delta = pos - Content.AnchoredPosition;
        var offset = Offset(delta);
        if (MovementType == ScrollMovement.Clamped) delta += offset;
        else if (MovementType == ScrollMovement.Elastic)
        {
            var v = View.Rect.Size;
            // past an edge the content follows the finger less and less
            if (offset.X != 0) delta.X += offset.X - Rubber(offset.X, v.X);
            if (offset.Y != 0) delta.Y += offset.Y - Rubber(offset.Y, v.Y);
        }
        Move(delta);
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        if (!HorizontalPaging || Content is null) return;
        var (cMin, _) = ContentBounds(Vector2.Zero);
        var w = View.Rect.Width;
        if (w <= 0) return;
        var exact = (View.Rect.X - cMin.X) / w;
        var next = (int)MathF.Round(exact);
        if (Velocity.X < -PageFlickSpeed) next = (int)MathF.Floor(exact) + 1;
        else if (Velocity.X > PageFlickSpeed) next = (int)MathF.Ceiling(exact) - 1;
        ScrollToPage(next);
    }

    /// <summary>The wheel scrolls along the view's axis (vertical first), never past the edges.</summary>
    public void OnScroll(PointerEventData e)
    {
        if (Content is null || dragging) return;
        StopMovement();
        var step = -e.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, step) : Horizontal ? new Vector2(-step, 0) : Vector2.Zero;
        if (MovementType != ScrollMovement.Unrestricted) delta += Offset(delta);
        Move(delta);
        if (HorizontalPaging) ScrollToPage(NearestPage());
    }

    private static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(viewSize, 1f) + 1)) * MathF.Max(viewSize, 1f) * MathF.Sign(overStretch);

    private Vector2 ParentLocal(Vector2 picture) =>
        Content?.Parent is RectTransform p ? p.PictureToLocal(picture) : View.PictureToLocal(picture);

    private void Move(Vector2 delta)
    {
        if (Content is null || delta == Vector2.Zero) return;
        Content.AnchoredPosition += delta;
        OnValueChanged.Invoke(NormalizedPosition);
        if (HorizontalPaging && target is null && !dragging) SetPage(NearestPage());
    }

    private int NearestPage()
    {
        var (cMin, _) = ContentBounds(Vector2.Zero);
        var w = View.Rect.Width;
        return w <= 0 ? 0 : Math.Clamp((int)MathF.Round((View.Rect.X - cMin.X) / w), 0, PageCount - 1);
    }

    private void SetPage(int index)
    {
        if (index == page) return;
        page = index;
        OnPageChanged.Invoke(index);
    }
}
