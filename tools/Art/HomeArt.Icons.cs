/*
 * Draws the small tab and settings icons from simple paths, one method for each entry in Icons.
 * The coordinates are absolute and made for a square of 140 with its centre at 70, so the icons
 * don't adapt to another size. A method builds its paths and passes them to Solid, which lays down
 * shadow, gradient and outline in one go. Parts are therefore painted from back to front, and
 * holes are cut out of a path before Solid sees it.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

public static partial class HomeArt
{
    /// <summary>The bottom bar's tab icons and the settings gear, 140 by 140.</summary>
    private static readonly (string name, Action<SKCanvas> draw)[] Icons =
    [
        ("shop", ShopIcon), ("skin", SkinIcon), ("home", HomeIcon), ("daily", DailyIcon), ("challenge", ChallengeIcon), ("settings", GearIcon),
    ];

    /// <summary>
    /// The limits y0 and y1 say where the gradient starts and ends. With the defaults, large parts
    /// share one light across the whole icon: a door from 84 to 124 gets roughly the 62 to 97
    /// percent stretch of the blend. Small parts pass their own top and bottom to show the full
    /// range of colour.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float y0 = 12, float y1 = 128)
    {
        Shadow(c, p, 5, 0.3f, 3);
        using (var f = Vertical(top, bottom, y0, y1)) c.DrawPath(p, f);
        using var o = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = Ink };
        c.DrawPath(p, o);
    }

    /// <summary>
    /// Takes four edges, unlike a width and height; the caller disposes the path.
    /// </summary>
    private static SKPath RectPath(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    private static void ShopIcon(SKCanvas c)
    {
        using (var stall = RectPath(26, 62, 114, 124, 10)) Solid(c, stall, Hex(0xFFF4DE), Hex(0xE8CFA0));
        using (var door = RectPath(56, 84, 84, 124, 6)) Solid(c, door, Hex(0x7DCBF5), Hex(0x2F7FC0));
        // the striped awning
        for (var i = 0; i < 4; i++)
        {
            using var s = new SKPath();
            // Four stripes of 27 run from 16 to 124. Their top edge is shifted 6 to the right,
            // which makes the awning lean.
            float x0 = 16 + i * 27, x1 = x0 + 27;
            s.MoveTo(x0 + 6, 22);
            s.LineTo(x1 + 6 - 0.01f, 22);
            s.LineTo(x1, 64);
            // Sweeps clockwise from the right end through the bottom at 76 to the left end,
            // forming the scallop. Passing false joins the arc to the current outline; true would
            // start a new one.
            s.ArcTo(new SKRect(x0, 50, x1, 76), 0, 180, false);
            s.Close();
            var red = i % 2 == 0;
            Solid(c, s, red ? Hex(0xFF8A72) : Hex(0xFFFFFF), red ? Hex(0xCF3A36) : Hex(0xF2E6D2), 22, 76);
        }
    }

    private static void SkinIcon(SKCanvas c)
    {
        using var palette = new SKPath();
        palette.AddOval(new SKRect(14, 28, 126, 120));
        using var thumb = new SKPath();
        thumb.AddCircle(92, 96, 13);
        // Cutting the thumb hole out of the path leaves it see-through and gives it an outline of
        // its own; a circle painted on top would do neither.
        using var shape = palette.Op(thumb, SKPathOp.Difference);
        Solid(c, shape, Hex(0xF4D7A6), Hex(0xC9955A));
        var dots = new[] { (42f, 62f, 0xFF6B5Bu), (66f, 48f, 0xFFD23Fu), (92f, 56f, 0x5BC0EBu), (40f, 92f, 0x7ED957u) };
        foreach (var (x, y, colour) in dots)
        {
            using var d = new SKPath();
            d.AddCircle(x, y, 11);
            // The gradient is fitted to the dot's own height of 22, since the default limits would
            // leave it almost flat.
            Solid(c, d, Shade(Hex(colour), 1.1f), Hex(colour), y - 11, y + 11);
        }
    }

    private static void HomeIcon(SKCanvas c)
    {
        using var body = RectPath(32, 62, 108, 124, 8);
        Solid(c, body, Hex(0xFFF4DE), Hex(0xE8CFA0));
        using var roof = new SKPath();
        // A chevron rather than a full triangle: its underside climbs from the eaves at 76 to 38
        // in the middle. Drawn after the body, it hides the body's upper corners.
        roof.MoveTo(70, 14);
        roof.LineTo(128, 66);
        roof.LineTo(114, 76);
        roof.LineTo(70, 38);
        roof.LineTo(26, 76);
        roof.LineTo(12, 66);
        roof.Close();
        Solid(c, roof, Hex(0xFF8A72), Hex(0xCF3A36), 14, 76);
        using var door = RectPath(58, 88, 82, 124, 6);
        Solid(c, door, Hex(0xD9A066), Hex(0x9C5E2E));
    }

    private static void DailyIcon(SKCanvas c)
    {
        using var page = RectPath(18, 26, 122, 124, 14);
        Solid(c, page, Hex(0xFFFFFF), Hex(0xEFE3CC));
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(18, 26, 122, 56), 14, 14);
        Solid(c, top, Hex(0xFF8A72), Hex(0xCF3A36), 26, 56);
        foreach (var x in new[] { 44f, 96f })
            using (var ring = RectPath(x - 6, 14, x + 6, 40, 6)) Solid(c, ring, Hex(0xE4DED6), Hex(0x9E968C), 14, 40);
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Corners alternate between radius 26 and 11 in steps of 36 degrees from the top. The
            // gradient limits 66 and 118 are the centre 92 less and plus 26, so they must follow
            // any change to the radius or centre.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 26f : 11f;
            var pt = new SKPoint(70 + r * MathF.Cos(a), 92 + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(pt); else star.LineTo(pt);
        }
        star.Close();
        Solid(c, star, Hex(0xFFE66A), Hex(0xF5A623), 66, 118);
    }

    private static void ChallengeIcon(SKCanvas c)
    {
        using var cup = new SKPath();
        cup.MoveTo(34, 20);
        cup.LineTo(106, 20);
        cup.CubicTo(106, 64, 92, 84, 70, 86);
        cup.CubicTo(48, 84, 34, 64, 34, 20);
        cup.Close();
        using var handles = new SKPath();
        handles.AddOval(new SKRect(14, 28, 48, 66));
        handles.AddOval(new SKRect(92, 28, 126, 66));
        using var holes = new SKPath();
        holes.AddOval(new SKRect(24, 38, 40, 56));
        holes.AddOval(new SKRect(100, 38, 116, 56));
        using var ring = handles.Op(holes, SKPathOp.Difference);
        // The handles go first because their inner parts reach to 48 and 92, inside the bowl's rim
        // at 34 and 106, and the cup has to cover them.
        Solid(c, ring, Hex(0xFFE66A), Hex(0xE39B1E));
        Solid(c, cup, Hex(0xFFE66A), Hex(0xE39B1E));
        // The stem starts at 84, above the cup's lowest point at 86, and ends at 106, below the
        // foot's top at 104, so the parts overlap without gaps.
        using var stem = RectPath(60, 84, 80, 106, 4);
        Solid(c, stem, Hex(0xF5C84A), Hex(0xD08A1E), 84, 106);
        using var foot = RectPath(38, 104, 102, 124, 8);
        Solid(c, foot, Hex(0xD9A066), Hex(0x9C5E2E), 104, 124);
    }

    private static void GearIcon(SKCanvas c)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = i * MathF.Tau / (teeth * 4) - MathF.PI / 2;
            // Four points make up a tooth, 11.25 degrees apart: 46, 60, 60, 46. The pair at 60
            // forms the flat tip, and the last 46 with the next tooth's first forms the flat root.
            var r = (i % 4) is 1 or 2 ? 60f : 46f;
            var pt = new SKPoint(70 + r * MathF.Cos(a), 70 + r * MathF.Sin(a));
            if (i == 0) gear.MoveTo(pt); else gear.LineTo(pt);
        }
        gear.Close();
        using var hole = new SKPath();
        hole.AddCircle(70, 70, 20);
        using var shape = gear.Op(hole, SKPathOp.Difference);
        Solid(c, shape, Hex(0xE9EDF1), Hex(0x8A96A3));
    }
}
