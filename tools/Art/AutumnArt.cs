using Pinwood.Engine;
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The seasonal event's pictures ("Event/NAME"): its home badge (the lantern gourd on an autumn red badge with
/// a fallen leaf), the item that pops out of a falling plank (the gourd with its leaf, no badge), and the event
/// look: the window panel and ribbon in russet and gold (the kit's sizes, so they slice alike), the home
/// backdrop's tile of drifting leaves, the garland over the home and the leaf sprigs on the windows' corners.
/// </summary>
public static class AutumnArt
{
    public const string Folder = "Event";

    public static IEnumerable<Piece> All()
    {
        yield return new Piece("button", 192, 192, (c, w, _) =>
        {
            SaleArt.Badge(c, w, Hex(0xB5483A), Hex(0x5C1A22), SaleArt.Gourd);
            Leaf(c, w * 0.74f, w * 0.24f, w * 0.13f);
        });
        yield return new Piece("item", 128, 128, (c, w, _) =>
        {
            SaleArt.Gourd(c, w / 2f, w / 2f + 6, w * 0.4f);
            Leaf(c, w * 0.72f, w * 0.2f, w * 0.14f);
        });
        yield return new Piece("panel", 256, 256, (c, w, h) => WindowKitArt.PanelFrame(c, w, h, Hex(0xD9783A), Hex(0x8A3A1E)));
        yield return new Piece("ribbon", 600, 168, (c, w, h) =>
            WindowKitArt.Ribbon(c, w, h, (Hex(0x9A4A1C), Hex(0x6E2E12)), (Hex(0xFFC24A), Hex(0xE07A1E)), Hex(0xFFF0C8)));
        yield return new Piece("home_tile", TileSize, TileSize, HomeTile);
        yield return new Piece("gift", 160, 160, Gift);
        yield return new Piece("garland", 1080, 200, Garland);
        yield return new Piece("sprig", 220, 160, Sprig);
    }

    /// <summary>The home backdrop's tile: a side of the home tile, seamless.</summary>
    public const int TileSize = 512;

    private static readonly SKColor[] LeafColours = [Hex(0xF2B233), Hex(0xE07A2E), Hex(0xC2452D), Hex(0xB8742A)];

    /// <summary>Warm amber with leaves drifting across it; each leaf is drawn on every side so the tile repeats without a seam.</summary>
    private static void HomeTile(SKCanvas c, int w, int h)
    {
        using (var f = Fill(Hex(0xF6C98A))) c.DrawRect(0, 0, w, h, f);
        var rng = new SeededRandom(4011);
        for (var i = 0; i < 14; i++)
        {
            float x = rng.Value() * w, y = rng.Value() * h, size = 16 + rng.Value() * 14, turn = rng.Value() * 360;
            var colour = WithAlpha(LeafColours[i % LeafColours.Length], 0.32f);
            for (var ox = -1; ox <= 1; ox++)
                for (var oy = -1; oy <= 1; oy++)
                {
                    c.Save();
                    c.Translate(x + ox * w, y + oy * h);
                    c.RotateDegrees(turn);
                    Leaf(c, 0, 0, size, colour, outline: false);
                    c.Restore();
                }
        }
    }

    /// <summary>A string sagging across the top of the home with leaves and small gourds hung along it.</summary>
    private static void Garland(SKCanvas c, int w, int h)
    {
        static float Sag(float x, int w) => 34 + 70 * MathF.Sin(MathF.PI * x / w);
        using (var cord = new SKPath())
        {
            for (var x = 0; x <= w; x += 12)
            {
                if (x == 0) cord.MoveTo(x, Sag(x, w)); else cord.LineTo(x, Sag(x, w));
            }
            using var p = Stroke(Hex(0x6E4222), 5);
            c.DrawPath(cord, p);
        }
        for (var i = 0; i < 11; i++)
        {
            var x = 50 + i * (w - 100) / 10f;
            var y = Sag(x, w);
            if (i % 3 == 1)
            {
                SaleArt.Gourd(c, x, y + 30, 26);
                continue;
            }
            c.Save();
            c.Translate(x, y + 26);
            c.RotateDegrees(i % 2 == 0 ? 100 : 80);
            Leaf(c, 0, 0, 30, LeafColours[i % LeafColours.Length], outline: true);
            c.Restore();
        }
    }

