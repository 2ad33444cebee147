/*
 * Runs an endless alpha fade on an image while the component is enabled: Awake looks the image up
 * if none was set, OnEnable builds the sequence, and OnDisable kills it.
 */
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Fades an image back and forth between two alphas without end, with a pause after each pass.</summary>
public sealed class UIAnimationFadeLoop : UIAnimationBase
{
    public Image? view;
    public float fadeStart = 1f;
    public float fadeEnd = 0.3f;
    public float duraction = 0.6f;
    public float delay;
    public Ease ease = Ease.InOutSine;
    public Sequence? sequence;

    protected override void Awake() => view ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        sequence?.Kill();
        sequence = null;
        if (view is null) return;
        // The callback captures this local, so reassigning view later does not redirect a running
        // sequence.
        var v = view;
        sequence = new Sequence()
            .AppendCallback(() => v.Alpha = fadeStart)
            .Append(v.TweenFade(fadeEnd, duraction).SetEase(ease))
            .AppendInterval(delay)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    protected override void OnDisable()
    {
        // The alpha is left wherever the fade stopped; the next sequence's opening callback sets
        // it to fadeStart.
        sequence?.Kill();
        sequence = null;
    }
}
