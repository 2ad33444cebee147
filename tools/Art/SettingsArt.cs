using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The settings window's switch ("Settings/NAME"): a white pill the game tints for the track and its on state,
/// and a white knob with a soft shadow.
/// </summary>
public static class SettingsArt
{
    public const string Folder = "Settings";

    public static readonly Piece[] All =
    [
        new("switch_track", 220, 100, Track),
        new("switch_knob", 96, 96, Knob),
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

    private static void Track(SKCanvas c, int w, int h)
    {
        using var fill = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), h / 2f - 3, h / 2f - 3, fill);
        using var inner = Fill(new SKColor(0, 0, 0, 40), 3);
        c.DrawRoundRect(new SKRect(8, 8, w - 8, h * 0.55f), h / 3f, h / 3f, inner);
    }

    private static void Knob(SKCanvas c, int w, int h)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70), 4);
        c.DrawCircle(w / 2f, h / 2f + 4, w / 2f - 8, shadow);
        using var face = Vertical(SKColors.White, Hex(0xE8E2D8), 8, h - 8);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 8, face);
        using var rim = Stroke(Hex(0xC9BFB0), 3);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 9, rim);
    }
}
