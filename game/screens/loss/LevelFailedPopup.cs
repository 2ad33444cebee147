using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// "Level Failed" after a refused continue, or "Replay" when the player pressed the replay button in play
/// (<see cref="Placement.Popup_Level_Failed"/>; it stands as <see cref="Placement.Popup_Replay"/> in its replay
/// form). Try again reloads the level: after a loss for nothing more (the lose window took the life), in the
/// replay form for a life. With no life left it opens the more-lives window. Closing goes home after a loss and
/// resumes play in the replay form.
/// </summary>
public sealed class LevelFailedPopup : Popup
{
    public const string LossTitle = "Level Failed";
    public const string ReplayTitle = "Replay";

    public Button? btnTryAgain;
    public Label? title;

    /// <summary>The line under the picture: what trying again costs.</summary>
    public Label? txtCost;

    /// <summary>The one-card pack slot under the window.</summary>
    public IPackRow? bundleBoosterPopup;

    /// <summary>True when opened from the replay button; cleared by <see cref="Hide"/>.</summary>
    public bool isClickReplay;

    private bool isLeaving;

    protected override void Awake() => btnTryAgain?.OnClick.AddListener(OnClickTryAgain);

    protected override void OnEnable() => MessageSystem.StartListening<bool>(MessageKey.Popup.ShowLevelFailed, Show);

    protected override void OnDisable() => MessageSystem.StopListening<bool>(MessageKey.Popup.ShowLevelFailed, Show);

    /// <summary>The listener of "Popup.ShowLevelFailed".</summary>
    public void Show(bool isClickReplay)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        MasterControl.Instance?.ShowInterstitialAd();
        if (GameplayController.instance is { } controller) controller.trackingStatus = TrackingStatus.Lose;
        PushPlacement(isClickReplay ? Placement.Popup_Replay : Placement.Popup_Level_Failed);
        if (title is not null) title.Text = isClickReplay ? ReplayTitle : LossTitle;
        var unlimited = LifeAccount.IsUnlimited;
        if (txtCost is not null)
            txtCost.Text = isClickReplay && !unlimited ? "Trying again costs a life." : "The level starts over.";
        if (isClickReplay)
        {
            if (DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent() > 0 && !unlimited)
                bundleBoosterPopup?.LoadBundle([OfferLists.Replay()[0]]);
        }
        else if (GameplayController.instance?.isUsingRevice != true)
        {
            bundleBoosterPopup?.LoadBundle([OfferLists.LevelFailed()]);
        }
        this.isClickReplay = isClickReplay;
        Show();
    }

    public override void Show()
    {
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, false, CurrencyType.Live, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    private static bool IsOnline => !PrefInfo.IsEnableCheckInternet() || MediationAdsController.HasInternet;

    private static void ShowNoInternet() =>
        WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));

    /// <summary>
    /// Reloads the level when the player has a life or unlimited lives; offline (with the internet check on) it
    /// shows the no-internet window and takes nothing. With no life it opens the more-lives window.
    /// </summary>
    public void OnClickTryAgain()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isLeaving || isHiding) return;
        var unlimited = LifeAccount.IsUnlimited;
        var daily = GameManager.Existing?.gameMode == GameMode.Daily;
        if (DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent() <= 0 && !unlimited)
        {
            var card = OfferLists.MoreLives()[1];
            Action? reenter = daily ? ReenterDaily : null;
            WindowsManager.Request(Placement.Popup_Morelives, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMoveLives, reenter, card));
            return;
        }
        // Checked before anything is spent: a try that cannot reload the level costs nothing.
        if (!IsOnline)
        {
            ShowNoInternet();
            return;
        }
        isLeaving = true;
        if (isClickReplay)
        {
            CloudServicesManager.Instance?.LogLevelEnd(GameplayController.instance?.levelID ?? 0, false, "replay");
            if (!unlimited) LifeAccount.SpendLife("try_again");
        }
        MasterControl.Instance?.ShowInterstitialAd();
        var target = SceneName.Gameplay_Daily2;
        if (!daily)
        {
            Prefs.SetInt(KeyUtils.PlayerPlayLoseCount, Prefs.GetInt(KeyUtils.PlayerPlayLoseCount) + 1);
            target = SceneName.Gameplay;
        }
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, target);
    }

    private static void ReenterDaily()
    {
        if (IsOnline) MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay_Daily2);
        else ShowNoInternet();
    }

    /// <summary>After a loss: home, without a level-end record. In the replay form: the level resumes.</summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        if (isLeaving || isHiding) return;
        if (!isClickReplay)
        {
            isLeaving = true;
            GameplayUIHandle.BackHome(false);
            return;
        }
        Hide();
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Playing;
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(() =>
        {
            isClickReplay = false;
            base.Hide();
        });
    }

    protected override void OnDestroy()
    {
        btnTryAgain?.OnClick.RemoveListener(OnClickTryAgain);
        base.OnDestroy();
    }
}
