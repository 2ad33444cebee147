/*
 * Runs an endless scale pulse while the component is enabled, with OnEnable building the sequence
 * on the object's own transform and OnDisable ending it.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Pulses an object: grows to <see cref="to"/>, back to <see cref="from"/>, waits, and again without end.</summary>
public sealed class UIAnimationScaleLoop : UIAnimationBase
{
    public Vector2 from = Vector2.One;
    public Vector2 to = new(1.1f, 1.1f);
    public float timDelay;
    public float duraction = 0.3f;
    public Ease ease = Ease.InOutSine;
    public Sequence? sequence;

    protected override void OnEnable()
    {
        sequence?.Kill();
        var t = Transform;
        // One pass lasts twice duraction plus timDelay: 0.3 + 0.3 + 0 = 0.6 seconds with the
        // defaults.
        sequence = new Sequence()
            .Append(t.TweenScale(new Vector3(to, 1f), duraction).SetEase(ease))
            .Append(t.TweenScale(new Vector3(from, 1f), duraction).SetEase(ease))
            .AppendInterval(timDelay)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(this);
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
        // A kill can land mid-pulse, so the size is put back to from here.
        Transform.LocalScale = new Vector3(from, 1f);
    }
}
