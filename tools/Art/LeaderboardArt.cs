using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The leaderboard's pictures ("Leaderboard/NAME"): the avatar table (a round wooden token in one of six
/// stains with one of four marks: a screw head, a plank, a star, a heart), the gold, silver and bronze medals
/// of the first three places, and the cream card of a row with its golden twin for the player's own row.
/// </summary>
public static class LeaderboardArt
{
    public const string Folder = "Leaderboard";

    /// <summary>As many avatars as the game's table holds.</summary>
    public const int AvatarCount = 24;

    private static readonly uint[] Stains = [0xD9A066, 0xB5651D, 0x8FB8DE, 0x9CCB86, 0xE58F8F, 0xC3A3E0];
    private static readonly uint[] MedalColours = [0xF4C542, 0xC9D1D9, 0xD08A4E];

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
