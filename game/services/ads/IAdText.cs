using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>Draws the ad panels' texts in picture pixels; the game's own text drawing can take over later.</summary>
public interface IAdText
{
    void Draw(string text, Vector2 position, int size, Color color);

    /// <summary>The width of a text in picture pixels.</summary>
    float Measure(string text, int size);
}
