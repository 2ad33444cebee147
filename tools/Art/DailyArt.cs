/*
 * Paints a fixed set of small pictures and saves them as PNG files under one folder. Write walks
 * the table All, has Render run the painter of that entry on a surface of the stated size, and
 * hands the encoded result to the ContentWriter. The painters share no changing state, so their
 * order in the table doesn't matter. Inside a painter the order does matter, since later shapes
 * cover earlier ones. Solid, Rounded, TickMark, Star and GoldScrew are the shared building blocks.
 */
using SkiaSharp;
using Pinwood.Tools.Build;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the daily challenge and the screw challenge ("Daily/NAME"): the home buttons, the calendar's
/// day cells (open, selected, won, still to come), the month chest and its tick, the gold screw and the lock.
/// Drawn in the window kit's way: fills lit from above, round corners, the kit's dark brown outline.
/// </summary>
public static class DailyArt
{
    public const string Folder = "Daily";

    private static readonly SKColor Ink = WindowKitArt.Ink;

    /// <summary>
    /// The name becomes the file name, so two entries with one name would claim the same path. Cell
    /// receives the width alone, so its entries must stay square.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } =
    [
        new("daily_button", 192, 192, CalendarButton),
        new("cell_open", 112, 112, (c, w, h) => Cell(c, w, Hex(0xFFF4DC), Hex(0xF0D9AE), 0.9f)),
        new("cell_selected", 112, 112, (c, w, h) => Cell(c, w, Hex(0xFFD25A), Hex(0xF29A1E), 1f)),
        new("cell_won", 112, 112, WonCell),
        new("cell_future", 112, 112, (c, w, h) => Cell(c, w, Hex(0xE6DCCB), Hex(0xD4C7B1), 0.55f)),
        new("chest", 160, 160, Chest),
        new("tick", 96, 96, Tick),
        new("gold_screw", 128, 128, (c, w, h) => GoldScrew(c, w / 2f, h / 2f, w * 0.4f)),
        new("screw_button", 192, 192, ScrewButton),
        new("lock", 64, 64, Lock),
    ];

