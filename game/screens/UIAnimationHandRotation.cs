using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Swings an object (a pointing hand) to an angle and back without end.</summary>
public sealed class UIAnimationHandRotation : UIAnimationBase
{
    public Tween? tween;

    /// <summary>Angles in degrees about the screen axis (the z of the three-part angles).</summary>
    public float startRotation;
    public float endRotation = 20f;
    public float duration = 0.5f;

    protected override void OnEnable()
    {
        tween?.Kill();
        tween = Transform.TweenLocalRotate(endRotation, duration).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
        Transform.Rotation = startRotation;
    }
}
