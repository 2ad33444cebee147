using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the offer windows: the golden burst behind a single pack card, the page lights of the two-card
/// row, the crossed-out ad screen of the remove-ads window, the heart with the
/// infinity loop of the live offer with its stopwatch, and the live offer's home button. Drawn in the window
/// kit's way: saturated fills lit from above, round shapes, the kit's dark brown outline.
/// </summary>
public static class OfferArt
{
    public sealed record Piece(string Name, int Size, Action<SKCanvas, float> Draw);

    private static readonly SKColor Ink = WindowKitArt.Ink;

    public static IReadOnlyList<Piece> All { get; } =
    [
        new("rays", 640, Rays),
        new("light_on", 64, (c, s) => Light(c, s, Hex(0xFFE680), Hex(0xF2A516))),
        new("light_off", 64, (c, s) => Light(c, s, Hex(0xD9C7AE), Hex(0xA8906F))),
        new("no_ads", 320, NoAds),
        new("heart_infinity", 320, (c, s) => HeartInfinity(c, s / 2, s / 2 + 8, s * 0.36f, s / 60f)),
        new("stopwatch", 128, Stopwatch),
        new("live_offer_button", 192, LiveOfferButton),
    ];

    public static SKSurface Render(Piece p)
    {
        var s = Surface(p.Size, p.Size);
        p.Draw(s.Canvas, p.Size);
        return s;
    }