    public static void Write(ContentWriter w)
    {
        // Clearing has to come before the loop, or it would remove the pictures just written; it
        // also keeps the picture of a dropped entry from lingering.
        w.Clear(Folder);
        foreach (var piece in All)
        {
            using var s = Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s));
        }
    }

    /// <summary>
    /// Forwards to LossArt.Solid unchanged, so a change to that method alters these pictures too.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float outline) => LossArt.Solid(c, p, top, bottom, outline);

    /// <summary>
    /// Takes a width and height, not right and bottom edges. The caller owns the returned path and
    /// must dispose it.
    /// </summary>
    private static SKPath Rounded(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A rounded day cell with a soft shine along its top.</summary>
    private static void Cell(SKCanvas c, float size, SKColor top, SKColor bottom, float alpha)
    {
        using var p = Rounded(8, 8, size - 16, size - 16, 22);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        // The layer fades fill, outline and shine together as one picture; fading them one by one
        // would let the fill show through the outline. Alpha must lie within 0 to 1: 0.55 gives
        // 140 of 255.
        c.SaveLayer(layer);
        Solid(c, p, top, bottom, 2.4f);
        using (var shine = Fill(WithAlpha(SKColors.White, 0.45f))) c.DrawRoundRect(new SKRect(20, 16, size - 20, 30), 7, 7, shine);
        c.Restore();
    }

    /// <summary>
    /// Strokes one path twice, dark first and 6 wider, which leaves a rim of 3 on both sides of the
    /// white. The point (cx, cy) is the middle of the mark's extent, which reaches s sideways and
    /// 0.7 s up and down.
    /// </summary>
    private static void TickMark(SKCanvas c, float cx, float cy, float s, float width)
    {
        using var tick = new SKPath();
        tick.MoveTo(cx - s, cy);
        tick.LineTo(cx - s * 0.3f, cy + s * 0.7f);
        tick.LineTo(cx + s, cy - s * 0.7f);
        using (var back = Stroke(Ink, width + 6)) { back.StrokeCap = SKStrokeCap.Round; back.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(tick, back); }
        using var fore = Stroke(SKColors.White, width);
        fore.StrokeCap = SKStrokeCap.Round;
        fore.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(tick, fore);
    }

    private static void WonCell(SKCanvas c, int w, int h)
    {
        Cell(c, w, Hex(0x8EE06A), Hex(0x3FA33A), 1f);
        TickMark(c, w / 2f, h / 2f + 2, w * 0.24f, 9);
    }

    private static void Tick(SKCanvas c, int w, int h)
    {
        using var disc = new SKPath();
        disc.AddCircle(w / 2f, h / 2f, w * 0.42f);
        Solid(c, disc, Hex(0x8EE06A), Hex(0x3FA33A), 2.4f);
        TickMark(c, w / 2f, h / 2f + 2, w * 0.22f, 8);
    }

    /// <summary>A desk calendar page: red binding with two rings, a cream page with a gold star.</summary>
    private static void CalendarButton(SKCanvas c, int w, int h)
    {
        using var page = Rounded(26, 40, w - 52, h - 66, 24);
        Solid(c, page, Hex(0xFFFBEF), Hex(0xF1DDB6), 3f);
        using var band = new SKPath();
        // The rounded strip would also round its lower corners, so the plain rectangle squares
        // them off from 62 down. Both shapes wind the same way, so their overlap stays filled.
        band.AddRoundRect(new SKRect(26, 40, w - 26, 84), 24, 24);
        band.AddRect(new SKRect(26, 62, w - 26, 84));
        using (var red = Vertical(Hex(0xFF6B5A), Hex(0xD8383A), 40, 84)) c.DrawPath(band, red);
        // The band has covered the inner half of the page's outline, so the outline is drawn again
        // on top.
        using (var line = Stroke(Ink, 6)) c.DrawPath(page, line);
        // At width 192 the rings centre on 66 and 126, and run from 24 to 62 so that they straddle
        // the page's top edge at 40.
        foreach (var x in new[] { 66f, w - 66f })
        {
            using var ring = Rounded(x - 9, 24, 18, 38, 9);
            Solid(c, ring, Hex(0xD9D2C5), Hex(0x8F877A), 2f);
        }
        Star(c, w / 2f, 124, 34);
    }

    private static void Star(SKCanvas c, float cx, float cy, float r)
    {
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners lie 36 degrees apart, starting straight up. Even ones are tips at r and
            // odd ones notches at 0.45 r: with r 34, corner 0 is 34 above the centre and corner 1
            // is 15.3 away from it.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) star.MoveTo(pt); else star.LineTo(pt);
        }
        star.Close();
        Solid(c, star, Hex(0xFFE477), Hex(0xF2A516), 2.4f);
    }

    /// <summary>A wooden chest bound in gold, its lid a little domed, a keyhole at the front.</summary>
    private static void Chest(SKCanvas c, int w, int h)
    {
        using var body = Rounded(20, 70, w - 40, 70, 12);
        Solid(c, body, Hex(0xC9803F), Hex(0x8A4F22), 3f);
        using var lid = new SKPath();
        lid.MoveTo(20, 78);
        lid.LineTo(20, 60);
        // The control points at 22 pull the curve up without it reaching them; its middle comes to
        // 31.5. The lid's lower edge at 78 overlaps the body, which starts at 70, so no gap shows
        // between them.
        lid.CubicTo(20, 22, w - 20, 22, w - 20, 60);
        lid.LineTo(w - 20, 78);
        lid.Close();
        Solid(c, lid, Hex(0xDB9350), Hex(0xA35F2A), 3f);
        // The second strap starts at w - 56 because x is a left edge and the strap is 12 wide;
        // both then stand 44 in from their side.
        foreach (var x in new[] { 44f, w - 56f })
        {
            using var strap = Rounded(x, 30, 12, 110, 4);
            Solid(c, strap, Hex(0xFFE07A), Hex(0xD99A1C), 1.6f);
        }
        // Drawn after lid and body because it spans the seam between them, from 64 to 102.
        using var lockPlate = Rounded(w / 2f - 16, 64, 32, 38, 8);
        Solid(c, lockPlate, Hex(0xFFE07A), Hex(0xD99A1C), 2f);
        using (var hole = Fill(Ink)) c.DrawCircle(w / 2f, 80, 5, hole);
    }

    /// <summary>A gold screw head with its cross, lit from the top left.</summary>
    private static void GoldScrew(SKCanvas c, float cx, float cy, float r)
    {
        using var head = new SKPath();
        head.AddCircle(cx, cy, r);
        Solid(c, head, Hex(0xFFF09A), Hex(0xE09A14), r / 18f);
        // Skia counts angles clockwise from the right, so 200 to 300 covers the upper left.
        using (var rim = Stroke(WithAlpha(Hex(0xFFFBE0), 0.7f), r / 10f)) c.DrawArc(new SKRect(cx - r * 0.78f, cy - r * 0.78f, cx + r * 0.78f, cy + r * 0.78f), 200, 100, false, rim);
        using var slot = Stroke(Hex(0x8A5A10), r / 4.5f);
        slot.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx - r * 0.5f, cy, cx + r * 0.5f, cy, slot);
        c.DrawLine(cx, cy - r * 0.5f, cx, cy + r * 0.5f, slot);
    }

    private static void ScrewButton(SKCanvas c, int w, int h)
    {
        using var disc = new SKPath();
        disc.AddCircle(w / 2f, h / 2f, w * 0.44f);
        Solid(c, disc, Hex(0x6FC3FF), Hex(0x2F6FD1), 3f);
        GoldScrew(c, w / 2f, h / 2f, w * 0.28f);
    }

    private static void Lock(SKCanvas c, int w, int h)
    {
        // The dark arc is 12 wide and the grey one over it 6, leaving a dark edge of 3 on both
        // sides.
        using (var shackle = Stroke(Ink, 12)) c.DrawArc(new SKRect(18, 8, w - 18, 44), 180, 180, false, shackle);
        using (var inner = Stroke(Hex(0xC8C2B6), 6)) c.DrawArc(new SKRect(18, 8, w - 18, 44), 180, 180, false, inner);
        using var body = Rounded(10, 28, w - 20, 30, 7);
        Solid(c, body, Hex(0xFFD25A), Hex(0xD48A12), 2f);
    }
}
