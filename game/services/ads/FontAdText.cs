using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>The ad panels' texts in the game's own font.</summary>
public sealed class FontAdText : IAdText
{
    private readonly RenderContext context = new();

    public void Draw(string text, Vector2 position, int size, Color color) => TextPainter.Draw(context, text, position, size, color, Fonts.Bold);

    public float Measure(string text, int size) => TextPainter.Measure(text, size, Fonts.Bold);
}
