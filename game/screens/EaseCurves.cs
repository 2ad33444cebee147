namespace Pinwood.Screens;

/// <summary>The easing curves the screens use beyond the tween library's own (progress 0..1 to eased progress).</summary>
public static class EaseCurves
{
    public static readonly Func<float, float> Linear = t => t;
    public static readonly Func<float, float> OutQuad = t => 1f - (1f - t) * (1f - t);
    public static readonly Func<float, float> InQuart = t => t * t * t * t;
    public static readonly Func<float, float> OutQuart = t => 1f - MathF.Pow(1f - t, 4);
    public static readonly Func<float, float> OutQuint = t => 1f - MathF.Pow(1f - t, 5);
    public static readonly Func<float, float> InSine = t => 1f - MathF.Cos(t * MathF.PI / 2f);
    public static readonly Func<float, float> InBack = t => 2.70158f * t * t * t - 1.70158f * t * t;
}
