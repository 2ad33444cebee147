using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>The out-of-holes strip: it fades in while it stretches open, and fades out while it folds shut.</summary>
public sealed class WarningOutOfHolePanel : Component
{
    /// <summary>Seconds of the show and of the hide.</summary>
    public const float Seconds = 0.5f;

    /// <summary>The strip's fading and scaling part.</summary>
    public CanvasGroup? parent;
    private Tween? show, doFade;

    /// <summary>True from a show until the next hide.</summary>
    public bool IsShown { get; private set; }

    public void Show()
    {
        Kill();
        IsShown = true;
        GameObject.SetActive(true);
        if (parent is null) return;
        var t = parent.Transform;
        parent.Alpha = 0f;
        doFade = parent.TweenFade(1f, Seconds).SetTarget(this);
        t.LocalScale = t.LocalScale with { X = 0 };
        show = t.TweenScale(t.LocalScale with { X = 1 }, Seconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    public void Hide()
    {
        Kill();
        IsShown = false;
        if (parent is null) { GameObject.SetActive(false); return; }
        doFade = parent.TweenFade(0f, Seconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            if (!IsShown) GameObject.SetActive(false);
        });
        show = parent.Transform.TweenScale(parent.Transform.LocalScale with { X = 0 }, Seconds).SetEase(Ease.InBack).SetTarget(this);
    }

    private void Kill()
    {
        show?.Kill();
        doFade?.Kill();
        show = doFade = null;
    }

    protected override void OnDestroy() => Kill();
}
