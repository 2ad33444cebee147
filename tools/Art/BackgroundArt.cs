using Pinwood.Engine;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>The backdrops behind the board: a soft sky gradient with a light pattern, one pattern per skin.</summary>
public static class BackgroundArt
{
    /// <summary>Drawn at half the frame's 1080 by 1920; the gradients scale up without loss.</summary>
    public const int Width = 540, Height = 960;

    /// <summary>
    /// The scale a skin's backdrop is stored at, of <see cref="Width"/> by <see cref="Height"/>. The soft clouds are
    /// blurred wider than a pixel of a quarter-size picture, so scaled up with filtering they show the same; at half
    /// size they would only hold 1.5 MB more texture on every board. The other patterns have edges (stripes, dots,
    /// waves, stars, hills) that a smaller picture would soften.
    /// </summary>
    public static float StoredScale(int skin) => skin % 6 == 0 ? 0.5f : 1f;

    public static SKSurface Render(int skin, (SKColor top, SKColor bottom, SKColor pattern) theme, float scale = 1)
    {
        int w = (int)(Width * scale), h = (int)(Height * scale);
        var s = Surface(w, h);
        var c = s.Canvas;
        c.Scale(scale);
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [theme.top, theme.bottom], SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, Width, Height, sky);
        var rng = new SeededRandom(900UL + (ulong)skin);
        switch (skin % 6)
        {
            case 0: // soft clouds
                for (var i = 0; i < 9; i++)
                {
                    float x = rng.Value() * Width, y = rng.Value() * Height, r = 30 + rng.Value() * 40;
                    using var p = Fill(WithAlpha(theme.pattern, 0.22f), 8);
                    c.DrawCircle(x, y, r, p); c.DrawCircle(x + r, y + 6, r * 0.8f, p); c.DrawCircle(x - r, y + 8, r * 0.7f, p);
                }
                break;
            case 1: // warm diagonal stripes
                using (var p = Stroke(WithAlpha(theme.pattern, 0.16f), 26))
                    for (var x = -Height; x < Width; x += 80) c.DrawLine(x, Height, x + Height, 0, p);
                break;
            case 2: // bokeh dots
                for (var i = 0; i < 40; i++)
                {
                    using var p = Fill(WithAlpha(theme.pattern, 0.08f + rng.Value() * 0.15f), 3);
                    c.DrawCircle(rng.Value() * Width, rng.Value() * Height, 8 + rng.Value() * 34, p);
                }
                break;
            case 3: // rolling waves
                for (var y = 80f; y < Height; y += 90)
                {
                    using var path = new SKPath();
                    path.MoveTo(0, y);
                    for (var x = 0f; x <= Width; x += 10) path.LineTo(x, y + 14 * MathF.Sin(x * 0.022f + y));
                    using var p = Stroke(WithAlpha(theme.pattern, 0.2f), 10);
                    c.DrawPath(path, p);
                }
                break;
            case 4: // night sky with stars
                for (var i = 0; i < 70; i++)
                {
                    using var p = Fill(WithAlpha(theme.pattern, 0.35f + rng.Value() * 0.5f), 0.8f);
                    c.DrawCircle(rng.Value() * Width, rng.Value() * Height * 0.8f, 1 + rng.Value() * 2.2f, p);
                }
                using (var moon = Fill(WithAlpha(theme.pattern, 0.9f), 2)) c.DrawCircle(430, 120, 44, moon);
                break;
            default: // the seasonal dusk: a big moon, hills and bats
                using (var moon = Fill(WithAlpha(theme.pattern, 0.85f), 6)) c.DrawCircle(380, 170, 80, moon);
                using (var hills = Fill(Hex(0x1A1028)))
                {
                    using var path = new SKPath();
                    path.MoveTo(0, Height);
                    for (var x = 0f; x <= Width; x += 10) path.LineTo(x, Height - 120 - 40 * MathF.Sin(x * 0.01f) - 20 * MathF.Sin(x * 0.031f));
                    path.LineTo(Width, Height);
                    path.Close();
                    c.DrawPath(path, hills);
                }
                for (var i = 0; i < 6; i++)
                {
                    float x = 60 + rng.Value() * 420, y = 80 + rng.Value() * 320, k = 8 + rng.Value() * 8;
                    using var bat = new SKPath();
                    bat.MoveTo(x - 2 * k, y); bat.QuadTo(x - k, y - k, x, y); bat.QuadTo(x + k, y - k, x + 2 * k, y);
                    bat.QuadTo(x + k, y - k * 0.3f, x, y + k * 0.4f); bat.QuadTo(x - k, y - k * 0.3f, x - 2 * k, y); bat.Close();
                    using var p = Fill(WithAlpha(Hex(0x120A1C), 0.85f));
                    c.DrawPath(bat, p);
                }
                break;
        }
        return s;
    }
}
