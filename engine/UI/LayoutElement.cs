namespace Pinwood.Engine;

/// <summary>Overrides the sizes a layout group reads from an element; a negative value means unset.</summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>The layout group above leaves this element alone.</summary>
    public bool IgnoreLayout { get; set; }
}
