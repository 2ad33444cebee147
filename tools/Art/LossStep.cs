using Pinwood.Tools.Build;

namespace Pinwood.Tools.Art;

/// <summary>Writes the pictures of the lost-level windows and of the lives ("Loss/NAME"); the folder is cleared first.</summary>
public static class LossStep
{
    public const string Folder = "Loss";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in LossArt.All)
        {
            using var s = LossArt.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Paint.Png(s));
        }
    }
}
