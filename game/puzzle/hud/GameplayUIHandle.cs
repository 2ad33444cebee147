using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>The replay button with its rules by lives, and the way home that the level-end windows use.</summary>
public sealed class GameplayUIHandle : Component
{
    public static GameplayUIHandle? instance;

    public Button? btnReplay;

    /// <summary>The stage dots: [0] the first stage's, [1] the second's.</summary>
    public StageDisplay[] stageDisplays = [];

    protected override void Awake()
    {
        instance = this;
        GameManager.Existing?.AddPlacement(Placement.Gameplay);
        btnReplay?.OnClick.AddListener(OnClickReplay);
    }

    protected override void OnDestroy()
    {
        btnReplay?.OnClick.RemoveListener(OnClickReplay);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>True in the daily mode while the remote daily-challenge switch is off.</summary>
    public static bool IsDaily => !PrefInfo.IsEnableRemoteDailyChallenge() && GameManager.Existing?.gameMode == GameMode.Daily;

    /// <summary>The replay rule: more than one life, or unlimited lives running, replays; otherwise the give-up window.</summary>
    public static ReplayAction Decide(bool isDaily, int lives, bool unlimitedLives)
    {
        if (isDaily) return ReplayAction.Nothing;
        if (unlimitedLives) return ReplayAction.Reload;
        return lives > 1 ? ReplayAction.LevelFailed : ReplayAction.GiveUp;
    }

    /// <summary>The replay button: pauses the level, then asks to try again or to give up.</summary>
    public void OnClickReplay()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var action = Decide(IsDaily, DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent(), DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing());
        // a daily level with the daily switch off has no window to replay it from: pausing would leave the level
        // frozen with nothing to resume it, so the tap only clicks
        if (action == ReplayAction.Nothing) return;
        Replay(action);
    }

    /// <summary>Pauses the level and opens what the replay rule chose (the command line's --window opens its windows this way).</summary>
    public static void Replay(ReplayAction action)
    {
        if (GameManager.Instance is { } gm) gm.gameState = GameState.Pause;
        switch (action)
        {
            case ReplayAction.LevelFailed:
                WindowsManager.Request(Placement.Popup_Level_Failed, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelFailed, true));
                break;
            case ReplayAction.Reload:
                Reload();
                break;
            case ReplayAction.GiveUp:
                WindowsManager.Request(Placement.Popup_Give_Up, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowGiveUp));
                break;
        }
    }

    private static void Reload()
    {
        MasterControl.Instance?.ShowInterstitialAd();
        var levelID = GameplayController.instance?.levelID ?? 0;
        CloudServicesManager.Instance?.LogLevelEnd(levelID, false, "replay");
        if (PrefInfo.IsEnableCheckInternet() && !MediationAdsController.HasInternet)
        {
            WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection,
                () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));
            return;
        }
        if (GameManager.Existing?.gameMode == GameMode.Daily)
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay_Daily2);
            return;
        }
        GameManager.Existing?.AddReplayCount(levelID);
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
    }

    /// <summary>Leaves the level for Home; <paramref name="isSendTracking"/> records the quit.</summary>
    public static void BackHome(bool isSendTracking)
    {
        if (isSendTracking) CloudServicesManager.Instance?.LogLevelEnd(GameplayController.instance?.levelID ?? 0, false, "quit_home");
        GameplayController.instance?.StopCheckHole();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
        if (GameManager.Existing is { } gm) gm.replayCount = 0;
    }
}
