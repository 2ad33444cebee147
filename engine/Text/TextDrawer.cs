using System.Numerics;

namespace Pinwood.Engine;

/// <summary>An outline and a drop shadow around text, in the units of its layout; zero width or offset is none.</summary>
public readonly record struct TextEffects(Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset)
{
    public static TextEffects None => default;
}

/// <summary>Draws a text layout through a matrix from layout units (y down) to picture pixels.</summary>
internal static class TextDrawer
{
    private static readonly Vector2[] Ring8 = Ring(8);
    private static readonly Vector2[] Ring16 = Ring(16);

    private static Vector2[] Ring(int n) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n))).ToArray();

    /// <param name="pixelScale">Picture pixels per layout unit: picks the atlas size.</param>
    /// <param name="tint">Multiplies every glyph's colour (state tint and alpha).</param>
    public static void Draw(RenderContext ctx, TextLayout layout, in Matrix3x2 toPicture, float pixelScale, Color tint, in TextEffects fx)
    {
        if (fx.ShadowOffset != Vector2.Zero && fx.ShadowColor.A > 0)
            Pass(ctx, layout, toPicture, pixelScale, fx.ShadowOffset, fx.ShadowColor with { A = fx.ShadowColor.A * tint.A });
        if (fx.OutlineWidth > 0 && fx.OutlineColor.A > 0)
            // a wide outline needs more copies to stay round
            foreach (var d in fx.OutlineWidth * pixelScale > 3f ? Ring16 : Ring8)
                Pass(ctx, layout, toPicture, pixelScale, d * fx.OutlineWidth, fx.OutlineColor with { A = fx.OutlineColor.A * tint.A });
        Pass(ctx, layout, toPicture, pixelScale, Vector2.Zero, null, tint);
    }

    /// <summary>Puts the layout's glyphs at this scale in their atlases, as drawing it would.</summary>
    public static void Prepare(TextLayout layout, float pixelScale)
    {
        foreach (var g in layout.Glyphs)
            g.Face.AtlasFor(g.Size * pixelScale)?.TryGet(g.Codepoint, out _);
    }

    private static void Pass(RenderContext ctx, TextLayout layout, in Matrix3x2 m, float pixelScale, Vector2 offset, Color? flat, Color tint = default)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var g in layout.Glyphs)
        {
            var atlas = g.Face.AtlasFor(g.Size * pixelScale);
            if (atlas is null || !atlas.TryGet(g.Codepoint, out var e) || e.Region.Width <= 0) continue;
            var color = flat ?? g.Color * tint;
            if (color.A <= 0) continue;
            var k = g.Size / atlas.Size;
            var min = new Vector2(g.X + e.OffsetX * k, g.Y + e.OffsetY * k) + offset;
            var max = min + e.Region.Size * k;
            var passes = g.FauxBold ? 2 : 1;
            for (var p = 0; p < passes; p++)
            {
                var dx = p * g.Size * 0.03f;
                corners[0] = Vector2.Transform(new Vector2(min.X + dx, max.Y), m);
                corners[1] = Vector2.Transform(new Vector2(max.X + dx, max.Y), m);
                corners[2] = Vector2.Transform(new Vector2(max.X + dx, min.Y), m);
                corners[3] = Vector2.Transform(new Vector2(min.X + dx, min.Y), m);
                ctx.DrawRegion(atlas.Texture, e.Region, corners, color);
            }
        }
    }
}
