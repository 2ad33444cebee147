using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// A second full-screen fade beside the black screen of the scene change: it fades its picture in over a
/// quarter of a second and runs an action, or fades it out over the seconds given and switches it off.
/// Nothing in the game starts it yet.
/// </summary>
public sealed class SceneTransition : Component
{
    /// <summary>Seconds the fade-in takes.</summary>
    public const float FadeInSeconds = 0.25f;

    private static SceneTransition? current;

    public static SceneTransition? instance => IsAlive(current) ? current : null;

    /// <summary>The full-screen picture that fades.</summary>
    public Image? background;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Shows the picture clear at once, fades it to opaque, then runs the action.</summary>
    public void PlayFadeIn(Action? callback)
    {
        if (background is null)
        {
            callback?.Invoke();
            return;
        }
        Tweens.Kill(this);
        background.GameObject.SetActive(true);
        background.Alpha = 0f;
        background.TweenFade(1f, FadeInSeconds).SetTarget(this).OnComplete(callback);
    }

    /// <summary>Shows the picture opaque at once, fades it to clear over the seconds given, then switches it off.</summary>
    public void PlayFadeOut(float seconds)
    {
        if (background is null) return;
        Tweens.Kill(this);
        var picture = background;
        picture.GameObject.SetActive(true);
        picture.Alpha = 1f;
        picture.TweenFade(0f, float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f).SetTarget(this)
            .OnComplete(() => picture.GameObject.SetActive(false));
    }
}
