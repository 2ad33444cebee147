using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>
/// The seasonal event's pictures ("Event/NAME"): its home badge (the lantern gourd on an autumn red badge with
/// a fallen leaf) and the item that pops out of a falling plank (the gourd with its leaf, no badge).
/// </summary>
public static class AutumnArt
{
    public const string Folder = "Event";

    public static IEnumerable<Piece> All()
    {
        yield return new Piece("button", 192, 192, (c, w, _) =>
        {
            SaleArt.Badge(c, w, Hex(0xB5483A), Hex(0x5C1A22), SaleArt.Gourd);
            Leaf(c, w * 0.74f, w * 0.24f, w * 0.13f);
        });
        yield return new Piece("item", 128, 128, (c, w, _) =>
        {
            SaleArt.Gourd(c, w / 2f, w / 2f + 6, w * 0.4f);
            Leaf(c, w * 0.72f, w * 0.2f, w * 0.14f);
        });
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

    /// <summary>A golden autumn leaf, tipped to one side, with its midrib.</summary>
    private static void Leaf(SKCanvas c, float x, float y, float s)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x - s, y + s * 0.6f);
        leaf.CubicTo(x - s * 0.6f, y - s * 0.9f, x + s * 0.5f, y - s * 1.1f, x + s, y - s * 0.7f);
        leaf.CubicTo(x + s * 0.9f, y + s * 0.4f, x - s * 0.1f, y + s * 1.0f, x - s, y + s * 0.6f);
        leaf.Close();
        using (var fill = Fill(Hex(0xF2B233))) c.DrawPath(leaf, fill);
        using (var outline = Stroke(WindowKitArt.Ink, 2.4f)) c.DrawPath(leaf, outline);
        using var rib = Stroke(Hex(0xA5561A), 2f);
        c.DrawLine(x - s * 0.9f, y + s * 0.55f, x + s * 0.8f, y - s * 0.6f, rib);
    }
}
