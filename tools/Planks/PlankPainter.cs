/*
 * Turns a plank's outline and a colour into a bitmap of painted wood. Paint sizes the canvas with
 * SpriteSize, maps the outline to pixels and clips to it, then lays down the base colour, the
 * streaks of Grain, the edge strokes and the strips cut by Lip, so later layers lie over earlier
 * ones. Each call makes its own surface and random source, which lets PlankStep run several at
 * once. The caller owns the surface and disposes it.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Tools.Art;
using SkiaSharp;

namespace Pinwood.Tools.Planks;

/// <summary>Paints a plank as painted wood from its outline: grain, a soft bevel, a darker rim and a light top edge.</summary>
public static class PlankPainter
{
    /// <summary>Sprite pixels per board unit.</summary>
    public const int PixelsPerUnit = 100;

    /// <summary>
    /// Pixels left free on each side: an outline of 2.5 by 1 units at 100 pixels a unit gives 256
    /// by 106.
    /// </summary>
    private const int Pad = 3;

    /// <summary>The sprite's size: the outline's bounds plus a margin, the origin at the centre.</summary>
    public static (int w, int h) SpriteSize(PlankShape shape, int ppu = PixelsPerUnit)
    {
        var s = shape.Size;
        return ((int)MathF.Ceiling(s.X * ppu) + 2 * Pad, (int)MathF.Ceiling(s.Y * ppu) + 2 * Pad);
    }

    public static SKSurface Paint(PlankShape shape, SKColor colour, int ppu = PixelsPerUnit)
    {
        var (w, h) = SpriteSize(shape, ppu);
        // Art.Paint is written out because plain Paint would mean this method.
        var surface = Art.Paint.Surface(w, h);
        var canvas = surface.Canvas;
        // Board y points up and canvas y down, hence the minus; in a 256 by 106 sprite the corner
        // (1.25, 0.5) lands on (253, 3).
        SKPoint Map(Vector2 p) => new(w / 2f + p.X * ppu, h / 2f - p.Y * ppu);
        using var wood = Art.Paint.PolygonPath(shape.Outline, Map);
        var horizontal = shape.Size.X >= shape.Size.Y;
        // The seed depends on the kind alone, so at one size a plank has the same grain in every
        // colour.
        var rng = new SeededRandom(1000UL + (ulong)shape.Type);

        canvas.Save();
        // Strokes are centred on the outline, so the clip keeps just their inner half; it also
        // cuts off grain and knots that run past the wood.
        canvas.ClipPath(wood, SKClipOperation.Intersect, antialias: true);
        using (var baseFill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Art.Paint.Shade(colour, 1.04f), Art.Paint.Shade(colour, 0.96f)], SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, baseFill);
        Grain(canvas, w, h, horizontal, colour, rng);

        using (var bevel = Art.Paint.Stroke(Art.Paint.WithAlpha(Art.Paint.Shade(colour, 0.45f), 0.35f), 14, 5))
            canvas.DrawPath(wood, bevel);
        using (var lowEdge = Lip(wood, -5))
        using (var shade = Art.Paint.Fill(Art.Paint.WithAlpha(Art.Paint.Shade(colour, 0.4f), 0.45f), 1.5f))
            canvas.DrawPath(lowEdge, shade);
        using (var rim = Art.Paint.Stroke(Art.Paint.WithAlpha(Art.Paint.Shade(colour, 0.5f), 0.9f), 4))
            canvas.DrawPath(wood, rim);
        using (var broadTop = Lip(wood, 12))
        using (var glow = Art.Paint.Fill(Art.Paint.WithAlpha(SKColors.White, 0.16f), 4f))
            canvas.DrawPath(broadTop, glow);
        using (var topEdge = Lip(wood, 5))
        using (var light = Art.Paint.Fill(Art.Paint.WithAlpha(SKColors.White, 0.62f), 1.2f))
            canvas.DrawPath(topEdge, light);

        canvas.Restore();
        return surface;
    }

    /// <summary>The strip of wood along the edges that face up (positive shift) or down (negative shift), in pixels.</summary>
    private static SKPath Lip(SKPath wood, float shift)
    {
        using var moved = new SKPath(wood);
        // Canvas y points down, so a copy moved by +5 uncovers the top five pixels below a flat
        // upper edge.
        moved.Transform(SKMatrix.CreateTranslation(0, shift));
        // Op gives null when it fails; the empty path then draws nothing.
        return wood.Op(moved, SKPathOp.Difference) ?? new SKPath();
    }

    private static void Grain(SKCanvas canvas, int w, int h, bool horizontal, SKColor colour, SeededRandom rng)
    {
        float along = horizontal ? w : h, across = horizontal ? h : w;
        var dark = Art.Paint.Shade(colour, 0.72f);
        var light = Art.Paint.Shade(colour, 1.2f);
        // The order of random draws is part of the look: one added or moved changes the streaks
        // and knots after it.
        for (var c = 4f; c < across - 2; c += 5 + rng.Value() * 6)
        {
            var amp = 1.5f + rng.Value() * 3;
            var freq = 0.008f + rng.Value() * 0.012f;
            var phase = rng.Value() * 6.28f;
            var isLight = rng.Value() < 0.3;
            using var line = new SKPath();
            for (var a = -4f; a <= along + 4; a += 8)
            {
                // The second, faster wave breaks up the first; together they shift the streak by
                // at most 1.6 times amp.
                var off = c + amp * MathF.Sin(a * freq + phase) + 0.6f * amp * MathF.Sin(a * freq * 2.7f + phase * 1.3f);
                var pt = horizontal ? new SKPoint(a, off) : new SKPoint(off, a);
                if (a < -3) line.MoveTo(pt); else line.LineTo(pt);
            }
            var alpha = isLight ? 0.18f : 0.14f + rng.Value() * 0.14f;
            using var stroke = Art.Paint.Stroke(Art.Paint.WithAlpha(isLight ? light : dark, alpha), 1f + rng.Value() * 1.4f);
            canvas.DrawPath(line, stroke);
        }
        // Rounds down: 256 by 106 pixels gives no knot, 606 by 106 gives one.
        var knots = (int)(along * across / 60000f);
        for (var k = 0; k < knots; k++)
        {
            var kx = (float)(0.15f + rng.Value() * 0.7f) * w;
            var ky = (float)(0.2f + rng.Value() * 0.6f) * h;
            for (var r = 1; r <= 3; r++)
            {
                using var ring = Art.Paint.Stroke(Art.Paint.WithAlpha(dark, 0.22f - r * 0.04f), 1.2f);
                var rx = horizontal ? 5f * r : 2.5f * r;
                var ry = horizontal ? 2.5f * r : 5f * r;
                canvas.DrawOval(kx, ky, rx, ry, ring);
            }
        }
    }
}
