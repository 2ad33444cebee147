/*
 * Plays a curtain as a chain of tweens, each stage started by the completion of the one before.
 * DoAnimation sets the start pose, closes the mask and shows the logo, then OutAfterPause waits
 * and calls OutAction, which opens the curtain and switches parent off. The tweens share this
 * component as target, so the kill in DoAnimation clears those still running.
 */
using System.Collections;
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// A full-screen curtain with the logo: the mask turns and shrinks in, the logo pops, and after a moment the
/// curtain turns and grows away again. Nothing in the game starts it yet.
/// </summary>
public sealed class TransitionPanel : Component
{
    private static TransitionPanel? current;

    public static TransitionPanel? instance => IsAlive(current) ? current : null;

    public GameObject? parent;
    public Transform? mask;
    public Image? logo;
    public CanvasGroup? canvasGroup;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        // A panel destroyed after another has woken leaves the newer one registered.
        if (ReferenceEquals(current, this)) current = null;
    }

    public void DoAnimation()
    {
        if (parent is null || mask is null || logo is null || canvasGroup is null) return;
        Tweens.Kill(this);
        parent.SetActive(true);
        canvasGroup.Alpha = 0.95f;
        logo.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        mask.LocalRotation = -90f;
        logo.Alpha = 0f;
        var m = mask;
        var l = logo;
        var g = canvasGroup;
        m.TweenScale(new Vector3(3f, 3f, 1f), 0f).SetTarget(this).OnComplete(() =>
        {
            g.TweenFade(1f, 0.25f).SetTarget(this);
            m.TweenScale(new Vector3(1f, 1f, 1f), 0.35f).SetEase(Ease.Linear).SetTarget(this);
            m.TweenLocalRotate(0f, 0.35f).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
            {
                l.TweenFade(1f, 0.15f).SetTarget(this);
                // The pause hangs on this 0.25 s scale because it outlasts the 0.15 s fade;
                // closing, pop, pause and opening take about 0.35 + 0.25 + 0.25 + 0.5 = 1.35 s.
                l.Transform.TweenScale(new Vector3(1f, 1f, 1f), 0.25f).SetEase(Ease.OutBack).SetTarget(this)
                    .OnComplete(() => StartCoroutine(OutAfterPause()));
            });
        });
    }

    private IEnumerator OutAfterPause()
    {
        yield return new WaitForSeconds(0.25f);
        try { OutAction(); }
        catch (Exception e) { Logger.LogError(e.Message); }
    }

    public void OutAction()
    {
        if (parent is null || mask is null || logo is null || canvasGroup is null) return;
        var p = parent;
        logo.TweenFade(0f, 0.5f).SetTarget(this);
        canvasGroup.TweenFade(0.95f, 0.25f).SetTarget(this);
        mask.TweenLocalRotate(120f, 0.5f).SetEase(Ease.Linear).SetTarget(this);
        // This runs as long as the turn and the logo's fade, so parent goes off as they end.
        mask.TweenScale(new Vector3(6f, 6f, 1f), 0.5f).SetEase(Ease.InBack).SetTarget(this).OnComplete(() => p.SetActive(false));
    }
}
