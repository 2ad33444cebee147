using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// One side column of the home's feature buttons, between the currency bars and the bottom bar. Its layout
/// group stacks the shown buttons from the top; when they need more height than there is, the column shrinks
/// until they fit, so a crowded side never runs under the bottom bar or off the screen. Both sides take the
/// smaller of their two sizes, so the buttons on the left and on the right stay alike. While the feature
/// introduction has lifted a button out (its column's group is switched off), both keep their size.
/// </summary>
public sealed class SideColumn : Component
{
    /// <summary>Room kept free above (under the currency bars) and below (the bottom bar and the banner).</summary>
    public float top, bottom;

    public float width;

    public VerticalLayoutGroup? group;

    /// <summary>The column on the screen's other side.</summary>
    public SideColumn? other;

    /// <summary>How much the column is shrunk now (1 when the buttons fit at their own size).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void LateUpdate() => Fit();

    private bool Holds => group is { Enabled: true };

    private float Room => Transform.Parent is RectTransform side ? MathF.Max(1f, side.Size.Y - top - bottom) : 1f;

    /// <summary>The size at which this column's shown buttons fit its room.</summary>
    private float Needed() => group is null ? 1f : MathF.Min(1f, Room / MathF.Max(1f, group.PreferredSize(1)));

    /// <summary>Sizes the column to its room at the scale both sides can take.</summary>
    public void Fit()
    {
        if (!Holds || other is { Holds: false } || Transform is not RectTransform column) return;
        var scale = MathF.Min(Needed(), other?.Needed() ?? 1f);
        Scale = scale;
        var size = new Vector2(width, Room / scale);
        if (column.SizeDelta != size) column.SizeDelta = size;
        var s = new Vector3(scale, scale, 1f);
        if (column.LocalScale != s) column.LocalScale = s;
    }
}
