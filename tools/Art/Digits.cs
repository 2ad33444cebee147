using SkiaSharp;

namespace Pinwood.Tools.Art;

/// <summary>Numbers drawn as seven-segment strokes, so that contact sheets need no system font and come out the same everywhere.</summary>
public static class Digits
{
    // segments a b c d e f g as bit 0..6
    private static readonly int[] Masks = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    public static void Draw(SKCanvas canvas, int value, float x, float y, float height, SKColor colour)
    {
        var w = height * 0.5f;
        using var paint = Paint.Stroke(colour, Math.Max(1.5f, height / 7));
        foreach (var ch in value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            var m = Masks[ch - '0'];
            var h2 = height / 2;
            (float, float, float, float)[] seg =
            [
                (0, 0, w, 0), (w, 0, w, h2), (w, h2, w, height), (0, height, w, height), (0, h2, 0, height), (0, 0, 0, h2), (0, h2, w, h2),
            ];
            for (var s = 0; s < 7; s++)
                if ((m & (1 << s)) != 0)
                    canvas.DrawLine(x + seg[s].Item1, y + seg[s].Item2, x + seg[s].Item3, y + seg[s].Item4, paint);
            x += w * 1.6f;
        }
    }
}
