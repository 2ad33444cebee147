using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// Tells tablets from phones, so that the UI canvases of a tablet scale by height. The canvas scaler's
/// switch is made by <see cref="ApplyTabletScaling"/> when the component starts on a tablet.
/// </summary>
public class CheckMobile : Component
{
    /// <summary>The smallest long side, in pixels, of a tablet screen.</summary>
    public const int MinTabletPixels = 800;

    /// <summary>The smallest screen diagonal, in inches, of a tablet.</summary>
    public const float MinTabletInches = 6.5f;

    protected override void Start()
    {
        if (IsTablet()) ApplyTabletScaling();
    }

    /// <summary>Makes the canvas scale by height; the canvas scaler does it.</summary>
    protected virtual void ApplyTabletScaling() { }

    /// <summary>Whether this device is a tablet.</summary>
    public static bool IsTablet() => IsTablet(Screen.WindowWidth, Screen.WindowHeight, Screen.Dpi, Screen.Platform);

    /// <summary>
    /// A tablet: a phone platform (Android or iOS), a screen whose long side has at least 800 pixels and a
    /// diagonal of 6.5 inches or more.
    /// </summary>
    public static bool IsTablet(int width, int height, float dpi, string platform)
    {
        if (Math.Max(width, height) < MinTabletPixels) return false;
        if (platform is not ("Android" or "iOS")) return false;
        if (!(dpi > 0)) return false;
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt(w * w + h * h) >= MinTabletInches;
    }
}
