using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Features;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>
/// The level flow: starts a level once its board is built, records the win and the loss, watches for a board on
/// which no screw can move, opens the booster tutorial a level is due to show, and pays coins.
/// </summary>
public sealed partial class GameplayController : Component
{
    public static GameplayController? instance;

    public GameMode gameMode = GameMode.Normal;
    public int numberShapeCollect;
    public float timeDelayCheckHole = 0.5f;
    public PlayerLevelData playerLevelData = null!;
    public PlayerInventoryData playerInventoryData = null!;
    public PlayerSkinsData playerSkinsData = null!;
    public bool isUsingRevice;
    public TrackingStatus trackingStatus;

    /// <summary>The level being played: the saved current level, taken when its first stage starts.</summary>
    public int levelID { get; private set; }

    /// <summary>False while a screw moves; the board then takes no tap.</summary>
    public bool IsCanClick { get; set; } = true;

    protected override void Awake()
    {
        instance = this;
        playerLevelData = DataPlayer.GetModule<PlayerLevelData>();
        playerInventoryData = DataPlayer.GetModule<PlayerInventoryData>();
        playerSkinsData = DataPlayer.GetModule<PlayerSkinsData>();
        trackingStatus = TrackingStatus.None;
        if (GameManager.Instance is { } gm)
        {
            gm.gameMode = gameMode;
            gm.lastGameModePlay = gameMode;
            gm.isWinLevel = false;
        }
        CameraController.instance?.ZoomCamera(0, 0);
        if (LevelHolder.Instance is { Tutorial: null }) TutorialHand.Attach(Transform);
    }

    protected override void Start()
    {
        if (PrefInfo.IsEnableWarningOutOfHole()) StartCheckHole();
    }

