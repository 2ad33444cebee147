using System.Numerics;
using Pinwood.Engine;
using Raylib_cs;
using EngineColor = Pinwood.Engine.Color;

namespace Pinwood.Economy;

/// <summary>The pictures of the currency bars drawn in code: a rounded sliced pill and a round badge, smooth-edged.</summary>
public static class CurrencyBarArt
{
    private const int PillSize = 64;
    private static Sprite? pill, badge;

    /// <summary>The bar's dark wooden pill, nine-sliced so it stretches to any width.</summary>
    public static Sprite Pill => pill ??= Make("currency_pill", PillSize, 32, new EngineColor(0.27f, 0.16f, 0.09f, 0.86f),
        new EngineColor(0.16f, 0.09f, 0.04f, 1f), 4f, sliced: true);

    /// <summary>The green plus badge's disc.</summary>
    public static Sprite Badge => badge ??= Make("currency_badge", 64, 32, new EngineColor(0.36f, 0.72f, 0.25f, 1f),
        new EngineColor(0.17f, 0.42f, 0.11f, 1f), 5f, sliced: false);

    private static Sprite Make(string name, int size, float radius, EngineColor fill, EngineColor edge, float edgeWidth, bool sliced)
    {
        var image = Raylib.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Distance to the rounded outline (negative inside), sampled at the pixel's centre.
            var p = new Vector2(MathF.Abs(x + 0.5f - half), MathF.Abs(y + 0.5f - half));
            var q = Vector2.Max(p - new Vector2(half - radius), Vector2.Zero);
            var d = q.Length() - radius;
            var cover = Math.Clamp(0.5f - d, 0f, 1f);
            if (cover <= 0) continue;
            var inner = Math.Clamp(0.5f - (d + edgeWidth), 0f, 1f);
            // A soft light along the top half, as on the wood of the window kit.
            var light = y < half ? 0.10f * (1f - y / half) : 0f;
            var c = EngineColor.Lerp(edge, fill, inner);
            var r = Math.Clamp(c.R + light, 0, 1);
            var g = Math.Clamp(c.G + light, 0, 1);
            var b = Math.Clamp(c.B + light, 0, 1);
            Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), (byte)(c.A * cover * 255)));
        }
        var texture = Texture.FromImage(name, image);
        var border = sliced ? new Vector4(radius) : Vector4.Zero;
        return new Sprite(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, border, name);
    }
}
