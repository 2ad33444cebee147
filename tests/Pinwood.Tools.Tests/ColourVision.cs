/*
 * Converts an 8-bit sRGB colour to CIELAB as a given kind of colour vision sees it, and measures
 * the distance between two such colours. Lab undoes the sRGB curve, applies a matrix from
 * Deficiencies and goes through XYZ; DeltaE compares two results, which should come from the same
 * matrix.
 */
namespace Pinwood.Tools.Tests;

/// <summary>Colour-vision deficiency simulation (full-strength Machado matrices on linear RGB) and CIELAB distances.</summary>
public static class ColourVision
{
    /// <summary>
    /// Each matrix row gives one output channel from red, green and blue. The rows sum to 1 within
    /// rounding, so greys stay grey.
    /// </summary>
    public static readonly Dictionary<string, double[,]> Deficiencies = new()
    {
        ["normal"] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        ["tritanopia"] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    private static double ToLinear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>The CIELAB colour (D65) of an 8-bit sRGB colour as seen with the given deficiency.</summary>
    public static (double L, double a, double b) Lab(byte r, byte g, byte b, double[,] m)
    {
        double[] lin = [ToLinear(r / 255.0), ToLinear(g / 255.0), ToLinear(b / 255.0)];
        var s = new double[3];
        // Negative weights can leave the range: pure blue under protanopia gives red -0.204868,
        // which becomes 0.
        for (var i = 0; i < 3; i++) s[i] = Math.Clamp(m[i, 0] * lin[0] + m[i, 1] * lin[1] + m[i, 2] * lin[2], 0, 1);
        var x = (0.4124 * s[0] + 0.3576 * s[1] + 0.1805 * s[2]) / 0.95047;
        var y = 0.2126 * s[0] + 0.7152 * s[1] + 0.0722 * s[2];
        var z = (0.0193 * s[0] + 0.1192 * s[1] + 0.9505 * s[2]) / 1.08883;
        // The straight part replaces the cube root near black; F(0) is 16/116, which makes L
        // exactly 0 there.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>CIE76 colour difference.</summary>
    public static double DeltaE((double L, double a, double b) p, (double L, double a, double b) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.a - q.a) * (p.a - q.a) + (p.b - q.b) * (p.b - q.b));
}
