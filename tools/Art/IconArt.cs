/*
 * Draws the game's icons with fixed coordinates on a square canvas. All pairs each icon name with
 * its painter, and Render runs one painter on a new surface. Most painters build a path and pass
 * it to Shape, which lays down shadow, gradient and outline, then add details such as shines on
 * top. Later calls cover earlier ones, so the order of calls within a painter decides what lies in
 * front.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>The icons of the puzzle and the frame, drawn at 128 by 128 pixels from simple vector shapes.</summary>
public static class IconArt
{
    /// <summary>
    /// The painters' coordinates are written for this size and do not scale with it, so a new value
    /// would crop the icons or leave a margin.
    /// </summary>
    public const int Size = 128;

    public static IReadOnlyList<(string name, Action<SKCanvas> draw)> All { get; } =
    [
        ("coin", Coin), ("ticket", Ticket), ("life", Life), ("life_unlimited", LifeUnlimited),
        ("booster_moretime", MoreTime), ("booster_unscrew", Unscrew), ("booster_undo", Undo), ("booster_skip", Skip),
        ("booster_hammer", Hammer), ("booster_morehole", MoreHole), ("screw", Screw), ("quest_star", QuestStar), ("no_ads", NoAds),
    ];

    /// <summary>
    /// The caller owns the returned surface and must dispose it.
    /// </summary>
    public static SKSurface Render(Action<SKCanvas> draw)
    {
        var s = Surface(Size, Size);
        draw(s.Canvas);
        return s;
    }

    /// <summary>
    /// The default range spans the whole icon rather than the shape, so a small shape shows only
    /// part of the gradient. The badge in MoreTime covers y 12 to 48 and so gets only about the
    /// first third, (48 - 10) / 108 = 0.35.
    /// </summary>
    private static SKPaint Grad(SKColor top, SKColor bottom, float y0 = 10, float y1 = 118) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    private static SKPaint Outline(float w = 5) => Stroke(Hex(0x3B2A1E), w);

    private static void Drop(SKCanvas c, SKPath p)
    {
        using var shadow = Fill(WithAlpha(SKColors.Black, 0.28f), 3);
        using var moved = new SKPath(p);
        // The shift is in the canvas's current axes, so it turns with a rotated icon: under
        // Hammer's -35 degrees, 4 down becomes about 2.3 right and 3.3 down.
        moved.Transform(SKMatrix.CreateTranslation(0, 4));
        c.DrawPath(moved, shadow);
    }

    /// <summary>
    /// Shadow, fill and outline must go in this order. The outline is centred on the edge, so 2.5
    /// of its 5 pixels lie outside the path; leave room for that and the shadow near the canvas
    /// border.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath p, SKColor top, SKColor bottom)
    {
        Drop(c, p);
        using (var f = Grad(top, bottom)) c.DrawPath(p, f);
        using (var o = Outline()) c.DrawPath(p, o);
    }

    private static SKPath CirclePath(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    /// <summary>
    /// Alternates outer and inner corners, starting with a tip straight up. Five points give ten
    /// corners, 36 degrees apart.
    /// </summary>
    private static SKPath StarPath(float x, float y, float outer, float inner, int points = 5)
    {
        var p = new SKPath();
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        p.AddPoly(pts, true);
        return p;
    }

    private static void Coin(SKCanvas c)
    {
        using var disc = CirclePath(64, 62, 50);
        Shape(c, disc, Hex(0xFFE27A), Hex(0xE09A1F));
        using (var inner = Stroke(WithAlpha(Hex(0xB8730F), 0.8f), 4)) c.DrawCircle(64, 62, 38, inner);
        using var star = StarPath(64, 63, 24, 11);
        using (var f = Fill(Hex(0xFFF3C2))) c.DrawPath(star, f);
        // Angles run clockwise from the right, so 200 to 260 puts the shine at the upper left.
        using (var shine = Stroke(WithAlpha(SKColors.White, 0.7f), 5)) c.DrawArc(new SKRect(24, 22, 104, 102), 200, 60, false, shine);
    }

    private static void Ticket(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(10, 32, 118, 96), 10, 10);
        using var notchL = CirclePath(10, 64, 12);
        using var notchR = CirclePath(118, 64, 12);
        // The circles are centred on the left and right edges, so each one bites a half circle out
        // of the body. Cutting the path itself lets shadow and outline follow the notches.
        using var cut = body.Op(notchL, SKPathOp.Difference)!.Op(notchR, SKPathOp.Difference)!;
        c.Save();
        // Turns about the icon's centre; everything up to Restore tilts together, so the
        // coordinates can stay those of an upright ticket.
        c.RotateDegrees(-12, 64, 64);
        Shape(c, cut, Hex(0xFFB35C), Hex(0xE8622C));
        using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = WithAlpha(Hex(0xFFF0D8), 0.9f), PathEffect = SKPathEffect.CreateDash([6, 6], 0) })
            c.DrawLine(40, 40, 40, 88, dash);
        using var star = StarPath(78, 64, 16, 7);
        using (var f = Fill(Hex(0xFFF0D8))) c.DrawPath(star, f);
        c.Restore();
    }

    private static void Life(SKCanvas c)
    {
        using var heart = HeartPath(64, 60, 48);
        Shape(c, heart, Hex(0xFF7A8A), Hex(0xD8243E));
        using (var shine = Fill(WithAlpha(SKColors.White, 0.6f))) c.DrawOval(42, 40, 10, 7, shine);
    }

    private static void LifeUnlimited(SKCanvas c)
    {
        Life(c);
        using var inf = new SKPath();
        // Four curves form a lying eight that passes through the centre. The control points on
        // either side of it lie on one line, (74, 78) and (54, 50), so the strokes cross without a
        // kink.
        inf.MoveTo(64, 64);
        inf.CubicTo(74, 50, 92, 54, 92, 64);
        inf.CubicTo(92, 74, 74, 78, 64, 64);
        inf.CubicTo(54, 50, 36, 54, 36, 64);
        inf.CubicTo(36, 74, 54, 78, 64, 64);
        // The wide dark stroke goes first, leaving a rim of 2.5 pixels on each side of the white
        // one.
        using (var o = Stroke(Hex(0x7A0F20), 11)) c.DrawPath(inf, o);
        using (var w = Stroke(SKColors.White, 6)) c.DrawPath(inf, w);
    }

    private static void MoreTime(SKCanvas c)
    {
        using var face = CirclePath(60, 68, 44);
        using var crown = new SKPath();
        crown.AddRoundRect(new SKRect(50, 10, 70, 24), 4, 4);
        Shape(c, crown, Hex(0x8FD3F4), Hex(0x2F7FC0));
        // The face comes after the crown, so its outline covers the crown's foot where both meet
        // at y 24.
        Shape(c, face, Hex(0x8FD3F4), Hex(0x2F7FC0));
        using (var dial = Fill(Hex(0xF6FBFF))) c.DrawCircle(60, 68, 33, dial);
        using (var hand = Stroke(Hex(0x2B3A4A), 6)) { c.DrawLine(60, 68, 60, 46, hand); c.DrawLine(60, 68, 76, 76, hand); }
        Plus(c, 102, 30, 18);
    }

    /// <summary>
    /// The disc and the cross scale with r, but Shape's outline stays 5 wide. With r = 18 the bars
    /// are 5.76 thick and reach 9 from the centre.
    /// </summary>
    private static void Plus(SKCanvas c, float x, float y, float r)
    {
        using var disc = CirclePath(x, y, r);
        Shape(c, disc, Hex(0x9CE27A), Hex(0x3FA83A));
        using var bar = Stroke(SKColors.White, r * 0.32f);
        c.DrawLine(x - r * 0.5f, y, x + r * 0.5f, y, bar);
        c.DrawLine(x, y - r * 0.5f, x, y + r * 0.5f, bar);
    }

    private static void Unscrew(SKCanvas c)
    {
        ScrewArt.DrawHead(c, 58, 74, 38, (Hex(0xE9EDF1), Hex(0x7D8894), Hex(0x4A525B)), false);
        using var arrow = new SKPath();
        // The arrow overlaps the screw head, so it has to be drawn after it.
        arrow.MoveTo(96, 12); arrow.LineTo(120, 40); arrow.LineTo(106, 40); arrow.LineTo(106, 66); arrow.LineTo(86, 66); arrow.LineTo(86, 40); arrow.LineTo(72, 40); arrow.Close();
        Shape(c, arrow, Hex(0x9CE27A), Hex(0x3FA83A));
    }

    private static void Undo(SKCanvas c)
    {
        using var arc = new SKPath();
        // Sweeps clockwise from the left, just above the middle, over the top and right to the
        // bottom. The start, near (30, 56), lies inside the arrow head, which hides the flat end
        // of the band there.
        arc.AddArc(new SKRect(28, 30, 108, 110), 200, 250);
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeCap = SKStrokeCap.Butt, IsAntialias = true };
        // Turns the stroke into an area, so that it can be joined with the head and get one
        // outline round both.
        using var thick = band.GetFillPath(arc);
        using var head = new SKPath();
        head.MoveTo(8, 58); head.LineTo(48, 30); head.LineTo(50, 82); head.Close();
        using var all = thick.Op(head, SKPathOp.Union)!;
        Shape(c, all, Hex(0xFFD36B), Hex(0xF08A24));
    }

    private static void Skip(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddPoly([new SKPoint(14, 26), new SKPoint(62, 64), new SKPoint(14, 102)], true);
        p.AddPoly([new SKPoint(58, 26), new SKPoint(106, 64), new SKPoint(58, 102)], true);
        // The triangles overlap between x 58 and 62; merging them keeps the outline from running
        // through the overlap. If Simplify gives null, a copy is used, so each variable disposes
        // its own path.
        using var merged = p.Simplify() ?? new SKPath(p);
        Shape(c, merged, Hex(0xC9A2FF), Hex(0x7A45D8));
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(104, 26, 118, 102), 4, 4);
        Shape(c, bar, Hex(0xC9A2FF), Hex(0x7A45D8));
    }

    private static void Hammer(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35, 64, 64);
        using var handle = new SKPath();
        handle.AddRoundRect(new SKRect(56, 46, 72, 122), 7, 7);
        Shape(c, handle, Hex(0xE0A86A), Hex(0x9A6230));
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(24, 14, 104, 50), 8, 8);
        // The head covers the top of the handle, from y 46 to 50, and so hides the joint.
        Shape(c, head, Hex(0xC9D2DC), Hex(0x6A7684));
        c.Restore();
    }

    private static void MoreHole(SKCanvas c)
    {
        using var board = new SKPath();
        board.AddRoundRect(new SKRect(10, 24, 104, 112), 16, 16);
        Shape(c, board, Hex(0xE8C79A), Hex(0xB98A58));
        using (var well = Fill(Hex(0x2A1D14))) c.DrawCircle(57, 68, 22, well);
        // At width 4 the ring covers radii 22 to 26 and so meets the edge of the well exactly.
        using (var rim = Stroke(Hex(0x8A6240), 4)) c.DrawCircle(57, 68, 24, rim);
        Plus(c, 100, 28, 22);
    }

    private static void Screw(SKCanvas c) => ScrewArt.DrawHead(c, 64, 62, 52, (Hex(0xE9EDF1), Hex(0x7D8894), Hex(0x4A525B)), false);

    private static void QuestStar(SKCanvas c)
    {
        using var star = StarPath(64, 68, 56, 26);
        // This paint is never drawn with; GetFillPath uses it to round the star's corners in the
        // path itself, so shadow, fill and outline share the soft shape.
        using var rounded = new SKPaint { PathEffect = SKPathEffect.CreateCorner(8) };
        using var soft = rounded.GetFillPath(star);
        Shape(c, soft, Hex(0xFFE46B), Hex(0xF2A516));
        using (var shine = Fill(WithAlpha(SKColors.White, 0.55f))) c.DrawOval(52, 50, 10, 6, shine);
    }

    private static void NoAds(SKCanvas c)
    {
        using var screen = new SKPath();
        screen.AddRoundRect(new SKRect(14, 28, 114, 100), 14, 14);
        Shape(c, screen, Hex(0x8FD3F4), Hex(0x2F7FC0));
        using var play = new SKPath();
        play.AddPoly([new SKPoint(52, 46), new SKPoint(82, 64), new SKPoint(52, 82)], true);
        using (var f = Fill(SKColors.White)) c.DrawPath(play, f);
        // The dark line is 6 wider than the red one, which leaves a rim of 3 pixels along each
        // side and sets the bar off from the screen.
        using (var o = Stroke(Hex(0x3B2A1E), 16)) c.DrawLine(20, 108, 108, 20, o);
        using (var r = Stroke(Hex(0xE8323C), 10)) c.DrawLine(20, 108, 108, 20, r);
    }
}
