/*
 * Loops a swell and shine for as long as the component is enabled; disabling it stops both and
 * restores the resting look.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>The play button's beat: every few seconds it swells a little and a shine runs over it.</summary>
public sealed class PlayHomeButtonZoomAnimation : Component
{
    public Sequence? sequence;
    public UIShineEffect? shineEffect;

    protected override void OnEnable()
    {
        sequence?.Kill();
        var t = Transform;
        // One pass lasts 3 seconds: 0.5 waiting, 0.25 up, 0.25 down, the shine at 1.0, then 2 of
        // rest.
        sequence = new Sequence()
            .AppendInterval(0.5f)
            .Append(t.TweenScale(1.1f, 0.25f))
            .Append(t.TweenScale(1f, 0.25f))
            .AppendCallback(() => shineEffect?.Play())
            .AppendInterval(2f)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(this);
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
        if (shineEffect is not null)
        {
            // Killing the sequence doesn't stop a shine its callback already started.
            Tweens.Kill(shineEffect);
            if (shineEffect.glow is { } glow && IsAlive(glow)) glow.Alpha = 0f;
        }
        // A kill mid-swell can leave the scale anywhere between 1 and 1.1.
        Transform.LocalScale = Vector3.One;
    }
}
