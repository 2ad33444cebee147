using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>The pointer as the ad panels read it: a click this frame, in picture pixels.</summary>
public static class AdPointer
{
    /// <summary>Reads the press of this frame (from the engine's input, so injected taps count too); replaced in tests.</summary>
    public static Func<Vector2?> Click { get; set; } = ReadPress;

    /// <summary>The ad text drawing in use.</summary>
    public static IAdText Text { get; set; } = new FontAdText();

    private static Vector2? ReadPress() => Input.PointerDown ? Input.PointerPosition : null;

    /// <summary>Draws a text centred on a point.</summary>
    public static void DrawCentred(string text, Vector2 centre, int size, Color color) =>
        Text.Draw(text, new Vector2(centre.X - Text.Measure(text, size) / 2, centre.Y - size / 2f), size, color);
}
