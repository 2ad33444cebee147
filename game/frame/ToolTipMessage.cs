using System.Collections;
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// The small text bubble that feature buttons pop up beside themselves: it pops in, stays the given seconds
/// and pops out; a second show while it is shown closes it, and a show while it pops out is ignored. The
/// auto-hide waits on the routine host, so it still comes when the bubble was switched off meanwhile.
/// </summary>
public sealed class ToolTipMessage : Component
{
    public const float PopSeconds = 0.35f;

    private static readonly Vector3 Shown = new(1f, 1f, 1f);
    private static readonly Vector3 Gone = new(0f, 0f, 1f);

    public Label? txtContent;
    public bool isShowToolTip;
    public Routine? autoHideRoutine;
    public bool isHiding;

    /// <summary>Pops the bubble in with the text, to pop out after <paramref name="seconds"/>; closes it when it is shown.</summary>
    public void Show(string text, float seconds)
    {
        try
        {
            if (isHiding) return;
            if (isShowToolTip)
            {
                StopRoutine();
                HideToolTip();
                return;
            }
            isShowToolTip = true;
            if (txtContent is not null) txtContent.Text = text;
            var t = Transform;
            Tweens.Kill(this);
            t.TweenScale(Gone, 0f).SetTarget(this).OnComplete(() =>
            {
                GameObject.SetActive(true);
                t.TweenScale(Shown, PopSeconds).SetEase(Ease.OutBack).SetTarget(this);
            });
            autoHideRoutine = Host()?.StartCoroutine(AutoHide(seconds));
        }
        catch (Exception e) { Logger.LogWarning($"The tooltip could not show: {e.Message}"); }
    }

    /// <summary>Pops the bubble out.</summary>
    public void HideToolTip()
    {
        try
        {
            isHiding = true;
            Tweens.Kill(this);
            Transform.TweenScale(Gone, PopSeconds).SetEase(Ease.InBack).SetTarget(this).OnComplete(() =>
            {
                isHiding = false;
                GameObject.SetActive(false);
                isShowToolTip = false;
            });
        }
        catch (Exception e) { Logger.LogWarning($"The tooltip could not hide: {e.Message}"); }
    }

    /// <summary>Cancels the pending auto-hide and clears both flags; the bubble's look is left to the caller.</summary>
    public void StopAutoHide()
    {
        StopRoutine();
        isHiding = false;
        isShowToolTip = false;
    }

    /// <summary>The bubble goes at once (its view is filled anew): no pending auto-hide, no pop running, folded and off.</summary>
    public void HideAtOnce()
    {
        StopAutoHide();
        Tweens.Kill(this);
        Transform.LocalScale = Gone;
        GameObject.SetActive(false);
    }

    private void StopRoutine()
    {
        if (autoHideRoutine is not null) autoHideRoutine.Stop();
        autoHideRoutine = null;
    }

    private Component? Host() => UtilityManager.Instance is { } u ? u : this;

    private IEnumerator AutoHide(float seconds)
    {
        yield return new WaitForSeconds(float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
        autoHideRoutine = null;
        if (IsAlive(this)) HideToolTip();
    }

    /// <summary>Makes a bubble from the window kit under a parent, hidden until shown.</summary>
    public static ToolTipMessage Build(Transform parent, Vector2 size, Vector2 position)
    {
        var go = new GameObject("ToolTip", new RectTransform(), parent);
        var rt = (RectTransform)go.Transform;
        rt.Place(new Vector2(0.5f), position, size);
        Screens.BubblePlace.Frame(rt);
        var text = Screens.UiBuild.Fill(rt, "Text");
        text.Stretch(30, 26, 30, 18);
        var tip = go.AddComponent<ToolTipMessage>();
        tip.txtContent = Screens.UiBuild.Text(text, "", 44);
        go.SetActive(false);
        return tip;
    }
}
