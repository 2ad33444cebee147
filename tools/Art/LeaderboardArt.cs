using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The leaderboard's pictures ("Leaderboard/NAME"): the avatar table (a round wooden token in one of six
/// stains with one of four marks: a screw head, a plank, a star, a heart), the gold, silver and bronze medals
/// of the first three places, and the cream card of a row with its golden twin for the player's own row.
/// Each place has its own row card, place badge and score plate: gold, silver and bronze for the first three
/// ("_1" to "_3"), plain wood and cream for every other place ("_rest").
/// </summary>
public static class LeaderboardArt
{
    public const string Folder = "Leaderboard";

    /// <summary>As many avatars as the game's table holds.</summary>
    public const int AvatarCount = 24;

    private static readonly uint[] Stains = [0xD9A066, 0xB5651D, 0x8FB8DE, 0x9CCB86, 0xE58F8F, 0xC3A3E0];
    private static readonly uint[] MedalColours = [0xF4C542, 0xC9D1D9, 0xD08A4E];

    /// <summary>A row of the list: as wide as the list's rows, as tall as a row less the gap to the next.</summary>
    public const int RowWidth = 832, RowHeight = 152;

    private static readonly uint[] RowColours = [0xFFE7A0, 0xE9EEF3, 0xF6D2B0, 0xFFF4DE];
    private static readonly uint[] PlateColours = [0xF2C14E, 0xC4CCD6, 0xDC9A66, 0xE7D2B0];
    private static readonly string[] Places = ["1", "2", "3", "rest"];

    public static IEnumerable<Piece> All()
    {
        for (var i = 0; i < AvatarCount; i++)
        {
            var id = i;
            yield return new Piece($"avatar_{i:00}", 160, 160, (c, w, h) => Avatar(c, w, Stains[id % Stains.Length], id / Stains.Length));
        }
        for (var i = 0; i < 3; i++)
        {
            var place = i;
            yield return new Piece($"medal_{i + 1}", 120, 120, (c, w, h) => Medal(c, w, MedalColours[place], place + 1));
        }
        for (var i = 0; i < Places.Length; i++)
        {
            var place = i;
            yield return new Piece($"row_{Places[i]}", RowWidth, RowHeight, (c, w, h) => Plate(c, w, h, RowColours[place], 30, 4));
            yield return new Piece($"score_{Places[i]}", 220, 84, (c, w, h) => Plate(c, w, h, PlateColours[place], 40, 3));
        }
        yield return new Piece("place_rest", 132, 84, (c, w, h) => Plate(c, w, h, 0xC8925A, 40, 3));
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

    private static void Avatar(SKCanvas c, int size, uint stain, int mark)
    {
        var r = size / 2f;
        using var shadow = Fill(new SKColor(0, 0, 0, 60), 4);
        c.DrawCircle(r, r + 4, r - 8, shadow);
        var wood = Hex(stain);
        using var face = Radial(r * 0.8f, r * 0.7f, r, Shade(wood, 1.15f), Shade(wood, 0.8f));
        c.DrawCircle(r, r, r - 8, face);
        using var grain = Stroke(WithAlpha(Shade(wood, 0.65f), 0.35f), 2);
        for (var k = 1; k <= 3; k++) c.DrawCircle(r + 6, r + 4, (r - 14) * k / 3.4f, grain);
        using var rim = Stroke(Shade(wood, 0.55f), 5);
        c.DrawCircle(r, r, r - 10, rim);
        using var ink = Fill(Hex(0x3B2A1E));
        using var light = Fill(new SKColor(255, 250, 240, 235));
        switch (mark)
        {
            case 0: // a screw head with its cross
                c.DrawCircle(r, r, r * 0.42f, light);
                using (var slot = Stroke(Hex(0x3B2A1E), 9)) { c.DrawLine(r - r * 0.26f, r, r + r * 0.26f, r, slot); c.DrawLine(r, r - r * 0.26f, r, r + r * 0.26f, slot); }
                break;
            case 1: // a plank with two holes
                c.Save();
                c.RotateDegrees(-30, r, r);
                c.DrawRoundRect(new SKRect(r - r * 0.62f, r - r * 0.2f, r + r * 0.62f, r + r * 0.2f), 12, 12, light);
                c.DrawCircle(r - r * 0.4f, r, 7, ink);
                c.DrawCircle(r + r * 0.4f, r, 7, ink);
                c.Restore();
                break;
            case 2: // a star
                using (var star = StarPath(r, r, r * 0.5f, r * 0.22f)) c.DrawPath(star, light);
                break;
            default: // a heart
                using (var heart = HeartPath(r, r * 1.02f, r * 0.42f)) c.DrawPath(heart, light);
                break;
        }
    }

    private static SKPath StarPath(float x, float y, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var d = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(x + d * MathF.Cos(a), y + d * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A rounded plate with a soft shadow, a light top and a darker rim.</summary>
    private static void Plate(SKCanvas c, int w, int h, uint colour, float radius, float rim)
    {
        var r = new SKRect(rim, rim, w - rim, h - rim - 4);
        var tone = Hex(colour);
        using (var shadow = Fill(new SKColor(0, 0, 0, 50), 3)) c.DrawRoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), radius, radius, shadow);
        using (var face = Vertical(Shade(tone, 1.06f), Shade(tone, 0.93f), r.Top, r.Bottom)) c.DrawRoundRect(r, radius, radius, face);
        using (var shine = Stroke(WithAlpha(SKColors.White, 0.55f), 3))
            c.DrawLine(r.Left + radius, r.Top + rim + 3, r.Right - radius, r.Top + rim + 3, shine);
        using var edge = Stroke(Shade(tone, 0.68f), rim);
        c.DrawRoundRect(r, radius, radius, edge);
    }

    private static void Medal(SKCanvas c, int size, uint colour, int place)
    {
        var r = size / 2f;
        var metal = Hex(colour);
        using var shadow = Fill(new SKColor(0, 0, 0, 70), 3);
        c.DrawCircle(r, r + 3, r - 8, shadow);
        using var face = Radial(r * 0.75f, r * 0.7f, r, Shade(metal, 1.2f), Shade(metal, 0.78f));
        c.DrawCircle(r, r, r - 8, face);
        using var rim = Stroke(Shade(metal, 0.6f), 5);
        c.DrawCircle(r, r, r - 10, rim);
        using var inner = Stroke(WithAlpha(SKColors.White, 0.5f), 3);
        c.DrawCircle(r, r, r - 22, inner);
        var tall = size * 0.4f;
        Digits.Draw(c, place, r - tall * 0.25f, r - tall / 2, tall, Shade(metal, 0.42f));
    }
}
