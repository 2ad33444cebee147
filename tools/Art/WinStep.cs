using Pinwood.Tools.Build;
using Pinwood.Tools.Rigs;

namespace Pinwood.Tools.Art;

/// <summary>Writes the pictures of the level-end windows ("Win/NAME") and the gift box's rig ("Win/GiftBox").</summary>
public static class WinStep
{
    public const string Folder = "Win";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in WinArt.All)
        {
            using var s = Paint.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Paint.Png(s));
        }
        w.WriteJson(GiftBoxRig.Path + ".json", GiftBoxRig.Build());
    }
}
