using Pinwood.Tools.Build;

namespace Pinwood.Tools.Art;

/// <summary>Writes the pictures of the sales and timed packs ("Sales/NAME"); the folder is cleared first.</summary>
public static class SaleStep
{
    public const string Folder = "Sales";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in SaleArt.All)
        {
            using var s = SaleArt.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Paint.Png(s));
        }
    }
}
