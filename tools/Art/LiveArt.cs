using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The pictures of the daily quests, the daily reward, the lucky wheel and the welcome-back gift: their home
/// buttons, the wheel with its slots, pointer and hub, the chests of the star bar and the 30-day bar, the
/// claimed tick and the day card's highlight. Drawn in the window kit's way: saturated fills lit from above,
/// round shapes, the kit's dark brown outline.
/// </summary>
public static class LiveArt
{
    /// <summary>Slots of the wheel; slot i is centred i steps clockwise from the top.</summary>
    public const int WheelSlots = 8;

    private static readonly SKColor Ink = WindowKitArt.Ink;

    public static IReadOnlyList<Piece> All { get; } =
    [
        new("quest_button", 160, 160, (c, w, h) => QuestButton(c)),
        new("gift_button", 160, 160, (c, w, h) => Gift(c, 80, 86, 52)),
        new("spin_button", 160, 160, (c, w, h) => Wheel(c, 80, 80, 64, 3f)),
        new("wheel", 640, 640, (c, w, h) => Wheel(c, 320, 320, 306, 9f)),
        new("wheel_pointer", 120, 150, (c, w, h) => Pointer(c)),
        new("wheel_hub", 160, 160, (c, w, h) => Hub(c)),
        new("chest", 200, 180, (c, w, h) => Chest(c, open: false)),
        new("chest_open", 200, 180, (c, w, h) => Chest(c, open: true)),
        new("tick", 96, 96, (c, w, h) => Tick(c)),
        new("card_glow", 240, 300, (c, w, h) => CardGlow(c, w, h)),
    ];

    private static void Solid(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float outline) => LossArt.Solid(c, p, top, bottom, outline);

    private static SKPath Round(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    /// <summary>A cream scroll with three lines and a green tick.</summary>
    private static void QuestButton(SKCanvas c)
    {
        using (var sheet = Round(30, 18, 130, 142, 14)) Solid(c, sheet, Hex(0xFFF7E4), Hex(0xEBD3A6), 3f);
        using (var clip = Round(58, 8, 102, 30, 8)) Solid(c, clip, Hex(0xC98A52), Hex(0x8E5430), 2.5f);
        using var line = Stroke(Hex(0xB99A78), 8);
        line.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 3; i++) c.DrawLine(50, 56 + i * 28, 108, 56 + i * 28, line);
        TickMark(c, 104, 112, 30);
    }

    private static void TickMark(SKCanvas c, float x, float y, float r)
    {
        using (var disc = new SKPath()) { disc.AddCircle(x, y, r); Solid(c, disc, Hex(0x8BE36A), Hex(0x2F9A3A), r / 12f); }
        using var mark = new SKPath();
        mark.MoveTo(x - r * 0.5f, y + r * 0.02f);
        mark.LineTo(x - r * 0.12f, y + r * 0.4f);
        mark.LineTo(x + r * 0.52f, y - r * 0.36f);
        using var white = Stroke(SKColors.White, r * 0.26f);
        white.StrokeCap = SKStrokeCap.Round;
        white.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(mark, white);
    }

    private static void Tick(SKCanvas c) => TickMark(c, 48, 46, 40);

    /// <summary>A red gift box with a gold ribbon and bow.</summary>
    private static void Gift(SKCanvas c, float x, float y, float s)
    {
        using (var box = Round(x - s, y - s * 0.3f, x + s, y + s * 1.05f, s * 0.14f)) Solid(c, box, Hex(0xFF7A6A), Hex(0xC8323A), 3f);
        using (var lid = Round(x - s * 1.12f, y - s * 0.62f, x + s * 1.12f, y - s * 0.18f, s * 0.12f)) Solid(c, lid, Hex(0xFF9484), Hex(0xD8403E), 3f);
        using (var band = Round(x - s * 0.2f, y - s * 0.62f, x + s * 0.2f, y + s * 1.05f, 2)) Solid(c, band, Hex(0xFFE27A), Hex(0xE8A626), 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(x, y - s * 0.62f);
            loop.CubicTo(x + side * s * 0.9f, y - s * 1.4f, x + side * s * 1.0f, y - s * 0.5f, x, y - s * 0.62f);
            Solid(c, loop, Hex(0xFFE27A), Hex(0xE8A626), 2.5f);
        }
    }

