/*
 * Draws the square pictures of the sales and timed packs, each on a transparent surface that
 * Render hands back for the caller to encode. An entry of All either paints its whole picture or
 * goes through Badge, which draws the disc and then calls a sign painter with a centre and a
 * scale. The signs place their shapes in multiples of that scale, so they follow the badge's size,
 * though some outlines and corner radii stay in pixels. Most bodies are filled through
 * LossArt.Solid, and later shapes cover earlier ones.
 */
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the sales and the timed packs: the piggy bank, and the round home badges of the free
/// sale (a gift), the flash sale (a bolt), the limited offer (an hourglass), the starter pack (a star), the
/// summer pack (a sun) and the event pack (a lantern gourd), and the padlock of a waiting slot. Drawn in the window kit's way: saturated fills
/// lit from above, round shapes, the kit's dark brown outline.
/// </summary>
public static class SaleArt
{
    /// <summary>
    /// Inside this class the name hides Paint.Piece, which the static using also brings in. This
    /// one has a single size, as the pictures are square, and its painter takes that size as a
    /// float.
    /// </summary>
    public sealed record Piece(string Name, int Size, Action<SKCanvas, float> Draw);

    private static readonly SKColor Ink = WindowKitArt.Ink;

    /// <summary>
    /// The table is built once, but nothing is drawn until Render runs an entry. Gift, Bolt and the
    /// other signs are passed on to Badge as methods.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } =
    [
        new("piggy_bank", 320, PiggyBank),
        new("free_sale", 192, (c, s) => Badge(c, s, Hex(0xFF9DB8), Hex(0xD8456E), Gift)),
        new("flash_sale", 192, (c, s) => Badge(c, s, Hex(0xFF8FD0), Hex(0xC2308A), Bolt)),
        new("limited_offer", 192, (c, s) => Badge(c, s, Hex(0x7FE0D6), Hex(0x1E9488), Hourglass)),
        new("starter_pack", 192, (c, s) => Badge(c, s, Hex(0xA8E88A), Hex(0x4E9E34), Star)),
        new("summer_pack", 192, (c, s) => Badge(c, s, Hex(0x8FD8FF), Hex(0x2F8ED8), Sun)),
        new("event_pack", 192, (c, s) => Badge(c, s, Hex(0xB79AF0), Hex(0x5E3CB0), Gourd)),
        new("lock", 128, Padlock),
    ];

    /// <summary>
    /// The caller owns the returned surface and has to dispose it. Paint.Surface throws if none can
    /// be made, so the painter gets a real canvas.
    /// </summary>
    public static SKSurface Render(Piece p)
    {
        var s = Surface(p.Size, p.Size);
        p.Draw(s.Canvas, p.Size);
        return s;
    }

