using Pinwood.Engine;
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the shop and its pack cards ("Shop/NAME"): the white header bands the game tints per pack,
/// piles of coins and tickets in three sizes, the bundle chest, the soft light behind a pack and the wooden
/// sign over each group of the list. Drawn in the window kit's family: warm colours, soft bevels, dark brown
/// outlines; the coins and tickets are the game's own icons, heaped.
/// </summary>
public static class ShopArt
{
    public const string Folder = "Shop";

    private static readonly SKColor Ink = WindowKitArt.Ink;

    public static readonly Piece[] All =
    [
        new("bundle_band", 880, 96, Band),
        new("cell_band", 268, 76, Band),
        new("coin_pile_1", 220, 180, (c, w, h) => Pile(c, w, h, "coin", 3)),
        new("coin_pile_2", 220, 180, (c, w, h) => Pile(c, w, h, "coin", 6)),
        new("coin_pile_3", 220, 180, (c, w, h) => Pile(c, w, h, "coin", 10)),
        new("ticket_pile_1", 220, 180, (c, w, h) => Pile(c, w, h, "ticket", 2)),
        new("ticket_pile_2", 220, 180, (c, w, h) => Pile(c, w, h, "ticket", 4)),
        new("ticket_pile_3", 220, 180, (c, w, h) => Pile(c, w, h, "ticket", 7)),
        new("chest", 260, 220, Chest),
        new("shine", 256, 256, Shine),
        new("group_sign", 760, 120, Sign),
    ];

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in All)
        {
            using var s = Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s));
        }
    }

    /// <summary>A rounded white band with a gloss and the kit's outline; the game tints it.</summary>
    private static void Band(SKCanvas c, int w, int h)
    {
        var r = new SKRect(5, 4, w - 5, h - 8);
        var radius = r.Height / 2.4f;
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.3f), 3)) { var s = r; s.Offset(0, 4); c.DrawRoundRect(s, radius, radius, sh); }
        using (var face = Vertical(SKColors.White, Hex(0xC8C8C8), r.Top, r.Bottom)) c.DrawRoundRect(r, radius, radius, face);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.55f))) c.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 6, r.Right - 14, r.Top + r.Height * 0.38f), radius * 0.6f, radius * 0.6f, gloss);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(r, radius, radius, o);
    }

    /// <summary>A heap of the icon: rows from the bottom up, each a little narrower, in a fixed scatter.</summary>
    private static void Pile(SKCanvas c, int w, int h, string icon, int count)
    {
        var draw = IconArt.All.First(i => i.name == icon).draw;
        var rng = new SeededRandom((ulong)(count * 31 + icon.Length));
        var widest = count <= 3 ? 2 : count <= 6 ? 3 : 4;
        // the widest row fits the picture, with the icons' tilt to spare
        var size = Math.Min(112f, (w - 24) / ((widest - 1) * 0.62f + 1.05f));
        var placed = 0;
        for (var row = 0; placed < count; row++)
        {
            var inRow = Math.Max(1, Math.Min(count - placed, widest - row));
            var y = h - size * 0.55f - row * size * 0.36f;
            for (var i = 0; i < inRow; i++, placed++)
            {
                var x = w / 2f + (i - (inRow - 1) / 2f) * size * 0.62f + (rng.Value() - 0.5f) * 10;
                c.Save();
                c.Translate(x, y + (rng.Value() - 0.5f) * 8);
                c.RotateDegrees((rng.Value() - 0.5f) * 36);
                c.Scale(size / IconArt.Size);
                c.Translate(-IconArt.Size / 2f, -IconArt.Size / 2f);
                draw(c);
                c.Restore();
            }
        }
    }

    /// <summary>A wooden chest with gold bands, its lid up and light and coins spilling out.</summary>
    private static void Chest(SKCanvas c, int w, int h)
    {
        using (var glow = Radial(w / 2f, h * 0.42f, w * 0.42f, WithAlpha(Hex(0xFFF1A8), 0.9f), WithAlpha(Hex(0xFFF1A8), 0))) c.DrawCircle(w / 2f, h * 0.42f, w * 0.42f, glow);
        var body = new SKRect(34, 104, w - 34, h - 14);
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 5)) { var s = body; s.Offset(0, 6); c.DrawRoundRect(s, 18, 18, sh); }
        // the open lid, leaning back
        using var lid = new SKPath();
        lid.MoveTo(40, 104);
        lid.LineTo(58, 40);
        lid.QuadTo(w / 2f, 14, w - 58, 40);
        lid.LineTo(w - 40, 104);
        lid.Close();
        using (var f = Vertical(Hex(0xB8733A), Hex(0x7E4620), 20, 104)) c.DrawPath(lid, f);
        using (var o = Stroke(Ink, 5)) c.DrawPath(lid, o);
        // coins over the rim
        var coin = IconArt.All.First(i => i.name == "coin").draw;
        foreach (var (x, y, s) in new[] { (84f, 98f, 60f), (130f, 88f, 66f), (176f, 98f, 60f), (108f, 108f, 56f), (154f, 108f, 56f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(s / IconArt.Size);
            c.Translate(-IconArt.Size / 2f, -IconArt.Size / 2f);
            coin(c);
            c.Restore();
        }
        using (var f = Vertical(Hex(0xC98446), Hex(0x8C4E24), body.Top, body.Bottom)) c.DrawRoundRect(body, 18, 18, f);
        using (var gold = Vertical(Hex(0xFFE27A), Hex(0xD9941C), body.Top, body.Bottom))
        {
            c.DrawRect(new SKRect(body.Left + 26, body.Top, body.Left + 52, body.Bottom), gold);
            c.DrawRect(new SKRect(body.Right - 52, body.Top, body.Right - 26, body.Bottom), gold);
            c.DrawRoundRect(new SKRect(w / 2f - 22, body.Top + 10, w / 2f + 22, body.Top + 58), 8, 8, gold);
        }
        using (var keyhole = Fill(Ink)) c.DrawCircle(w / 2f, body.Top + 30, 7, keyhole);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(body, 18, 18, o);
        using (var gloss = Fill(WithAlpha(SKColors.White, 0.22f))) c.DrawRoundRect(new SKRect(body.Left + 8, body.Top + 6, body.Right - 8, body.Top + 24), 10, 10, gloss);
    }

    /// <summary>Soft rays and a warm glow, shown behind a pack's picture.</summary>
    private static void Shine(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        using (var glow = Radial(cx, cy, r, WithAlpha(Hex(0xFFF6C8), 0.85f), WithAlpha(Hex(0xFFF6C8), 0))) c.DrawCircle(cx, cy, r, glow);
        using var ray = Radial(cx, cy, r, WithAlpha(SKColors.White, 0.55f), WithAlpha(SKColors.White, 0));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            using var p = new SKPath();
            p.MoveTo(cx, cy);
            p.LineTo(cx + r * MathF.Cos(a - 0.11f), cy + r * MathF.Sin(a - 0.11f));
            p.LineTo(cx + r * MathF.Cos(a + 0.11f), cy + r * MathF.Sin(a + 0.11f));
            p.Close();
            c.DrawPath(p, ray);
        }
    }

    /// <summary>A wooden plank sign hung over a group of the list, with a screw at each end.</summary>
    private static void Sign(SKCanvas c, int w, int h)
    {
        var r = new SKRect(8, 10, w - 8, h - 14);
        using (var sh = Fill(WithAlpha(Hex(0x2A1608), 0.35f), 4)) { var s = r; s.Offset(0, 6); c.DrawRoundRect(s, 22, 22, sh); }
        using (var wood = Vertical(WindowKitArt.WoodLight, WindowKitArt.WoodDark, r.Top, r.Bottom)) c.DrawRoundRect(r, 22, 22, wood);
        var rng = new SeededRandom(77);
        for (var y = r.Top + 14; y < r.Bottom - 8; y += 12 + rng.Value() * 10)
            using (var grain = Stroke(WithAlpha(Hex(0x6E3E1A), 0.18f + rng.Value() * 0.12f), 2)) c.DrawLine(r.Left + 30, y, r.Right - 30, y + (rng.Value() - 0.5f) * 4, grain);
        using (var hi = Stroke(WithAlpha(SKColors.White, 0.4f), 3)) c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + 5, r.Right - 5, r.Bottom - 5), 18, 18, hi);
        using (var o = Stroke(Ink, 5)) c.DrawRoundRect(r, 22, 22, o);
        foreach (var x in new[] { r.Left + 30, r.Right - 30 })
            ScrewArt.DrawHead(c, x, r.MidY, 13, (Hex(0xE9EDF1), Hex(0x7D8894), Hex(0x4A525B)), false);
    }
}
