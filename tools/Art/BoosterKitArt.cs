/*
 * Paints the small pictures of the booster bar and windows from one table that pairs a name and a
 * pixel size with a drawing method. A method gets a canvas and that size and builds its picture
 * from back to front, so later strokes hide the seams of earlier fills. The tile and its lock
 * share one rectangle so they line up when laid over each other, and both badges start from the
 * same disc. Many offsets are fixed pixels chosen to fit the table's sizes, so a changed size
 * needs its method checked too.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The booster bar and windows: the button's wooden tile, its lock, the count and add-more badges, the glow and
/// rays behind a booster's picture, the video mark of the ad button, the pointing arrow, the infinity mark and the
/// highlight ring. In the window kit's family: warm wood, cream, saturated faces, dark brown outlines.
/// </summary>
public static class BoosterKitArt
{

    private static readonly SKColor Ink = WindowKitArt.Ink;

    /// <summary>
    /// The methods are only stored here; each runs when its piece is rendered, with the width and
    /// height given beside it.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } =
    [
        new("button_frame", 200, 200, Frame),
        new("lock", 200, 200, Lock),
        new("count_badge", 76, 76, (c, w, h) => Disc(c, w, h, Hex(0xFF6A5A), Hex(0xD8243E))),
        new("add_badge", 76, 76, AddBadge),
        new("glow", 340, 340, Glow),
        new("rays", 440, 440, Rays),
        new("ad_icon", 84, 84, AdIcon),
        new("arrow", 120, 150, Arrow),
        new("infinity", 56, 30, Infinity),
        new("highlight", 270, 270, Highlight),
    ];




    /// <summary>
    /// For 200 by 200 this is 10, 8 to 190, 184. The 16 pixels below are room for the lip, which
    /// reaches 192, and its shadow.
    /// </summary>
    private static SKRect Tile(int w, int h) => new(10, 8, w - 10, h - 16);

    /// <summary>A wooden tile with a lip below and a cream well for the booster's picture.</summary>
    private static void Frame(SKCanvas c, int w, int h)
    {
        var r = Tile(w, h);
        // SKRect is a value, so lip is a copy and moving it leaves r where it was.
        var lip = r;
        lip.Offset(0, 8);
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 5)) { var s = lip; s.Offset(0, 3); c.DrawRoundRect(s, 40, 40, sh); }
        using (var l = Fill(Hex(0x6E3C18))) c.DrawRoundRect(lip, 40, 40, l);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(lip, 40, 40, o);
        using (var wood = Vertical(WindowKitArt.WoodLight, WindowKitArt.WoodDark, r.Top, r.Bottom)) c.DrawRoundRect(r, 40, 40, wood);
        // The well ends 48 pixels above the tile's bottom, which leaves a strip of bare wood under
        // the picture.
        var well = new SKRect(r.Left + 16, r.Top + 14, r.Right - 16, r.Bottom - 48);
        using (var cream = Vertical(WindowKitArt.Cream, WindowKitArt.CreamShade, well.Top, well.Bottom)) c.DrawRoundRect(well, 28, 28, cream);
        using (var inset = Stroke(WithAlpha(Hex(0x7A4A22), 0.55f), 4)) c.DrawRoundRect(well, 28, 28, inset);
        using (var hi = Stroke(WithAlpha(SKColors.White, 0.45f), 3)) c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + 5, r.Right - 5, r.Bottom - 5), 35, 35, hi);
        // Comes last so that it covers the seam where the wood overlaps the lip.
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(r, 40, 40, o);
    }

    /// <summary>The locked look: the tile darkened, with a padlock over the well.</summary>
    private static void Lock(SKCanvas c, int w, int h)
    {
        // Only the veil and padlock are painted, so this picture has to lie over button_frame at
        // the same size. The veil stops at the tile's edge and leaves the lip undarkened.
        var r = Tile(w, h);
        using (var veil = Fill(WithAlpha(Hex(0x2A1A10), 0.72f))) c.DrawRoundRect(r, 40, 40, veil);
        float cx = w / 2f, cy = 80;
        // The same arc is stroked twice, 18 dark and then 10 grey, which leaves a dark rim of 4
        // pixels on each side.
        using (var shackle = Stroke(Ink, 18)) c.DrawArc(new SKRect(cx - 26, cy - 52, cx + 26, cy + 4), 180, 180, false, shackle);
        using (var shackle = Stroke(Hex(0xC9CED6), 10)) c.DrawArc(new SKRect(cx - 26, cy - 52, cx + 26, cy + 4), 180, 180, false, shackle);
        var body = new SKRect(cx - 42, cy - 18, cx + 42, cy + 46);
        using (var face = Vertical(Hex(0xFFD45C), Hex(0xE0901E), body.Top, body.Bottom)) c.DrawRoundRect(body, 14, 14, face);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(body.Left + 8, body.Top + 6, body.Right - 8, body.Top + 22), 8, 8, gloss);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(body, 14, 14, o);
        // The slot starts at cy + 12, inside the circle that ends at cy + 18, so the two join
        // without a gap.
        using (var hole = Fill(Ink)) { c.DrawCircle(cx, cy + 10, 8, hole); c.DrawRect(cx - 3.5f, cy + 12, 7, 18, hole); }
    }

    /// <summary>A round badge with a white ring.</summary>
    private static void Disc(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        // At 76 pixels r is 32 and the outline reaches 35.5 from the centre, just inside the
        // picture.
        float cx = w / 2f, cy = h / 2f - 1, r = w / 2f - 6;
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 2)) c.DrawCircle(cx, cy + 3, r, sh);
        using (var face = Vertical(top, bottom, cy - r, cy + r)) c.DrawCircle(cx, cy, r, face);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.3f))) c.DrawOval(cx, cy - r * 0.45f, r * 0.6f, r * 0.3f, gloss);
        using (var ring = Stroke(SKColors.White, 4)) c.DrawCircle(cx, cy, r - 1, ring);
        // Covers r + 0.5 to r + 3.5 while the white ring ends at r + 1, so no face colour shows
        // between them.
        using (var o = Stroke(Ink, 3)) c.DrawCircle(cx, cy, r + 2, o);
    }

    private static void AddBadge(SKCanvas c, int w, int h)
    {
        Disc(c, w, h, Hex(0x9BE05A), Hex(0x4E9B2A));
        // The centre repeats Disc's, one pixel above the middle; change both together or the plus
        // sits off centre.
        float cx = w / 2f, cy = h / 2f - 1, k = w * 0.2f;
        // Both dark bars go down before the white ones; bar by bar, the second dark bar would cut
        // across the first white one.
        using (var plus = Stroke(Ink, 13)) { c.DrawLine(cx - k, cy, cx + k, cy, plus); c.DrawLine(cx, cy - k, cx, cy + k, plus); }
        using (var plus = Stroke(SKColors.White, 8)) { c.DrawLine(cx - k, cy, cx + k, cy, plus); c.DrawLine(cx, cy - k, cx, cy + k, plus); }
    }

    private static void Glow(SKCanvas c, int w, int h)
    {
        // The colour reaches full transparency at the circle's radius, so the glow has no visible
        // rim.
        using var p = Radial(w / 2f, h / 2f, w / 2f, WithAlpha(Hex(0xFFF6C8), 0.95f), WithAlpha(Hex(0xFFD27A), 0f));
        c.DrawCircle(w / 2f, h / 2f, w / 2f, p);
    }

    /// <summary>Sixteen soft rays that fade outwards.</summary>
    private static void Rays(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        using var path = new SKPath();
        const int n = 16;
        for (var i = 0; i < n; i++)
        {
            // A ray fills 0.44 of its 22.5 degree step, about 10 degrees, and the first one is
            // centred on the right-hand direction.
            var a0 = (i - 0.22f) * MathF.Tau / n;
            var a1 = (i + 0.22f) * MathF.Tau / n;
            path.MoveTo(cx, cy);
            path.LineTo(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0));
            path.LineTo(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1));
            path.Close();
        }
        // The fade ends at the length of the rays, which hides their straight outer ends.
        using var p = Radial(cx, cy, r, WithAlpha(Hex(0xFFE9A0), 0.85f), WithAlpha(Hex(0xFFC45C), 0f));
        c.DrawPath(path, p);
    }

    /// <summary>The video mark of the ad button: a white screen with an orange play triangle.</summary>
    private static void AdIcon(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 12, w - 6, h - 12);
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 2)) { var s = r; s.Offset(0, 3); c.DrawRoundRect(s, 14, 14, sh); }
        using (var face = Fill(SKColors.White)) c.DrawRoundRect(r, 14, 14, face);
        using (var o = Stroke(Ink, 4)) c.DrawRoundRect(r, 14, 14, o);
        using var tri = new SKPath();
        // The corners average to x = 0.49 w, so the triangle looks centred although its box lies
        // right of the middle.
        tri.MoveTo(w * 0.40f, h * 0.32f);
        tri.LineTo(w * 0.68f, h * 0.5f);
        tri.LineTo(w * 0.40f, h * 0.68f);
        tri.Close();
        using (var f = Fill(Hex(0xE8802A))) c.DrawPath(tri, f);
        using (var o = Stroke(Ink, 3)) c.DrawPath(tri, o);
    }

    /// <summary>A fat arrow pointing down.</summary>
    private static void Arrow(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        // The 8 and 10 pixel margins hold the outline, 3 pixels outside the path, and the shadow 4
        // pixels lower.
        p.MoveTo(w * 0.32f, 8);
        p.LineTo(w * 0.68f, 8);
        p.LineTo(w * 0.68f, h * 0.52f);
        p.LineTo(w - 8, h * 0.52f);
        p.LineTo(w / 2f, h - 10);
        p.LineTo(8, h * 0.52f);
        p.LineTo(w * 0.32f, h * 0.52f);
        p.Close();
        // The shadow moves a copy, because p is still needed in place for the fill and the
        // outline.
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 3)) { using var m = new SKPath(p); m.Offset(0, 4); c.DrawPath(m, sh); }
        using (var f = Vertical(Hex(0xFFCB5C), Hex(0xE8802A), 8, h - 10)) c.DrawPath(p, f);
        using (var o = Stroke(Ink, 6)) c.DrawPath(p, o);
    }

    private static void Infinity(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        // At 56 wide a is 22.4, so the curve runs from 5.6 to 50.4 and the 9 pixel stroke just
        // fits.
        float cx = w / 2f, cy = h / 2f, a = w * 0.4f, b = h * 0.32f;
        for (var i = 0; i <= 64; i++)
        {
            // A full turn in 64 steps traces a lemniscate: it crosses the centre at steps 16 and
            // 48, where the cosine is zero, and step 64 returns to the start.
            var t = i * MathF.Tau / 64;
            var d = 1 + MathF.Sin(t) * MathF.Sin(t);
            var x = cx + a * MathF.Cos(t) / d;
            var y = cy + b * 2 * MathF.Sin(t) * MathF.Cos(t) / d;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        // The whole dark curve lies under the whole white one, so the crossing stays open white.
        using (var o = Stroke(Ink, 9)) c.DrawPath(p, o);
        using (var f = Stroke(SKColors.White, 5)) c.DrawPath(p, f);
    }

    /// <summary>A warm glowing ring around a button the tips point at.</summary>
    private static void Highlight(SKCanvas c, int w, int h)
    {
        // The inset of 26 holds the outer 11 pixels of the glow's stroke and leaves 15 for its
        // soft edge to fade before the picture ends.
        var r = new SKRect(26, 26, w - 26, h - 26);
        using (var glow = Stroke(WithAlpha(Hex(0xFFE066), 0.85f), 22, 12)) c.DrawRoundRect(r, 56, 56, glow);
        using (var ring = Stroke(Hex(0xFFF2A8), 6)) c.DrawRoundRect(r, 56, 56, ring);
    }
}
