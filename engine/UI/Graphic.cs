using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Something a canvas draws on a <see cref="RectTransform"/>: an image or a label. A graphic with
/// <see cref="RaycastTarget"/> takes touches inside its rectangle.
/// </summary>
public abstract class Graphic : Component, IColorTarget, IAlphaTarget
{
    private bool warned;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The graphic takes touches (and stops them reaching what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint the controls put over the colour (pressed or disabled looks).</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour to draw with under the given group alpha.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * groupAlpha };
    }

    internal void DrawGraphic(RenderContext context, float groupAlpha)
    {
        if (RectTransform is not { } rt)
        {
            if (!warned) Log.Warning($"{GetType().Name} on '{Name}' needs a RectTransform to draw");
            warned = true;
            return;
        }
        var color = DrawColor(groupAlpha);
        if (color.A <= 0.001f) return;
        GroupAlpha = groupAlpha;
        OnDraw(context, rt, color);
    }

    /// <summary>The alpha of the canvas groups above, while drawing.</summary>
    protected float GroupAlpha { get; private set; } = 1f;

    /// <summary>Draws the graphic in its rectangle with the final colour.</summary>
    protected abstract void OnDraw(RenderContext context, RectTransform rt, Color color);

    /// <summary>True when a picture point hits the graphic.</summary>
    public virtual bool Raycast(Vector2 picturePoint) => RectTransform?.ContainsPicturePoint(picturePoint) ?? false;

    /// <summary>The size the graphic would like (for layout groups and size fitters); null for no preference.</summary>
    public virtual float? PreferredSize(int axis) => null;
}
