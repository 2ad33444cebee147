using Pinwood.Tools.Build;

namespace Pinwood.Tools.Art;

/// <summary>Writes the booster bar's and windows' pictures ("Boosters/NAME"); the folder is cleared and written afresh.</summary>
public static class BoosterKitStep
{
    public const string Folder = "Boosters";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in BoosterKitArt.All)
        {
            using var s = Paint.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Paint.Png(s));
        }
    }
}
