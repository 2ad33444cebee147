using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The start banner: the level title grows in, stays for a moment and fades out; as it ends the timer scales
/// in (on level 1 play starts at once, for its tutorial).
/// </summary>
public sealed class StartPanel : Popup
{
    public const float GrowDelay = 0.25f, GrowSeconds = 0.5f, StaySeconds = 1.75f;

    public Label? txtlevel;
    private bool handedBack;

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowStartPanel, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Panel.ShowStartPanel, Show);

    /// <summary>The banner's title: the daily date, or "Level " and the level number.</summary>
    public static string Title()
    {
        if (GameManager.Existing?.gameMode == GameMode.Daily) return GameplayUI.DailyTitle(GameplayUI.DailyDay);
        return GameplayUI.LevelTitle(LevelManager.Instance?.levelIndex ?? 1);
    }

    public override void Show()
    {
        handedBack = false;
        try
        {
            if (canvasGroup is not null) canvasGroup.Alpha = 1f;
            if (root is not null) root.LocalScale = new Vector3(0, 0, 1);
            if (txtlevel is not null) txtlevel.Text = Title();
            base.Show();
            PushPlacement(Placement.Gameplay_Start);
        }
        catch (Exception e) { Logger.LogError($"The start banner could not be shown: {e.Message}"); }
        HideTimer();
    }

    private void HideTimer()
    {
        var done = false;
        StartCoroutine(BannerGuard.Guarded("The start banner", Steps(() => done = true), () =>
        {
            if (done) return;
            // A failed step: the banner goes at once and play goes on.
            BannerGuard.Run("The start banner", base.Hide);
            HandBack();
        }));
    }

    private IEnumerator Steps(Action finished)
    {
        yield return new WaitForSeconds(GrowDelay);
        BannerGuard.At("start.grow");
        root?.TweenScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack).SetTarget(this);
        AudioManager.instance?.PlaySfx(SoundSfx.Woosh);
        yield return new WaitForSeconds(StaySeconds);
        BannerGuard.At("start.hide");
        finished();
        Hide();
    }

    public override void Hide()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Woosh);
        PlayHideAnimation(() =>
        {
            BannerGuard.Run("The start banner", base.Hide);
            HandBack();
        });
    }

    /// <summary>Play goes on: the timer scales in, or level 1 starts. Runs once per show.</summary>
    private void HandBack()
    {
        if (handedBack) return;
        handedBack = true;
        BannerGuard.Run("The start banner's end", () =>
        {
            if (GameplayController.instance is { } controller) controller.StartBannerEnded();
            else if (GameManager.Instance is { } gm) gm.gameState = GameState.Playing;
        });
    }
}
