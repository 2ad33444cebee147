using System.Numerics;
using SkiaSharp;

namespace Pinwood.Tools.Art;

/// <summary>Small drawing helpers shared by the painters.</summary>
public static class Paint
{
    public static SKColor Shade(SKColor c, float f) =>
        new((byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255), (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A closed polygon as a path.</summary>
    public static SKPath PolygonPath(IEnumerable<Vector2> pts, Func<Vector2, SKPoint> map)
    {
        var p = new SKPath();
        p.AddPoly(pts.Select(map).ToArray(), true);
        return p;
    }

    /// <summary>A heart of size <paramref name="s"/> around (x, y).</summary>
    public static SKPath HeartPath(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y + 0.9f * s);
        p.CubicTo(x - 1.3f * s, y + 0.1f * s, x - 1.0f * s, y - 0.95f * s, x, y - 0.45f * s);
        p.CubicTo(x + 1.0f * s, y - 0.95f * s, x + 1.3f * s, y + 0.1f * s, x, y + 0.9f * s);
        p.Close();
        return p;
    }

    public static SKPaint Fill(SKColor c, float blur = 0) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Fill,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    public static SKPaint Stroke(SKColor c, float width, float blur = 0) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    /// <summary>A fresh transparent surface.</summary>
    /// <summary>A top-to-bottom gradient between two rows.</summary>
    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>A radial gradient from a centre outward.</summary>
    public static SKPaint Radial(float x, float y, float r, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>A picture of the content: its name, size and drawing.</summary>
    public sealed record Piece(string Name, int Width, int Height, Action<SKCanvas, int, int> Draw);

    /// <summary>Draws a piece on a surface of its own size.</summary>
    public static SKSurface Render(Piece p)
    {
        var s = Surface(p.Width, p.Height);
        p.Draw(s.Canvas, p.Width, p.Height);
        return s;
    }

    public static SKSurface Surface(int w, int h)
    {
        var s = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul)) ?? throw new InvalidOperationException($"no surface of {w}x{h}");
        s.Canvas.Clear(SKColors.Transparent);
        return s;
    }

    /// <summary>Drops the lowest bits of every colour channel; smooth shading then packs far smaller at no visible cost.</summary>
    private static void Quantise(SKSurface s, int keepBits)
    {
        using var pixmap = s.PeekPixels() ?? throw new InvalidOperationException("surface has no pixels");
        var span = pixmap.GetPixelSpan<uint>();
        var mask = (byte)(0xFF << (8 - keepBits));
        uint m = (uint)(mask | mask << 8 | mask << 16) | 0xFF000000u;
        for (var i = 0; i < span.Length; i++)
        {
            var a = span[i] >> 24;
            if (a == 255) span[i] &= m;
        }
    }

    /// <summary>The surface's picture as PNG bytes; the encoder has no clock or randomness, so equal pixels give equal bytes.</summary>
    public static byte[] Png(SKSurface s, int keepBits = 8)
    {
        if (keepBits < 8) Quantise(s, keepBits);
        using var image = s.Snapshot();
        using var pixmap = image.PeekPixels();
        using var data = pixmap?.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
        return data?.ToArray() ?? throw new InvalidOperationException("PNG encoding failed");
    }
}
