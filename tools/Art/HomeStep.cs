/*
 * Renders each home picture to its own PNG, then lays the finished files out on one contact sheet.
 * Write clears the folder, fills it and only then calls WriteSheet, which decodes the files from
 * disk and so depends on that order. Backdrop pieces, known by the prefix "bg_", are left out of
 * the sheet's rows, though the tile serves as its background.
 */
using Pinwood.Tools.Build;
using SkiaSharp;
using static Pinwood.Tools.Art.Paint;

namespace Pinwood.Tools.Art;

/// <summary>Writes the home screen's pictures ("Home/NAME") and the contact sheet "preview/home.png".</summary>
public static class HomeStep
{
    public const string Folder = "Home";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in HomeArt.All)
        {
            using var s = Paint.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Png(s, piece.Name.StartsWith("bg_", StringComparison.Ordinal) ? 6 : 8));
        }
        WriteSheet(w);
    }

    private static void WriteSheet(ContentWriter w)
    {
        const int width = 1400, height = 1500;
        using var surface = Surface(width, height);
        var c = surface.Canvas;
        using (var bmp = SKBitmap.Decode(Path.Combine(w.Root, Folder, "bg_tile.png")))
        using (var image = SKImage.FromBitmap(bmp))
        using (var tile = new SKPaint { Shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) })
            c.DrawRect(0, 0, width, height, tile);
        float x = 20, y = 20, rowH = 0;
        foreach (var piece in HomeArt.All.Where(p => !p.Name.StartsWith("bg_", StringComparison.Ordinal)))
        {
            var scale = piece.Width > 700 ? 0.6f : 1f;
            float pw = piece.Width * scale, ph = piece.Height * scale;
            // Wraps before a piece would cross the right margin. Pieces 220 wide start at 20, 260,
            // 500, 740 and 980; a sixth would end at 1440, past 1380, so it opens a new row below
            // the tallest piece of the last one.
            if (x + pw > width - 20) { x = 20; y += rowH + 20; rowH = 0; }
            using var bmp = SKBitmap.Decode(Path.Combine(w.Root, Folder, piece.Name + ".png"));
            using var image = SKImage.FromBitmap(bmp);
            c.DrawImage(image, new SKRect(x, y, x + pw, y + ph), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            x += pw + 20;
            rowH = Math.Max(rowH, ph);
        }
        w.Write("preview/home.png", Png(surface, 6));
    }
}
