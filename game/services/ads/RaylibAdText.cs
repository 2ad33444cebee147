/*
 * Draws and measures ad text with the same Raylib font, so a measured width fits text drawn at
 * that size.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>Raylib's built-in font.</summary>
public sealed class RaylibAdText : IAdText
{
    /// <summary>
    /// The casts drop the fraction, so x 10.9 draws at 10.
    /// </summary>
    public void Draw(string text, Vector2 position, int size, Color color) =>
        Raylib_cs.Raylib.DrawText(text, (int)position.X, (int)position.Y, size, color.ToRaylib());

    public float Measure(string text, int size) => Raylib_cs.Raylib.MeasureText(text, size);
}
