using Pinwood.Tools.Build;

namespace Pinwood.Tools.Art;

/// <summary>Writes the pictures of the offer windows ("Offers/NAME"); the folder is cleared first.</summary>
public static class OfferStep
{
    public const string Folder = "Offers";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in OfferArt.All)
        {
            using var s = OfferArt.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Paint.Png(s));
        }
    }
}