    /// <summary>A level's gift of several rewards: a russet box with a golden band and bow, a leaf tucked in the bow.</summary>
    private static void Gift(SKCanvas c, int w, int h)
    {
        var box = new SKRect(w * 0.16f, h * 0.44f, w * 0.84f, h * 0.92f);
        var lid = new SKRect(w * 0.1f, h * 0.3f, w * 0.9f, h * 0.48f);
        foreach (var (r, radius) in new[] { (box, 12f), (lid, 10f) })
        {
            using (var shadow = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 4)) c.DrawRoundRect(new SKRect(r.Left, r.Top + 5, r.Right, r.Bottom + 5), radius, radius, shadow);
            using (var face = Vertical(Hex(0xE0703A), Hex(0x9A3A1E), r.Top, r.Bottom)) c.DrawRoundRect(r, radius, radius, face);
            using (var band = Vertical(Hex(0xFFD866), Hex(0xE0A020), r.Top, r.Bottom)) c.DrawRect(w / 2f - w * 0.08f, r.Top, w * 0.16f, r.Height, band);
            using var ink = Stroke(WindowKitArt.Ink, 4);
            c.DrawRoundRect(r, radius, radius, ink);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(w / 2f, h * 0.3f);
            loop.CubicTo(w / 2f + side * w * 0.12f, h * 0.06f, w / 2f + side * w * 0.34f, h * 0.1f, w / 2f + side * w * 0.26f, h * 0.28f);
            loop.Close();
            using (var f = Vertical(Hex(0xFFD866), Hex(0xE0A020), h * 0.06f, h * 0.3f)) c.DrawPath(loop, f);
            using var ink = Stroke(WindowKitArt.Ink, 4);
            c.DrawPath(loop, ink);
        }
        c.Save();
        c.Translate(w * 0.68f, h * 0.2f);
        c.RotateDegrees(-30);
        Leaf(c, 0, 0, w * 0.13f, LeafColours[2], outline: true);
        c.Restore();
    }

    /// <summary>A sprig of three leaves that sits on a window's corner.</summary>
    private static void Sprig(SKCanvas c, int w, int h)
    {
        (float x, float y, float s, float turn, int colour)[] leaves =
        [
            (70, 90, 42, 200, 2), (120, 60, 46, 245, 0), (160, 105, 40, 290, 1),
        ];
        foreach (var (x, y, s, turn, colour) in leaves)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(turn);
            Leaf(c, 0, 0, s, LeafColours[colour], outline: true);
            c.Restore();
        }
        SaleArt.Gourd(c, 118, 112, 30);
    }

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in All())
        {
            using var s = Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s));
        }
    }

    /// <summary>A golden autumn leaf, tipped to one side, with its midrib.</summary>
    private static void Leaf(SKCanvas c, float x, float y, float s) => Leaf(c, x, y, s, Hex(0xF2B233), outline: true);

    /// <summary>A leaf of the given colour; without its outline for the faint leaves of the backdrops.</summary>
    private static void Leaf(SKCanvas c, float x, float y, float s, SKColor colour, bool outline)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x - s, y + s * 0.6f);
        leaf.CubicTo(x - s * 0.6f, y - s * 0.9f, x + s * 0.5f, y - s * 1.1f, x + s, y - s * 0.7f);
        leaf.CubicTo(x + s * 0.9f, y + s * 0.4f, x - s * 0.1f, y + s * 1.0f, x - s, y + s * 0.6f);
        leaf.Close();
        using (var fill = Fill(colour)) c.DrawPath(leaf, fill);
        if (outline)
        {
            using var ink = Stroke(WindowKitArt.Ink, 2.4f);
            c.DrawPath(leaf, ink);
        }
        using var rib = Stroke(WithAlpha(Hex(0xA5561A), outline ? 1f : colour.Alpha / 255f), 2f);
        c.DrawLine(x - s * 0.9f, y + s * 0.55f, x + s * 0.8f, y - s * 0.6f, rib);
    }
}
