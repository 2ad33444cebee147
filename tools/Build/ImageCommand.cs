using SkiaSharp;

namespace Pinwood.Tools.Build;

/// <summary>"image crop IN X Y W H OUT [SCALE]": cuts a region out of a picture, to look closely at a contact sheet.</summary>
public static class ImageCommand
{
    public static int Crop(string[] args)
    {
        if (args.Length < 6)
        {
            Console.Error.WriteLine("image crop IN X Y W H OUT [SCALE]");
            return 2;
        }
        using var src = SKBitmap.Decode(args[0]);
        if (src is null) { Console.Error.WriteLine($"image crop: cannot read '{args[0]}'"); return 1; }
        int x = int.Parse(args[1]), y = int.Parse(args[2]), w = int.Parse(args[3]), h = int.Parse(args[4]);
        var scale = args.Length > 6 ? float.Parse(args[6], System.Globalization.CultureInfo.InvariantCulture) : 1f;
        using var surface = Art.Paint.Surface((int)(w * scale), (int)(h * scale));
        using var image = SKImage.FromBitmap(src);
        surface.Canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKRect(0, 0, w * scale, h * scale), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        File.WriteAllBytes(args[5], Art.Paint.Png(surface));
        return 0;
    }
}
