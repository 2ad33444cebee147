using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>A light that flashes over a picture once: a white copy of it that glows up and fades.</summary>
public sealed class UIShineEffect : Component
{
    public Image? glow;
    public float peak = 0.75f;
    public float rise = 0.18f;
    public float fall = 0.5f;

    protected override void Awake()
    {
        glow ??= GetComponent<Image>();
        if (glow is not null) glow.Alpha = 0f;
    }

    /// <summary>Plays the flash from its start (a flash running is restarted).</summary>
    public void Play()
    {
        if (glow is null || !IsAlive(glow)) return;
        Tweens.Kill(this);
        glow.Alpha = 0f;
        var target = glow;
        new Sequence()
            .Append(target.TweenFade(peak, rise).SetEase(Ease.OutQuad))
            .Append(target.TweenFade(0f, fall).SetEase(Ease.InQuad))
            .SetTarget(this);
    }
}