    private static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float outline) => LossArt.Solid(c, p, top, bottom, outline);

    /// <summary>A round badge with a rim light, the sign drawn over its centre.</summary>
    internal static void Badge(SKCanvas c, float size, SKColor top, SKColor bottom, Action<SKCanvas, float, float, float> sign)
    {
        // The centre sits 4 px above the middle, which leaves more room below. At 192 px the disc
        // has radius 76.8 around (96, 92) and the sign gets a scale of about 47.6. Signs here
        // reach at most about 1.3 times that from the centre, so they stay on the disc.
        float cx = size / 2, cy = size / 2 - 4, r = size * 0.4f;
        using (var badge = new SKPath())
        {
            badge.AddCircle(cx, cy, r);
            Solid(c, badge, top, bottom, 3f);
        }
        // From 200 degrees a sweep of 70 ends at 270, the top, so the light lies on the upper
        // left.
        using (var rim = Stroke(WithAlpha(SKColors.White, 0.55f), 5)) c.DrawArc(new SKRect(cx - r + 10, cy - r + 10, cx + r - 10, cy + r - 10), 200, 70, false, rim);
        sign(c, cx, cy, r * 0.62f);
    }

    private static void Gift(SKCanvas c, float x, float y, float s)
    {
        using (var box = new SKPath())
        {
            box.AddRoundRect(new SKRect(x - s * 0.8f, y - s * 0.2f, x + s * 0.8f, y + s * 0.85f), 6, 6);
            Solid(c, box, Hex(0xFFE07A), Hex(0xF2A516), 2.2f);
        }
        using (var lid = new SKPath())
        {
            lid.AddRoundRect(new SKRect(x - s * 0.92f, y - s * 0.5f, x + s * 0.92f, y - s * 0.12f), 6, 6);
            Solid(c, lid, Hex(0xFFEA99), Hex(0xF5B52E), 2.2f);
        }
        using var ribbon = Fill(Hex(0xE5343F));
        // This overload takes left, top, width and height, not right and bottom: from -0.5 s a
        // height of 1.35 s ends at 0.85 s, the bottom of the box.
        c.DrawRect(x - s * 0.14f, y - s * 0.5f, s * 0.28f, s * 1.35f, ribbon);
        using var bow = Stroke(Hex(0xE5343F), s * 0.16f);
        c.DrawOval(x - s * 0.3f, y - s * 0.68f, s * 0.28f, s * 0.17f, bow);
        c.DrawOval(x + s * 0.3f, y - s * 0.68f, s * 0.28f, s * 0.17f, bow);
    }

    private static void Bolt(SKCanvas c, float x, float y, float s)
    {
        using var bolt = new SKPath();
        // The six corners are walked in order around the outline; swapping two would make the
        // edges cross.
        bolt.MoveTo(x + s * 0.25f, y - s * 1.05f);
        bolt.LineTo(x - s * 0.6f, y + s * 0.15f);
        bolt.LineTo(x - s * 0.02f, y + s * 0.15f);
        bolt.LineTo(x - s * 0.3f, y + s * 1.05f);
        bolt.LineTo(x + s * 0.62f, y - s * 0.25f);
        bolt.LineTo(x + s * 0.05f, y - s * 0.25f);
        bolt.Close();
        Solid(c, bolt, Hex(0xFFF27A), Hex(0xF5A516), 2.4f);
    }

    private static void Hourglass(SKCanvas c, float x, float y, float s)
    {
        using var glass = new SKPath();
        glass.MoveTo(x - s * 0.6f, y - s * 0.85f);
        glass.LineTo(x + s * 0.6f, y - s * 0.85f);
        glass.LineTo(x + s * 0.08f, y);
        glass.LineTo(x + s * 0.6f, y + s * 0.85f);
        glass.LineTo(x - s * 0.6f, y + s * 0.85f);
        glass.LineTo(x - s * 0.08f, y);
        glass.Close();
        Solid(c, glass, Hex(0xF4FBFF), Hex(0xBFE3F2), 2.2f);
        using (var sand = Fill(Hex(0xF2B33A)))
        {
            // The sand is kept inside the glass by its numbers: at 0.5 s above the waist the glass
            // is about 0.39 s wide to each side, the sand 0.36 s.
            using var top = new SKPath();
            top.MoveTo(x - s * 0.36f, y - s * 0.5f); top.LineTo(x + s * 0.36f, y - s * 0.5f); top.LineTo(x, y - s * 0.05f); top.Close();
            c.DrawPath(top, sand);
            using var pile = new SKPath();
            pile.MoveTo(x - s * 0.5f, y + s * 0.8f); pile.LineTo(x + s * 0.5f, y + s * 0.8f); pile.LineTo(x, y + s * 0.45f); pile.Close();
            c.DrawPath(pile, sand);
        }
        using var caps = Fill(Hex(0x8A5A34));
        c.DrawRoundRect(new SKRect(x - s * 0.8f, y - s * 1.02f, x + s * 0.8f, y - s * 0.8f), 5, 5, caps);
        c.DrawRoundRect(new SKRect(x - s * 0.8f, y + s * 0.8f, x + s * 0.8f, y + s * 1.02f), 5, 5, caps);
    }

    private static void Star(SKCanvas c, float x, float y, float s)
    {
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart start straight up at -90; even ones are tips at 1.05 s,
            // odd ones notches at 0.45 s. The 4 px added to y undo the badge's lift and balance a
            // star whose lower tips reach down only 0.85 s.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? s * 1.05f : s * 0.45f;
            var p = new SKPoint(x + MathF.Cos(a) * r, y + 4 + MathF.Sin(a) * r);
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        Solid(c, star, Hex(0xFFF08A), Hex(0xF5A516), 2.4f);
    }

    private static void Sun(SKCanvas c, float x, float y, float s)
    {
        // Rays start at 0.72 s and their round caps reach in to 0.62 s, so they stay clear of the
        // disc at 0.58 s.
        using (var rays = Stroke(Hex(0xFFD23A), s * 0.2f))
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                c.DrawLine(x + MathF.Cos(a) * s * 0.72f, y + MathF.Sin(a) * s * 0.72f, x + MathF.Cos(a) * s * 1.05f, y + MathF.Sin(a) * s * 1.05f, rays);
            }
        using var disc = new SKPath();
        disc.AddCircle(x, y, s * 0.58f);
        Solid(c, disc, Hex(0xFFF08A), Hex(0xF59A16), 2.2f);
    }

    internal static void Gourd(SKCanvas c, float x, float y, float s)
    {
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(x - s * 0.95f, y - s * 0.55f, x + s * 0.95f, y + s * 0.9f));
            Solid(c, body, Hex(0xFFB04A), Hex(0xE0641A), 2.4f);
        }
        using (var ribs = Stroke(WithAlpha(Hex(0x8A3A0C), 0.6f), 3))
        {
            // One narrow oval gives two ribs; its height stays just inside the body's.
            c.DrawOval(x, y + s * 0.18f, s * 0.32f, s * 0.7f, ribs);
        }
        using (var stem = new SKPath())
        {
            stem.AddRoundRect(new SKRect(x - s * 0.12f, y - s * 0.85f, x + s * 0.14f, y - s * 0.45f), 4, 4);
            Solid(c, stem, Hex(0x8FD86A), Hex(0x3E8A2A), 2f);
        }
        using var glow = Fill(Hex(0xFFF2A0));
        using var eyes = new SKPath();
        // Both eyes share a path, so each needs its own MoveTo and Close to remain a separate
        // triangle.
        eyes.MoveTo(x - s * 0.5f, y + s * 0.1f); eyes.LineTo(x - s * 0.22f, y + s * 0.1f); eyes.LineTo(x - s * 0.36f, y - s * 0.12f); eyes.Close();
        eyes.MoveTo(x + s * 0.22f, y + s * 0.1f); eyes.LineTo(x + s * 0.5f, y + s * 0.1f); eyes.LineTo(x + s * 0.36f, y - s * 0.12f); eyes.Close();
        c.DrawPath(eyes, glow);
        c.DrawOval(x, y + s * 0.45f, s * 0.4f, s * 0.12f, glow);
    }

    /// <summary>A golden padlock with a keyhole, the mark of a slot that waits for the one before it.</summary>
    private static void Padlock(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2 + 10;
        // The arc ends 4 px above the body, and the round caps that Stroke sets bridge that gap.
        // Strokes of 22 and 12 leave 5 px of Ink on each side. These are fixed pixels, fitted to
        // the 128 px piece.
        using (var shackle = Stroke(Ink, 22)) c.DrawArc(new SKRect(cx - 28, cy - 62, cx + 28, cy - 6), 180, 180, false, shackle);
        using (var steel = Stroke(Hex(0xC9CED6), 12)) c.DrawArc(new SKRect(cx - 28, cy - 62, cx + 28, cy - 6), 180, 180, false, steel);
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(cx - 44, cy - 30, cx + 44, cy + 44), 14, 14);
            Solid(c, body, Hex(0xFFE07A), Hex(0xE8961A), 2.6f);
        }
        using var hole = Fill(Ink);
        c.DrawCircle(cx, cy + 2, 9, hole);
        c.DrawRect(cx - 4, cy + 2, 8, 20, hole);
    }

    /// <summary>A round pink pig with a coin going into the slot on its back.</summary>
    private static void PiggyBank(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2 + 24, r = size * 0.33f;
        using (var legs = Fill(Hex(0xD8607E)))
        {
            // The legs come before the body, which reaches down to 0.85 r and hides their tops at
            // 0.6 r.
            c.DrawRoundRect(new SKRect(cx - r * 0.7f, cy + r * 0.6f, cx - r * 0.35f, cy + r * 1.05f), 10, 10, legs);
            c.DrawRoundRect(new SKRect(cx + r * 0.35f, cy + r * 0.6f, cx + r * 0.7f, cy + r * 1.05f), 10, 10, legs);
        }
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(cx - r * 1.15f, cy - r * 0.9f, cx + r * 1.15f, cy + r * 0.85f));
            Solid(c, body, Hex(0xFFC0D0), Hex(0xF07A9A), 3f);
        }
        using (var ear = new SKPath())
        {
            ear.MoveTo(cx - r * 0.55f, cy - r * 0.75f); ear.LineTo(cx - r * 0.25f, cy - r * 1.25f); ear.LineTo(cx - r * 0.05f, cy - r * 0.82f); ear.Close();
            Solid(c, ear, Hex(0xFFB0C4), Hex(0xE8678A), 2.4f);
        }
        using (var snout = new SKPath())
        {
            snout.AddOval(new SKRect(cx + r * 0.8f, cy - r * 0.25f, cx + r * 1.35f, cy + r * 0.3f));
            Solid(c, snout, Hex(0xFFB0C4), Hex(0xE8678A), 2.4f);
        }
        using (var holes = Fill(Ink))
        {
            c.DrawOval(cx + r * 1.0f, cy, r * 0.05f, r * 0.09f, holes);
            c.DrawOval(cx + r * 1.16f, cy, r * 0.05f, r * 0.09f, holes);
            c.DrawCircle(cx + r * 0.45f, cy - r * 0.35f, r * 0.08f, holes);
        }
        using (var slot = Stroke(Ink, 7)) c.DrawLine(cx - r * 0.35f, cy - r * 0.82f, cx + r * 0.25f, cy - r * 0.82f, slot);
        using (var coin = new SKPath())
        {
            // The coin is centred at -0.05 r, as is the slot, and ends above it. Drawn after the
            // ear, it covers the part where they overlap.
            coin.AddOval(new SKRect(cx - r * 0.32f, cy - r * 1.55f, cx + r * 0.22f, cy - r * 0.95f));
            Solid(c, coin, Hex(0xFFE680), Hex(0xF2A516), 2.4f);
        }
        using var shine = Fill(WithAlpha(SKColors.White, 0.5f));
        c.DrawOval(cx - r * 0.5f, cy - r * 0.45f, r * 0.3f, r * 0.16f, shine);
    }
}
