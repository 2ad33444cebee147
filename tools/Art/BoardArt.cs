/*
 * Paints the pictures of a board skin in pixels from sizes held in board units: the framed face
 * with its wavy grain lines, and a single round hole. The two use different resolutions, so code
 * that puts a hole on the board must rescale it by the ratio of the two constants. Each method
 * returns a new surface, which the caller has to dispose. The grain is drawn from a generator
 * seeded with the skin number, so it belongs to the skin and not to the run.
 */
using Pinwood.Engine;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>The board picture and the hole sprites of a board skin.</summary>
public static class BoardArt
{
    /// <summary>The board in board units; the camera fits the play area to it.</summary>
    public const float BoardWidth = 10f, BoardHeight = 14f;

    /// <summary>The board picture is smooth, so it is stored at half the planks' resolution.</summary>
    public const int BoardPixelsPerUnit = 50;

    /// <summary>A hole's drawn radius (board units); screws sit in it and planks are cut a little wider.</summary>
    public const float HoleRadius = 0.25f;

    /// <summary>
    /// Twice the board picture's resolution: the radius of 0.25 units is 25 pixels here and 12.5
    /// there.
    /// </summary>
    public const int HolePixelsPerUnit = 100;

    public static SKSurface Board(SKColor face, SKColor frame, int skin)
    {
        int w = (int)(BoardWidth * BoardPixelsPerUnit), h = (int)(BoardHeight * BoardPixelsPerUnit);
        var s = Surface(w, h);
        var c = s.Canvas;
        var outer = new SKRect(2, 2, w - 2, h - 2);
        using (var shadow = Fill(WithAlpha(Shade(frame, 0.5f), 0.5f), 4)) c.DrawRoundRect(new SKRect(4, 8, w - 4, h - 2), 26, 26, shadow);
        using (var fr = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Shade(frame, 1.12f), Shade(frame, 0.88f)], SKShaderTileMode.Clamp) })
            c.DrawRoundRect(outer, 24, 24, fr);
        var inner = new SKRect(16, 16, w - 16, h - 16);
        using var innerPath = new SKPath();
        innerPath.AddRoundRect(inner, 16, 16);
        // The face is a plain rectangle and the grain runs the full width, so this clip is what
        // gives them the rounded inner edge and keeps them off the frame. It must be restored
        // before the white edge line, which lies outside it.
        c.Save();
        c.ClipPath(innerPath, SKClipOperation.Intersect, true);
        using (var faceFill = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [Shade(face, 1.05f), Shade(face, 0.95f)], SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, w, h, faceFill);
        // Each line draws its amplitude, phase, opacity and width, then the gap to the next line.
        // One draw more or fewer shifts the ones after it and changes the grain of every skin.
        var rng = new SeededRandom(500UL + (ulong)skin);
        for (var y = 10f; y < h; y += 6 + rng.Value() * 10)
        {
            using var line = new SKPath();
            var amp = 1 + rng.Value() * 3;
            var ph = rng.Value() * 6;
            for (var x = 0f; x <= w; x += 10)
            {
                var py = y + amp * MathF.Sin(x * 0.012f + ph);
                if (x == 0) line.MoveTo(x, py); else line.LineTo(x, py);
            }
            using var p = Stroke(WithAlpha(Shade(face, 0.82f), 0.18f + rng.Value() * 0.12f), 1 + rng.Value());
            c.DrawPath(line, p);
        }
        // The stroke is centred on the panel's edge and the clip hides its outer half, so about 5
        // of its 10 pixels darken the face.
        using (var innerShadow = Stroke(WithAlpha(Shade(frame, 0.45f), 0.45f), 10, 4)) c.DrawPath(innerPath, innerShadow);
        c.Restore();
        using (var edge = Stroke(WithAlpha(SKColors.White, 0.35f), 2)) c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), 23, 23, edge);
        return s;
    }

    /// <summary>A hole drilled through the board: a dark well with a bevelled rim; a shallow hole shows its floor.</summary>
    public static SKSurface Hole(SKColor rim, bool deep)
    {
        var r = HoleRadius * HolePixelsPerUnit;
        // 50 pixels across plus 8 gives 58, a margin of 4 on each side, with the centre at 29.
        var size = (int)MathF.Ceiling(2 * r) + 8;
        var s = Surface(size, size);
        var c = s.Canvas;
        var m = size / 2f;
        // Darker at the top and lighter at the bottom, the reverse of the frame's gradient, so the
        // ring reads as sunk in.
        using (var ring = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(m, m - r), new SKPoint(m, m + r), [Shade(rim, 0.7f), Shade(rim, 1.2f)], SKShaderTileMode.Clamp) })
            c.DrawCircle(m, m, r, ring);
        var well = deep ? Hex(0x1C140F) : Shade(rim, 0.55f);
        using (var wellFill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(m, m + r * 0.15f), r * 0.8f, [Shade(well, deep ? 1.6f : 1.15f), well], SKShaderTileMode.Clamp) })
            c.DrawCircle(m, m, r * 0.8f, wellFill);
        // Angles run clockwise from the right: 190 to 350 passes over the top for the shadow, and
        // 20 to 160 below passes under the bottom for the shine.
        using (var lip = Stroke(WithAlpha(SKColors.Black, 0.55f), r * 0.18f, 2)) c.DrawArc(new SKRect(m - r * 0.72f, m - r * 0.72f, m + r * 0.72f, m + r * 0.72f), 190, 160, false, lip);
        using (var shine = Stroke(WithAlpha(SKColors.White, 0.45f), 1.5f)) c.DrawArc(new SKRect(m - r * 0.98f, m - r * 0.98f, m + r * 0.98f, m + r * 0.98f), 20, 140, false, shine);
        return s;
    }
}
