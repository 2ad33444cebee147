namespace Pinwood.Engine;

/// <summary>Sizes its rectangle to what its layout group or graphic needs (the pivot stays put).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public FitMode Fit(int axis) => axis == 0 ? HorizontalFit : VerticalFit;

    protected internal override void OnEnable() => LayoutRebuilder.Track(this);
    protected internal override void OnDisable() => LayoutRebuilder.Untrack(this);

    /// <summary>Sizes the width now.</summary>
    public void SetLayoutHorizontal() => Apply(0);

    /// <summary>Sizes the height now.</summary>
    public void SetLayoutVertical() => Apply(1);

    internal void Apply(int axis)
    {
        if (Transform is not RectTransform rt) return;
        var mode = Fit(axis);
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.Min(rt, axis) : LayoutUtility.Preferred(rt, axis);
        var now = axis == 0 ? rt.Size.X : rt.Size.Y;
        if (MathF.Abs(now - size) > 0.001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