    /// <summary>The wheel: eight slots in two alternating warm colours, a wooden rim with gold pegs.</summary>
    private static void Wheel(SKCanvas c, float x, float y, float r, float outline)
    {
        SKColor[] tops = [Hex(0xFFD45A), Hex(0xFF8A5C), Hex(0x7FD0F0), Hex(0xA8E27A)];
        SKColor[] bottoms = [Hex(0xF2A72C), Hex(0xE2503A), Hex(0x3C94D2), Hex(0x55B044)];
        using (var rim = new SKPath()) { rim.AddCircle(x, y, r); Solid(c, rim, Hex(0xB9773F), Hex(0x7A4522), outline); }
        var inner = r * 0.86f;
        var step = 360f / WheelSlots;
        for (var i = 0; i < WheelSlots; i++)
        {
            // slot i is centred i steps clockwise from the top (-90 degrees in the canvas)
            var start = -90 + i * step - step / 2;
            using var slice = new SKPath();
            slice.MoveTo(x, y);
            slice.ArcTo(new SKRect(x - inner, y - inner, x + inner, y + inner), start, step, false);
            slice.Close();
            using (var f = Radial(x, y, inner, Mix(tops[i % 4], SKColors.White, 0.25f), bottoms[i % 4])) c.DrawPath(slice, f);
            using (var o = Stroke(Ink, outline * 0.9f)) c.DrawPath(slice, o);
        }
        using (var sheen = Fill(WithAlpha(SKColors.White, 0.16f))) c.DrawOval(x, y - inner * 0.45f, inner * 0.8f, inner * 0.42f, sheen);
        for (var i = 0; i < WheelSlots; i++)
        {
            var a = (-90 + i * step - step / 2) * MathF.PI / 180f;
            var pr = (r + inner) / 2;
            using var peg = new SKPath();
            peg.AddCircle(x + MathF.Cos(a) * pr, y + MathF.Sin(a) * pr, r * 0.045f);
            Solid(c, peg, Hex(0xFFF0A0), Hex(0xE0A028), outline * 0.4f);
        }
    }

    /// <summary>A red drop pointing down, to stand at the top of the wheel.</summary>
    private static void Pointer(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(60, 142);
        p.CubicTo(30, 100, 12, 70, 12, 52);
        p.ArcTo(new SKRect(12, 6, 108, 100), 180, 180, false);
        p.CubicTo(108, 70, 90, 100, 60, 142);
        p.Close();
        Solid(c, p, Hex(0xFF7A6A), Hex(0xC8222E), 3.5f);
        using (var dot = new SKPath()) { dot.AddCircle(60, 52, 18); Solid(c, dot, Hex(0xFFF0C8), Hex(0xE8C890), 2f); }
    }

    private static void Hub(SKCanvas c)
    {
        using (var ring = new SKPath()) { ring.AddCircle(80, 78, 66); Solid(c, ring, Hex(0xFFE27A), Hex(0xD89A20), 3.5f); }
        using (var core = new SKPath()) { core.AddCircle(80, 78, 40); Solid(c, core, Hex(0xFF9A5C), Hex(0xD2502C), 2.5f); }
        using var star = Fill(WithAlpha(SKColors.White, 0.5f));
        c.DrawOval(68, 62, 14, 8, star);
    }

    /// <summary>A wooden chest with gold bands; open, its lid stands up and gold glows inside.</summary>
    private static void Chest(SKCanvas c, bool open)
    {
        using (var body = Round(22, 78, 178, 166, 14)) Solid(c, body, Hex(0xC98A52), Hex(0x8A4E2A), 3f);
        if (open)
        {
            using (var glow = Radial(100, 80, 90, WithAlpha(Hex(0xFFF2A0), 0.95f), WithAlpha(Hex(0xFFD040), 0f))) c.DrawCircle(100, 80, 90, glow);
            using (var lid = Round(30, 8, 170, 60, 16)) Solid(c, lid, Hex(0xD89A60), Hex(0x9A5A30), 3f);
            using (var gold = new SKPath()) { gold.AddOval(new SKRect(40, 66, 160, 100)); Solid(c, gold, Hex(0xFFF0A0), Hex(0xE8A626), 2f); }
        }
        else
        {
            using var lid = new SKPath();
            lid.MoveTo(18, 90);
            lid.LineTo(18, 70);
            lid.CubicTo(18, 24, 182, 24, 182, 70);
            lid.LineTo(182, 90);
            lid.Close();
            Solid(c, lid, Hex(0xD89A60), Hex(0x9A5A30), 3f);
        }
        foreach (var x in new[] { 50f, 150f })
        {
            using var band = Round(x - 10, open ? 78 : 36, x + 10, 166, 3);
            Solid(c, band, Hex(0xFFE27A), Hex(0xD89A20), 2f);
        }
        using (var lockPlate = Round(84, 84, 116, 120, 6)) Solid(c, lockPlate, Hex(0xFFE27A), Hex(0xD89A20), 2.5f);
    }

    /// <summary>The soft golden light behind the day card offered now.</summary>
    private static void CardGlow(SKCanvas c, int w, int h)
    {
        using var glow = Radial(w / 2f, h / 2f, h * 0.55f, WithAlpha(Hex(0xFFE680), 0.9f), WithAlpha(Hex(0xFFC040), 0f));
        c.DrawRect(0, 0, w, h, glow);
    }
}