    private static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float outline) => LossArt.Solid(c, p, top, bottom, outline);

    /// <summary>Sixteen golden rays around a warm disc, fading to nothing at the rim.</summary>
    private static void Rays(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = size / 2;
        using (var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [WithAlpha(Hex(0xFFF1B8), 0.95f), WithAlpha(Hex(0xFFD86A), 0.4f), WithAlpha(Hex(0xFFD86A), 0f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        }) c.DrawCircle(cx, cy, r, disc);
        using var rays = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.PI / 8;
            var a1 = a0 + MathF.PI / 18;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r);
            rays.LineTo(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
            rays.Close();
        }
        using var rayPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [WithAlpha(Hex(0xFFFBE6), 0.75f), WithAlpha(Hex(0xFFE08A), 0f)], [0.15f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, rayPaint);
    }

    /// <summary>A round page light with a small shine.</summary>
    private static void Light(SKCanvas c, float size, SKColor top, SKColor bottom)
    {
        using var dot = new SKPath();
        dot.AddCircle(size / 2, size / 2 - 1, size * 0.34f);
        Solid(c, dot, top, bottom, 2f);
        using var shine = Fill(WithAlpha(SKColors.White, 0.6f));
        c.DrawOval(size * 0.42f, size * 0.36f, size * 0.1f, size * 0.06f, shine);
    }

    /// <summary>A little screen with "AD" bars on it, behind a red ring with a bar across.</summary>
    private static void NoAds(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2;
        var screen = new SKRect(cx - 100, cy - 72, cx + 100, cy + 62);
        using (var body = new SKPath())
        {
            body.AddRoundRect(screen, 26, 26);
            Solid(c, body, Hex(0x5A6B7C), Hex(0x2B3A4A), 3f);
        }
        var glass = new SKRect(screen.Left + 16, screen.Top + 16, screen.Right - 16, screen.Bottom - 16);
        using (var g = Vertical(Hex(0x8FD3F4), Hex(0x3F8FD0), glass.Top, glass.Bottom)) c.DrawRoundRect(glass, 14, 14, g);
        using (var stand = Stroke(Ink, 12)) c.DrawLine(cx - 40, screen.Bottom + 24, cx + 40, screen.Bottom + 24, stand);
        using (var neck = Stroke(Ink, 10)) c.DrawLine(cx, screen.Bottom, cx, screen.Bottom + 22, neck);
        // "AD" as two bold glyphs made of strokes
        using (var letter = Stroke(SKColors.White, 14))
        {
            using var a = new SKPath();
            a.MoveTo(cx - 66, cy + 30); a.LineTo(cx - 40, cy - 34); a.LineTo(cx - 14, cy + 30);
            c.DrawPath(a, letter);
            c.DrawLine(cx - 56, cy + 8, cx - 24, cy + 8, letter);
            using var d = new SKPath();
            d.MoveTo(cx + 14, cy - 34); d.LineTo(cx + 14, cy + 30);
            d.LineTo(cx + 34, cy + 30);
            d.ArcTo(new SKRect(cx + 4, cy - 34, cx + 68, cy + 30), 90, -180, false);
            d.Close();
            c.DrawPath(d, letter);
        }
        // the ring and its bar
        var r = size * 0.43f;
        using (var ringShadow = Stroke(WithAlpha(Hex(0x2A1608), 0.32f), 30, 4)) c.DrawCircle(cx, cy + 5, r, ringShadow);
        using (var ringOutline = Stroke(Ink, 34)) c.DrawCircle(cx, cy, r, ringOutline);
        using (var ring = Stroke(Hex(0xE5343F), 24)) c.DrawCircle(cx, cy, r, ring);
        var d45 = r * 0.707f;
        using (var barOutline = Stroke(Ink, 34)) c.DrawLine(cx - d45, cy - d45, cx + d45, cy + d45, barOutline);
        using (var bar = Stroke(Hex(0xE5343F), 24)) c.DrawLine(cx - d45, cy - d45, cx + d45, cy + d45, bar);
        using var gloss = Stroke(WithAlpha(SKColors.White, 0.45f), 6);
        c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 200, 50, false, gloss);
    }

    /// <summary>A red heart with a white infinity loop across it.</summary>
    private static void HeartInfinity(SKCanvas c, float x, float y, float s, float outline)
    {
        using var heart = HeartPath(x, y, s);
        Solid(c, heart, Hex(0xFF7A8A), Hex(0xD8243E), outline);
        using (var shine = Fill(WithAlpha(SKColors.White, 0.55f))) c.DrawOval(x - s * 0.5f, y - s * 0.42f, s * 0.22f, s * 0.14f, shine);
        var w = s * 0.5f;
        var h = s * 0.22f;
        using var loop = new SKPath();
        loop.MoveTo(x, y);
        loop.CubicTo(x + w * 0.35f, y - h * 1.4f, x + w * 1.1f, y - h * 1.1f, x + w * 1.1f, y);
        loop.CubicTo(x + w * 1.1f, y + h * 1.1f, x + w * 0.35f, y + h * 1.4f, x, y);
        loop.CubicTo(x - w * 0.35f, y - h * 1.4f, x - w * 1.1f, y - h * 1.1f, x - w * 1.1f, y);
        loop.CubicTo(x - w * 1.1f, y + h * 1.1f, x - w * 0.35f, y + h * 1.4f, x, y);
        using (var o = Stroke(Hex(0x7A0F20), s * 0.2f)) c.DrawPath(loop, o);
        using (var white = Stroke(SKColors.White, s * 0.11f)) c.DrawPath(loop, white);
    }

    /// <summary>A stopwatch with its crown, the hand at a quarter.</summary>
    private static void Stopwatch(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2 + 8, r = size * 0.36f;
        using (var crown = new SKPath())
        {
            crown.AddRoundRect(new SKRect(cx - 12, cy - r - 22, cx + 12, cy - r + 2), 5, 5);
            Solid(c, crown, Hex(0xFFD56A), Hex(0xE39A22), 2f);
        }
        using (var body = new SKPath())
        {
            body.AddCircle(cx, cy, r);
            Solid(c, body, Hex(0x7FC8F8), Hex(0x2F7FC8), 2.4f);
        }
        using (var face = Vertical(Hex(0xFFFBF0), Hex(0xF2DDB6), cy - r * 0.75f, cy + r * 0.75f)) c.DrawCircle(cx, cy, r * 0.74f, face);
        using (var hand = Stroke(Ink, 6)) c.DrawLine(cx, cy, cx + r * 0.42f, cy - r * 0.2f, hand);
        using (var hand = Stroke(Ink, 6)) c.DrawLine(cx, cy, cx, cy - r * 0.5f, hand);
        using var hub = Fill(Ink);
        c.DrawCircle(cx, cy, 5, hub);
    }

    /// <summary>The home button: a round blue badge holding the heart with the loop, a stopwatch at its foot.</summary>
    private static void LiveOfferButton(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2 - 4, r = size * 0.4f;
        using (var badge = new SKPath())
        {
            badge.AddCircle(cx, cy, r);
            Solid(c, badge, Hex(0x7FD0FF), Hex(0x2E78C8), 3f);
        }
        using (var rim = Stroke(WithAlpha(SKColors.White, 0.55f), 5)) c.DrawArc(new SKRect(cx - r + 10, cy - r + 10, cx + r - 10, cy + r - 10), 200, 70, false, rim);
        HeartInfinity(c, cx, cy + 2, r * 0.56f, 2.2f);
        c.Save();
        c.Translate(size * 0.55f, size * 0.52f);
        c.Scale(0.42f);
        Stopwatch(c, 128);
        c.Restore();
    }
}