    protected override void OnDestroy()
    {
        StopCheckHole();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private static bool IsDaily => GameManager.Existing?.gameMode == GameMode.Daily;

    /// <summary>Starts the level (or its second stage) once its board is built.</summary>
    public void PlayLevel(bool isLoadNextStage)
    {
        var gm = GameManager.Instance;
        if (gm is not null) gm.gameState = GameState.Prepare;
        if (!isLoadNextStage) levelID = playerLevelData.GetLevelCurrent();
        var playKey = string.Format(CultureInfo.InvariantCulture, "Level_{0}_Play", levelID);
        Prefs.SetInt(playKey, Prefs.GetInt(playKey) + 1);
        if (isLoadNextStage) return;
        SendTrackingResourceStartGame();
        gm?.AddPlayCount();
        SetPlayerLevelInit();
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, levelID);
        var services = CloudServicesManager.Instance;
        if (levelID <= 30 && !IsDaily) services?.LogEvent(string.Format(CultureInfo.InvariantCulture, "LEVEL_{0:000}", levelID));
        services?.LogLevelStart(levelID);
        if (!IsDaily) Tracking.SendLevelMilestone();
        var manager = LevelManager.Instance;
        var type = manager?.levelType ?? LevelType.Normal;
        if (type == LevelType.Normal || IsDaily || manager?.IsHaveMultiStageLevel == true)
            Banners.Show(Placement.Gameplay_Start, MessageKey.Panel.ShowStartPanel, [],
                () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowStartPanel), StartBannerEnded);
        else
            Banners.Show(Placement.Warning, MessageKey.Panel.ShowWarningPanel, [typeof(LevelType), typeof(bool)],
                () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowWarningPanel, type, true), StartBannerEnded);
    }

    /// <summary>What the start banner does as it ends: the timer scales in (level 1: the first-level hand, and play starts).</summary>
    public void StartBannerEnded()
    {
        var manager = LevelManager.Instance;
        if (manager?.levelIndex == 1 && !manager.isLoadEndStage)
        {
            TutorialHand.OnFirstLevelStart();
            if (GameManager.Instance is { } gm) gm.gameState = GameState.Playing;
            return;
        }
        if (LevelProgress.Instance is { } timer) timer.SetupView(manager?.Duraction ?? 0, false, true);
        else if (GameManager.Instance is { } gm) gm.gameState = GameState.Playing;
    }

    private void SendTrackingResourceStartGame()
    {
        if (LevelManager.Instance?.isTestScene == true || CloudServicesManager.Instance is not { } services) return;
        var level = playerLevelData.GetLevelCurrent();
        var lives = DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent();
        services.LogResourceEarn(level, new ResourceCostCenter("coin", 0, playerInventoryData.GetCoin(), "start_game_coin", "start_game", ""));
        services.LogResourceEarn(level, new ResourceCostCenter("ticket", 0, playerInventoryData.GetTicket(), "start_game_ticket", "start_game", ""));
        services.LogResourceEarn(level, new ResourceCostCenter("heart", 0, lives, "start_game_heart", "start_game", ""));
    }

    public void SetPlayerLevelInit()
    {
        if (IsDaily) return;
        var init = Prefs.GetInt(KeyUtils.PlayerLevelInit);
        if (init >= levelID) return;
        if (init == 21) Tracking.SendUserLevel();
        Prefs.SetInt(KeyUtils.PlayerLevelInit, levelID);
    }

    /// <summary>The win, as the win window opens.</summary>
    public void GameWin()
    {
        trackingStatus = TrackingStatus.Win;
        var gm = GameManager.Instance;
        if (gm is not null) gm.gameState = GameState.GameWin;
        UndoManager.Instance?.ClearStates();
        CloudServicesManager.Instance?.LogLevelEnd(levelID, true, "game_win");
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, false);
        if (IsDaily)
        {
            PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelDailyChallenge, 1));
            Events.Daily.DailyChallengeWin.RecordWin();
            return;
        }
        if (gm is not null) gm.isWinLevel = true;
        Events.LeaderboardService.Instance?.OnLevelWon();
        Events.Seasonal.HalloweenManager.AddProgressValue(numberShapeCollect);
        playerLevelData.AddLevelPassProgress(Prefs.GetInt(KeyUtils.PlayerTakeFirstGift) == 1 ? 10 : 20);
        if (Prefs.GetInt(KeyUtils.PlayerPlayRandomLevel) == 1) return;
        if (gm is not null) gm.IsHaveNewLevel = true;
        MasterControl.Instance?.SendTrackingLevelComplete();
        SendAttributionTracking();
        playerLevelData.AddLevelCompleted();
    }

    /// <summary>The attribution milestone of a won level, for multiples of 5 up to 200.</summary>
    public void SendAttributionTracking()
    {
        var pack = GetPackTrackingAttribution();
        if (pack >= 0) MasterControl.Instance?.SendTrackingLevelFinish(pack);
    }

    /// <summary>The attribution milestone of a won level: levelID / 5 − 1 for multiples of 5 up to 200, else −1.</summary>
    public int GetPackTrackingAttribution() => levelID is >= 5 and <= 200 && levelID % 5 == 0 ? levelID / 5 - 1 : -1;

    /// <summary>The loss at the end of the time.</summary>
    public void GameLose()
    {
        BoardAudio.Play(SoundSfx.Lose);
        trackingStatus = TrackingStatus.Revive;
        if (GameManager.Instance is { } gm) gm.gameState = GameState.GameLose;
        LevelHolder.Instance?.ScrewBackSelectingScrew();
        if (!IsDaily)
        {
            PrefInfo.ResetWinStreak();
            Prefs.SetInt(KeyUtils.PlayerPlayLoseCount, Prefs.GetInt(KeyUtils.PlayerPlayLoseCount) + 1);
        }
        CloudServicesManager.Instance?.LogLevelEnd(levelID, false, "time_out");
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_Lose,
            () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowLose));
    }

    /// <summary>Opens the booster tutorial due on this level; true when one opened.</summary>
    public bool IsShowTutBoosterTime()
    {
        BoosterType booster;
        switch (levelID)
        {
            case 3 when LevelManager.Instance?.PlayTime.isUseTime == true && Prefs.GetInt(KeyUtils.UnlockMoreTime) != 1: booster = BoosterType.MoreTime; break;
            case 5 when Prefs.GetInt(KeyUtils.UnlockUnscrew) != 1: booster = BoosterType.Unscrew; break;
            case 7 when Prefs.GetInt(KeyUtils.UnlockUndo) != 1: booster = BoosterType.Undo; break;
            case 10 when PrefInfo.IsActiveHammer() && Prefs.GetInt(KeyUtils.UnlockSkip) != 1: booster = BoosterType.Skip; break;
            default: return false;
        }
        // A card that cannot be made would never end, and the level would never begin.
        if (!TutorialBoosterPopup.CanOpen(Placement.Popup_TutBooster, MessageKey.Popup.ShowTutorialBooster)) return false;
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_TutBooster,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowTutorialBooster, booster));
        return true;
    }

    /// <summary>Pays coins, with their analytics record when the services are there.</summary>
    public void PlayerAddCoin(int value, string itemCostCenter, string boosterCostCenter)
    {
        CloudServicesManager.Instance?.LogResourceEarn(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
            new ResourceCostCenter("coin", value, playerInventoryData.GetCoin(), itemCostCenter, "reward", boosterCostCenter));
        playerInventoryData.AddCoin(value);
    }
}
