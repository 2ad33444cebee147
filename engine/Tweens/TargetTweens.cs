/*
 * Each method hands ValueTween a target, a getter, a setter, an end value and a duration in
 * seconds. The static lambdas get the object as an argument and cast it back to its interface, so
 * they capture nothing and need no closure per tween.
 */
namespace Pinwood.Engine;

/// <summary>Tweens of the values drawing, UI, audio and camera types expose; the object is their target.</summary>
public static class TargetTweens
{
    /// <summary>
    /// The current opacity is not read here; start values are captured once the delay is over.
    /// </summary>
    public static ValueTween<float> TweenFade(this IAlphaTarget target, float alpha, float duration) =>
        new(target, static o => ((IAlphaTarget)o).Alpha, static (o, v) => ((IAlphaTarget)o).Alpha = v, alpha, duration);

    public static ValueTween<Color> TweenColor(this IColorTarget target, Color color, float duration) =>
        new(target, static o => ((IColorTarget)o).Color, static (o, v) => ((IColorTarget)o).Color = v, color, duration);

    public static ValueTween<float> TweenFill(this IFillTarget target, float amount, float duration) =>
        new(target, static o => ((IFillTarget)o).FillAmount, static (o, v) => ((IFillTarget)o).FillAmount = v, amount, duration);

    public static ValueTween<float> TweenVolume(this IVolumeTarget target, float volume, float duration) =>
        new(target, static o => ((IVolumeTarget)o).Volume, static (o, v) => ((IVolumeTarget)o).Volume = v, volume, duration);

    /// <summary>
    /// The size is half the view height, so 5 ends with 10 world units visible.
    /// </summary>
    public static ValueTween<float> TweenCameraSize(this ICameraSizeTarget target, float size, float duration) =>
        new(target, static o => ((ICameraSizeTarget)o).OrthographicSize, static (o, v) => ((ICameraSizeTarget)o).OrthographicSize = v, size, duration);
}
