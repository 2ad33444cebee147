/*
 * Draws a screw's head, shadow and glow as separate square pictures, sized from one board radius
 * and one pixel scale so that they line up when laid centre on centre. Head, Shadow and Glow pass
 * their painting to Draw, which returns an open surface that the caller must dispose. DrawHead
 * paints on a canvas it is given, at any centre and radius, so ShopArt also uses it for the screws
 * on its sign.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>The screw's pictures: its head per skin, its shadow and the glow of the remove mode.</summary>
public static class ScrewArt
{
    /// <summary>The head's radius in board units: a little wider than the hole it sits in.</summary>
    public const float HeadRadius = 0.28f;

    public const int PixelsPerUnit = 100;

    /// <summary>
    /// 2 × 0.28 × 100 gives 56 pixels and the extra 10 make 66, so a head of radius 28 centred at
    /// 33 has 5 pixels free around it.
    /// </summary>
    public static int SpriteSize => (int)MathF.Ceiling(2 * HeadRadius * PixelsPerUnit) + 10;

    public static SKSurface Head((SKColor light, SKColor dark, SKColor slot) skin, bool seasonal) =>
        Draw(SpriteSize, c => DrawHead(c, SpriteSize / 2f, SpriteSize / 2f, HeadRadius * PixelsPerUnit, skin, seasonal));

    public static SKSurface Shadow() => Draw(SpriteSize + 10, c =>
    {
        using var p = Fill(WithAlpha(SKColors.Black, 0.45f), 4);
        var m = (SpriteSize + 10) / 2f;
        c.DrawCircle(m, m, HeadRadius * PixelsPerUnit * 0.95f, p);
    });

    /// <summary>
    /// The ring's radius is 28 + 4 = 32 with a stroke of 7, so it reaches 35.5 from the centre at
    /// 45 and leaves 9.5 pixels free.
    /// </summary>
    public static SKSurface Glow() => Draw(SpriteSize + 24, c =>
    {
        var m = (SpriteSize + 24) / 2f;
        using var p = Stroke(WithAlpha(Hex(0xFFF3A0), 0.9f), 7, 4);
        c.DrawCircle(m, m, HeadRadius * PixelsPerUnit + 4, p);
    });

    public static void DrawHead(SKCanvas c, float x, float y, float r, (SKColor light, SKColor dark, SKColor slot) skin, bool seasonal)
    {
        // This disc sits 0.06r lower than the body, whose radius is 0.94r. Their tops meet, so the
        // dark shows only as a lip towards the bottom, 0.12r deep there.
        using (var under = Fill(WithAlpha(skin.dark, 1), 0)) c.DrawCircle(x, y + r * 0.06f, r, under);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f, [skin.light, Mix(skin.light, skin.dark, 0.5f), skin.dark], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(x, y, r * 0.94f, body);
        // The floor of 1.5 pixels keeps the line visible on small heads: at r = 13, 0.06r would be
        // only 0.78.
        using (var rim = Stroke(WithAlpha(Shade(skin.dark, 0.6f), 0.9f), Math.Max(1.5f, r * 0.06f))) c.DrawCircle(x, y, r * 0.94f, rim);
        using (var shine = Stroke(WithAlpha(SKColors.White, 0.55f), Math.Max(1.5f, r * 0.07f))) c.DrawArc(new SKRect(x - r * 0.78f, y - r * 0.78f, x + r * 0.78f, y + r * 0.78f), 200, 80, false, shine);
        if (seasonal)
        {
            // a carved grin on the seasonal head instead of the cross
            using var carve = Fill(skin.slot);
            using var eyes = new SKPath();
            eyes.AddPoly([new SKPoint(x - r * 0.45f, y - r * 0.05f), new SKPoint(x - r * 0.2f, y - r * 0.05f), new SKPoint(x - r * 0.32f, y - r * 0.35f)], true);
            eyes.AddPoly([new SKPoint(x + r * 0.45f, y - r * 0.05f), new SKPoint(x + r * 0.2f, y - r * 0.05f), new SKPoint(x + r * 0.32f, y - r * 0.35f)], true);
            c.DrawPath(eyes, carve);
            using var grin = new SKPath();
            grin.MoveTo(x - r * 0.5f, y + r * 0.15f);
            // The lower curve dips to 0.45r at the middle and the returning one to 0.285r, which
            // leaves a crescent that tapers to both corners.
            grin.QuadTo(x, y + r * 0.75f, x + r * 0.5f, y + r * 0.15f);
            grin.QuadTo(x, y + r * 0.42f, x - r * 0.5f, y + r * 0.15f);
            c.DrawPath(grin, carve);
            return;
        }
        var arm = r * 0.52f;
        var width = r * 0.2f;
        using var slot = Stroke(skin.slot, width);
        slot.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x - arm, y, x + arm, y, slot);
        c.DrawLine(x, y - arm, x, y + arm, slot);
        // A thin light line just under the horizontal slot; it breaks off 0.6 of the slot's width
        // from the centre so as not to cross the vertical slot.
        using var edge = Stroke(WithAlpha(SKColors.White, 0.4f), Math.Max(1, width * 0.25f));
        c.DrawLine(x - arm, y + width * 0.55f, x - width * 0.6f, y + width * 0.55f, edge);
        c.DrawLine(x + width * 0.6f, y + width * 0.55f, x + arm, y + width * 0.55f, edge);
    }

    private static SKSurface Draw(int size, Action<SKCanvas> draw)
    {
        var s = Surface(size, size);
        draw(s.Canvas);
        return s;
    }
}
