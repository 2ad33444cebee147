/*
 * Draws a set of square pictures from code. The table `All` pairs a file name and a pixel size
 * with a drawing callback; `Render` makes a surface of that size and runs the callback on its
 * canvas, and `LossStep` encodes and writes the result. Most shapes are built as a path and passed
 * to `Solid`, which lays down shadow, gradient and outline in one style. `LiveArt` and `OfferArt`
 * call the same `Solid`, so a change to it alters their pictures too.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the lost-level windows and of the lives: the ringing alarm clock of the lose window, the
/// broken heart of the level-failed and give-up windows, the big heart of the more-lives window with its glow,
/// the ticket, coin and ad marks of the offer buttons, and the hearts of the lives bar. Drawn in the window
/// kit's way: saturated fills with a soft top light, round shapes, the kit's dark brown outline.
/// </summary>
public static class LossArt
{
    /// <summary>
    /// `Size` serves as both width and height, and the callback gets it again as a float. The
    /// 128-pixel drawings use fixed coordinates and ignore that argument, so giving them another
    /// size in the table would crop or misplace them rather than scale them.
    /// </summary>
    public sealed record Piece(string Name, int Size, Action<SKCanvas, float> Draw);

    private static readonly SKColor Ink = WindowKitArt.Ink;

    /// <summary>
    /// Names become file names under the step's folder, so they must stay unique. The big heart
    /// derives everything from its size: at 320 it is centred on (160, 166) with scale 115.2 and
    /// outline 5.33.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } =
    [
        new("clock", 320, Clock),
        new("heart_broken", 320, HeartBroken),
        new("heart_big", 320, (c, s) => Heart(c, s / 2, s / 2 + 6, s * 0.36f, s / 60f)),
        new("glow", 480, Glow),
        new("ad_mark", 128, AdMark),
        new("ticket_mark", 128, TicketMark),
        new("coin_mark", 128, CoinMark),
        new("bar_heart", 128, (c, s) => Heart(c, 64, 66, 46, 2.2f)),
        new("bar_heart_unlimited", 128, BarHeartUnlimited),
    ];

    /// <summary>
    /// The caller owns the returned surface and must dispose of it, as `LossStep` does with
    /// `using`.
    /// </summary>
    public static SKSurface Render(Piece p)
    {
        var s = Surface(p.Size, p.Size);
        p.Draw(s.Canvas, p.Size);
        return s;
    }


    private static void Shadow(SKCanvas c, SKPath p, float dy, float blur)
    {
        using var shadow = Fill(WithAlpha(Hex(0x2A1608), 0.32f), blur);
        // Offsetting changes a path in place, so a copy is moved; `Solid` still has to draw the
        // caller's path where it was.
        using var moved = new SKPath(p);
        moved.Offset(0, dy);
        c.DrawPath(moved, shadow);
    }

    /// <summary>A filled, outlined shape with a drop shadow, lit from above.</summary>
    internal static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float outline)
    {
        // The gradient runs over the path's own bounds, so `top` falls on its highest point and
        // `bottom` on its lowest, whatever its size. Under a rotated canvas the light turns with
        // the shape.
        var b = p.Bounds;
        Shadow(c, p, outline * 1.4f, outline);
        using (var f = Vertical(top, bottom, b.Top, b.Bottom)) c.DrawPath(p, f);
        using (var o = Stroke(Ink, outline * 2.2f)) c.DrawPath(p, o);
    }

    private static void Heart(SKCanvas c, float x, float y, float s, float outline)
    {
        using var heart = HeartPath(x, y, s);
        Solid(c, heart, Hex(0xFF7A8A), Hex(0xD8243E), outline);
        using (var shine = Fill(WithAlpha(SKColors.White, 0.55f))) c.DrawOval(x - s * 0.5f, y - s * 0.42f, s * 0.22f, s * 0.14f, shine);
    }

    private static void BarHeartUnlimited(SKCanvas c, float s)
    {
        // Same arguments as the `bar_heart` entry, so the two pictures line up when one replaces
        // the other; keep them equal.
        Heart(c, 64, 66, 46, 2.2f);
        using var inf = new SKPath();
        // Four curves that start or end at the crossing point (64, 66): the right lobe out to x =
        // 92 and back, then the left lobe out to x = 36 and back.
        inf.MoveTo(64, 66);
        inf.CubicTo(74, 52, 92, 56, 92, 66);
        inf.CubicTo(92, 76, 74, 80, 64, 66);
        inf.CubicTo(54, 52, 36, 56, 36, 66);
        inf.CubicTo(36, 76, 54, 80, 64, 66);
        // The dark stroke goes first; the white one, 6 wide over 11, leaves a 2.5 border on each
        // side.
        using (var o = Stroke(Hex(0x7A0F20), 11)) c.DrawPath(inf, o);
        using (var w = Stroke(SKColors.White, 6)) c.DrawPath(inf, w);
    }

    /// <summary>A heart split by a jagged crack, the halves tipped apart.</summary>
    private static void HeartBroken(SKCanvas c, float size)
    {
        float x = size / 2, y = size / 2 + 4, s = size * 0.33f;
        using var heart = HeartPath(x, y, s);
        // the crack runs from the top notch to the point
        var crack = new SKPoint[] { new(x, y - 0.45f * s), new(x - 0.16f * s, y - 0.1f * s), new(x + 0.14f * s, y + 0.18f * s), new(x - 0.1f * s, y + 0.48f * s), new(x, y + 0.95f * s) };
        foreach (var left in new[] { true, false })
        {
            // A cutting shape for one half: down the shared crack, then around a box on that side.
            // Both halves use the same crack points, so their broken edges match. The box must
            // reach past the heart, or the intersection would trim its outer edge.
            using var half = new SKPath();
            var edge = left ? x - 1.6f * s : x + 1.6f * s;
            half.MoveTo(crack[0]);
            foreach (var p in crack.Skip(1)) half.LineTo(p);
            half.LineTo(x, y + 1.2f * s);
            half.LineTo(edge, y + 1.2f * s);
            half.LineTo(edge, y - 1.2f * s);
            half.LineTo(x, y - 1.2f * s);
            half.Close();
            using var piece = heart.Op(half, SKPathOp.Intersect);
            // `Op` gives null when the path operation fails; that half is then left out.
            if (piece is null) continue;
            c.Save();
            // Points are turned first and shifted second. The pivot lies near the heart's lower
            // point, so the 8-degree tilts open the gap widest at the top; the right half also
            // sits 4 pixels lower.
            c.Translate(left ? -s * 0.1f : s * 0.1f, left ? 2 : 6);
            c.RotateDegrees(left ? -8 : 8, x, y + 0.9f * s);
            Solid(c, piece, Hex(0xFF7A8A), Hex(0xC81E38));
            // The shine belongs to the left lobe and is drawn before `Restore`, so that it tips
            // with its half.
            if (left)
                using (var shine = Fill(WithAlpha(SKColors.White, 0.5f))) c.DrawOval(x - s * 0.5f, y - s * 0.42f, s * 0.2f, s * 0.13f, shine);
            c.Restore();
        }
    }

    /// <summary>A red alarm clock with two bells, ringing, its hands at twelve.</summary>
    private static void Clock(SKCanvas c, float size)
    {
        // The centre sits 14 below the middle to make room for the bells and knob. At 320 the
        // radius is 102.4 and the knob's circle tops out near y = 29.
        float cx = size / 2, cy = size / 2 + 14, r = size * 0.32f;
        // feet and bells behind the body
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = new SKPath();
            foot.MoveTo(cx + side * r * 0.55f, cy + r * 0.8f);
            foot.LineTo(cx + side * r * 0.85f, cy + r * 1.18f);
            using (var o = Stroke(Ink, 16)) c.DrawPath(foot, o);
            using (var f = Stroke(Hex(0xB83A2C), 9)) c.DrawPath(foot, f);
            c.Save();
            // Each bell is built upright above the body, then swung 38 degrees about the clock's
            // centre, left for -1 and right for 1.
            c.RotateDegrees(side * 38, cx, cy);
            using var bell = new SKPath();
            bell.AddArc(new SKRect(cx - r * 0.42f, cy - r * 1.38f, cx + r * 0.42f, cy - r * 0.6f), 180, 180);
            bell.Close();
            Solid(c, bell, Hex(0xFFD56A), Hex(0xE39A22), 2.4f);
            c.Restore();
        }
        using (var hammer = Stroke(Ink, 10)) c.DrawLine(cx, cy - r * 1.02f, cx, cy - r * 1.28f, hammer);
        using (var knob = new SKPath())
        {
            knob.AddCircle(cx, cy - r * 1.3f, 12);
            Solid(c, knob, Hex(0xFFD56A), Hex(0xE39A22), 2.4f);
        }
        using (var body = new SKPath())
        {
            body.AddCircle(cx, cy, r);
            Solid(c, body, Hex(0xFF8A5C), Hex(0xCF3A36), 2.6f);
        }
        using (var face = Vertical(Hex(0xFFFBF0), Hex(0xF2DDB6), cy - r * 0.8f, cy + r * 0.8f)) c.DrawCircle(cx, cy, r * 0.78f, face);
        using (var edge = Stroke(WithAlpha(Ink, 0.8f), 4)) c.DrawCircle(cx, cy, r * 0.78f, edge);
        for (var i = 0; i < 12; i++)
        {
            // The angle counts clockwise from twelve, hence sine for x and minus cosine for y: i =
            // 3 gives a quarter turn, at three o'clock. Each third tick is longer and thicker.
            var a = i * MathF.PI / 6;
            var inner = i % 3 == 0 ? r * 0.56f : r * 0.63f;
            using var tick = Stroke(WithAlpha(Ink, 0.85f), i % 3 == 0 ? 7 : 4);
            c.DrawLine(cx + MathF.Sin(a) * inner, cy - MathF.Cos(a) * inner, cx + MathF.Sin(a) * r * 0.7f, cy - MathF.Cos(a) * r * 0.7f, tick);
        }
        using (var hand = Stroke(Ink, 10)) c.DrawLine(cx, cy, cx, cy - r * 0.5f, hand);
        // The red hand leans about 4.6 degrees past twelve, which keeps the dark hand below it
        // visible.
        using (var hand = Stroke(Hex(0xD8243E), 6)) c.DrawLine(cx, cy, cx + r * 0.05f, cy - r * 0.62f, hand);
        using (var hub = Fill(Ink)) c.DrawCircle(cx, cy, 9, hub);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawOval(cx - r * 0.45f, cy - r * 0.62f, r * 0.22f, r * 0.1f, gloss);
        // ringing strokes beside the bells
        foreach (var side in new[] { -1f, 1f })
            for (var k = 0; k < 3; k++)
            {
                // The strokes stand 60, 38 and 16 degrees above the horizontal; `side` mirrors
                // them to the left.
                var a = (-60 + k * 22) * MathF.PI / 180;
                float r0 = r * 1.22f, r1 = r * 1.42f;
                using var ring = Stroke(Ink, 7);
                c.DrawLine(cx + side * MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + side * MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1, ring);
                using var ringLight = Stroke(Hex(0xFFD56A), 3);
                c.DrawLine(cx + side * MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + side * MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1, ringLight);
            }
    }

    /// <summary>
    /// Shorthand with the outline fixed at 2.6, used for the halves of the broken heart.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom) => Solid(c, p, top, bottom, 2.6f);

    /// <summary>A soft warm burst of rays that fades out, to set a picture off from the cream.</summary>
    private static void Glow(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2;
        // Alpha falls from 0.9 to 0.35 at 55% of the radius and to zero at the rim, so the disc
        // shows no edge.
        using (var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), size / 2, [WithAlpha(Hex(0xFFE9A8), 0.9f), WithAlpha(Hex(0xFFE9A8), 0.35f), WithAlpha(Hex(0xFFE9A8), 0f)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        }) c.DrawCircle(cx, cy, size / 2, disc);
        using var rays = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            var a0 = i * MathF.PI / 6;
            // A wedge starts every 30 degrees and is about 12.9 wide, leaving gaps of about 17.1.
            var a1 = a0 + MathF.PI / 14;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + MathF.Cos(a0) * size / 2, cy + MathF.Sin(a0) * size / 2);
            rays.LineTo(cx + MathF.Cos(a1) * size / 2, cy + MathF.Sin(a1) * size / 2);
            rays.Close();
        }
        // The rays keep full strength over the inner fifth of the radius, then fade out, which
        // hides their straight outer ends.
        using var rayPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), size / 2, [WithAlpha(SKColors.White, 0.55f), WithAlpha(SKColors.White, 0f)], [0.2f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, rayPaint);
    }

    /// <summary>The ad mark: a little screen with a play triangle.</summary>
    private static void AdMark(SKCanvas c, float size)
    {
        var screen = new SKRect(12, 24, 116, 100);
        using (var body = new SKPath())
        {
            body.AddRoundRect(screen, 18, 18);
            Solid(c, body, Hex(0x5A6B7C), Hex(0x2B3A4A), 2.4f);
        }
        using (var glass = Vertical(Hex(0x8FD3F4), Hex(0x3F8FD0), screen.Top + 10, screen.Bottom - 10)) c.DrawRoundRect(new SKRect(screen.Left + 10, screen.Top + 10, screen.Right - 10, screen.Bottom - 10), 10, 10, glass);
        using var play = new SKPath();
        play.MoveTo(54, 44); play.LineTo(82, 62); play.LineTo(54, 80); play.Close();
        using (var f = Fill(SKColors.White)) c.DrawPath(play, f);
        using (var o = Stroke(Ink, 4)) c.DrawPath(play, o);
        using (var stand = Stroke(Ink, 8)) c.DrawLine(50, 110, 78, 110, stand);
    }

    private static void TicketMark(SKCanvas c, float size)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(10, 32, 118, 96), 10, 10);
        using var notchL = new SKPath();
        notchL.AddCircle(10, 64, 12);
        using var notchR = new SKPath();
        notchR.AddCircle(118, 64, 12);
        // Circles centred on the left and right edges bite a half-round notch of radius 12 out of
        // each side. Cutting before `Solid` makes the shadow and outline follow the notches.
        using var cut = body.Op(notchL, SKPathOp.Difference)!.Op(notchR, SKPathOp.Difference)!;
        c.Save();
        // The turn stays in force until `Restore`, so the perforation and star tilt with the
        // ticket.
        c.RotateDegrees(-12, 64, 64);
        Solid(c, cut, Hex(0xFFB35C), Hex(0xE8622C), 2.4f);
        using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = WithAlpha(Hex(0xFFF0D8), 0.9f), PathEffect = SKPathEffect.CreateDash([6, 6], 0) })
            c.DrawLine(40, 40, 40, 88, dash);
        using var star = new SKPath();
        var pts = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points at 36-degree steps, starting straight up at (78, 48), alternate between
            // radius 16 and 7 to give five tips.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? 16f : 7f;
            pts[i] = new SKPoint(78 + rr * MathF.Cos(a), 64 + rr * MathF.Sin(a));
        }
        star.AddPoly(pts, true);
        using (var f = Fill(Hex(0xFFF0D8))) c.DrawPath(star, f);
        c.Restore();
    }

    private static void CoinMark(SKCanvas c, float size)
    {
        using var disc = new SKPath();
        disc.AddCircle(64, 62, 50);
        Solid(c, disc, Hex(0xFFE27A), Hex(0xE09A1F), 2.4f);
        using (var inner = Stroke(WithAlpha(Hex(0xB8730F), 0.8f), 4)) c.DrawCircle(64, 62, 38, inner);
        using (var mark = Stroke(Hex(0xFFF3C2), 9)) { c.DrawLine(64, 42, 64, 82, mark); c.DrawLine(52, 52, 76, 52, mark); c.DrawLine(52, 72, 76, 72, mark); }
        // The arc has radius 40, just outside the inner ring's 38, and runs from slightly above
        // the left side almost to the top.
        using (var shine = Stroke(WithAlpha(SKColors.White, 0.7f), 5)) c.DrawArc(new SKRect(24, 22, 104, 102), 200, 60, false, shine);
    }
}
