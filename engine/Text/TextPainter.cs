using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Draws a line of text straight into the picture, for draw items that are not labels (overlays, panels).</summary>
public static class TextPainter
{
    /// <summary>Draws <paramref name="text"/> with its top-left corner at a picture point, <paramref name="size"/> pixels high.</summary>
    public static void Draw(RenderContext context, string text, Vector2 topLeft, float size, Color color, FontFace? font = null)
    {
        var layout = Layout(text, size, color, font);
        TextDrawer.Draw(context, layout, Matrix3x2.CreateTranslation(topLeft), 1f, Color.White, TextEffects.None);
    }

    /// <summary>The width of a line of text in picture pixels.</summary>
    public static float Measure(string text, float size, FontFace? font = null) => Layout(text, size, Color.White, font).Width;

    private static TextLayout Layout(string text, float size, Color color, FontFace? font) =>
        TextLayout.Build(text, new TextStyle
        {
            Font = font ?? Fonts.Regular,
            BoldFont = Fonts.Bold,
            Size = size,
            Color = color,
            Horizontal = HorizontalAlignment.Left,
            Vertical = VerticalAlignment.Top,
            Wrap = false,
        }, 100_000f, 100_000f);
}
