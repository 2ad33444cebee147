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

    /// <summary>The lines set lately, per thread: an overlay draws the same few texts every frame, measured and then drawn.</summary>
    [ThreadStatic] private static Dictionary<(string, float, Color, FontFace), TextLayout>? recent;

    private static TextLayout Layout(string text, float size, Color color, FontFace? font)
    {
        var key = (text, size, color, font ?? Fonts.Regular);
        recent ??= new();
        if (recent.TryGetValue(key, out var known)) return known;
        if (recent.Count >= 64) recent.Clear();
        return recent[key] = Build(text, size, color, key.Item4);
    }

    private static TextLayout Build(string text, float size, Color color, FontFace font) =>
        TextLayout.Build(text, new TextStyle
        {
            Font = font,
            BoldFont = Fonts.Bold,
            Size = size,
            Color = color,
            Horizontal = HorizontalAlignment.Left,
            Vertical = VerticalAlignment.Top,
            Wrap = false,
        }, 100_000f, 100_000f);
}
