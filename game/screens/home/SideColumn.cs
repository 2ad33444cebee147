using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// One side column of the home's feature buttons, between the currency bars and the bottom bar. Its layout
/// group stacks the shown buttons from the top; when they need more height than there is, the column shrinks
/// until they fit, so a crowded side never runs under the bottom bar or off the screen: first the gaps between
/// the buttons close down to <see cref="tightSpacing"/>, then the buttons shrink. Both sides take the
/// smaller of their two sizes, so the buttons on the left and on the right stay alike. While the feature
/// introduction has lifted a button out (its column's group is switched off), both keep their size.
/// </summary>
public sealed class SideColumn : Component
{
    /// <summary>Room kept free above (under the currency bars) and below (the bottom bar and the banner).</summary>
    public float top, bottom;

    public float width;

    public VerticalLayoutGroup? group;

    /// <summary>The gap between buttons with room to spare, and the least gap a crowded column closes down to.</summary>
    public float spacing, tightSpacing;

    /// <summary>The column on the screen's other side.</summary>
    public SideColumn? other;

    /// <summary>How much the column is shrunk now (1 when the buttons fit at their own size).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void LateUpdate() => Fit();

    private bool Holds => group is { Enabled: true };

    private float Room => Transform.Parent is RectTransform side ? MathF.Max(1f, side.Size.Y - top - bottom) : 1f;

    /// <summary>The gap and the size at which this column's shown buttons fit its room.</summary>
    private (float gap, float scale) Needed()
    {
        if (group is null) return (spacing, 1f);
        var was = group.Spacing;
        group.Spacing = 0;
        var bare = group.PreferredSize(1);
        group.Spacing = spacing;
        var loose = group.PreferredSize(1);
        group.Spacing = was;
        var room = Room;
        if (loose <= room) return (spacing, 1f);
        var gaps = spacing > 0 ? (loose - bare) / spacing : 0;
        var gap = gaps > 0 ? MathF.Max(tightSpacing, spacing - (loose - room) / gaps) : spacing;
        return (gap, MathF.Min(1f, room / MathF.Max(1f, bare + gap * gaps)));
    }

    /// <summary>
    /// Fits both sides and stacks their buttons now, not at the end of the frame: a button lifted out in the
    /// home's first frame (the feature introduction) leaves from its own slot at its own size.
    /// </summary>
    public void LayOut()
    {
        Fit();
        other?.Fit();
        foreach (var side in new[] { this, other })
            if (side?.Transform is RectTransform rt) LayoutRebuilder.ForceRebuild(rt);
    }

    /// <summary>Sizes the column to its room at the scale both sides can take.</summary>
    public void Fit()
    {
        if (!Holds || other is { Holds: false } || Transform is not RectTransform column) return;
        var (gap, mine) = Needed();
        var scale = MathF.Min(mine, other?.Needed().scale ?? 1f);
        Scale = scale;
        var size = new Vector2(width, Room / scale);
        var s = new Vector3(scale, scale, 1f);
        if (group!.Spacing == gap && column.SizeDelta == size && column.LocalScale == s) return;
        group.Spacing = gap;
        column.SizeDelta = size;
        column.LocalScale = s;
        // stacked again at once, so the buttons stand where they are drawn and tapped this frame
        LayoutRebuilder.ForceRebuild(column);
    }
}
