using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// The loading screen, the first content scene of every run. Before its first frame the logo drops in from
/// 1.65 times its size, shines, the bar rises into place and fills over 3 s; then the music starts with the
/// player's music switch and the game goes home, or on the very first run ("KeyUtils.GameCount" 0) straight
/// into the first level. The next scene is asked for 4.65 s after the start; nothing else is waited for.
/// </summary>
public sealed class LoadingHandle : Component
{
    public const float LogoStartScale = 1.65f;
    public const float LogoSeconds = 1f;
    public const float GroupRiseSeconds = 0.5f;
    public const float FillDelay = 0.15f;
    public const float FillSeconds = 3f;
    public const float GroupStartY = -1200f, GroupEndY = -500f;

    /// <summary>Label steps and the wait after each.</summary>
    public const int LabelSteps = 12;
    public const float LabelStepSeconds = 0.2f;

    public UIShineEffect? shineEffect;
    public RectTransform? logoRect;
    public RectTransform? loadingGroup;
    public Image? fill;
    public Label? txtLoading;

    /// <summary>True once the bar is full and the next scene has been asked for.</summary>
    public bool IsDone { get; private set; }

    protected override void Start()
    {
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Loading;
        if (loadingGroup is not null)
        {
            loadingGroup.GameObject.SetActive(false);
            loadingGroup.AnchoredPosition = new Vector2(0, GroupStartY);
            if (fill is not null) fill.FillAmount = 0f;
            loadingGroup.GameObject.SetActive(true);
        }
        else if (fill is not null) fill.FillAmount = 0f;

        StartCoroutine(AnimateLabel());
        if (logoRect is null)
        {
            LogoSettled();
            return;
        }
        logoRect.TweenScale(new Vector3(LogoStartScale, LogoStartScale, 1f), 0f).SetTarget(this).OnComplete(() =>
            logoRect.TweenScale(new Vector3(1f, 1f, 1f), LogoSeconds).SetEase(Ease.OutBack).SetTarget(this).OnComplete(LogoSettled));
    }

    private void LogoSettled()
    {
        shineEffect?.Play();
        if (loadingGroup is null)
        {
            GroupArrived();
            return;
        }
        var group = loadingGroup;
        Tween.To(() => group.AnchoredPosition, v => group.AnchoredPosition = v, new Vector2(group.AnchoredPosition.X, GroupEndY), GroupRiseSeconds)
            .SetTarget(this).OnComplete(GroupArrived);
    }

    private void GroupArrived() => Tween.Wait(FillDelay, () =>
    {
        if (fill is null) { Finish(); return; }
        fill.TweenFill(1f, FillSeconds).SetEase(EaseCurves.OutQuint).SetTarget(this).OnComplete(Finish);
    }).SetTarget(this);

    private void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        if (GameManager.Existing is { } gm) gm.isLoadingCompleted = true;
        AudioManager.instance?.PlayBgm(DataPlayer.GetModule<PlayerSettingData>().GetIsMusic());
        if (Prefs.GetInt(KeyUtils.GameCount, 0) != 0)
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
            return;
        }
        // The first run goes straight into the first level; every later run starts at home.
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        Prefs.SetInt(KeyUtils.GameCount, 1);
    }

    /// <summary>"Loading." to "Loading..." four times over, ending on the three dots.</summary>
    private IEnumerator AnimateLabel()
    {
        var step = 0;
        for (var i = 0; i < LabelSteps; i++)
        {
            try
            {
                step++;
                if (txtLoading is not null) txtLoading.Text = "Loading" + new string('.', step);
                if (step == 3) step = 0;
            }
            catch (Exception e)
            {
                Logger.LogError(e.Message);
                yield break;
            }
            yield return new WaitForSeconds(LabelStepSeconds);
        }
    }
}
