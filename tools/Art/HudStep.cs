using Pinwood.Tools.Build;
using Pinwood.Tools.Rigs;
using SkiaSharp;

namespace Pinwood.Tools.Art;

/// <summary>Writes the gameplay screen's play aids into "Hud/": the hand, the button icons and the warning sign rig.</summary>
public static class HudStep
{
    public const string Folder = WarningRig.Folder;

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        using var sheet = Paint.Surface(1320, 300);
        sheet.Canvas.Clear(Paint.Hex(0x6B4A32));
        var x = 10f;
        foreach (var (name, width, height, draw) in HudArt.All)
        {
            using var s = HudArt.Render(width, height, draw);
            w.Write($"{Folder}/{name}.png", Paint.Png(s));
            using var image = s.Snapshot();
            sheet.Canvas.DrawImage(image, x, (300 - height) / 2f);
            x += width + 10;
        }
        w.WriteJson(WarningRig.Path + ".json", WarningRig.Build());
        w.Write($"{Folder}/preview.png", Paint.Png(sheet));
    }
}
