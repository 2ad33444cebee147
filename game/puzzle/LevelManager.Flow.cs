using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Features;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

public sealed partial class LevelManager
{
    /// <summary>Loads the first stage (false) or the second stage (true) of a level and starts it.</summary>
    public async void LoadLevel(int levelIndex, bool isLoadSubLevel)
    {
        try
        {
            this.levelIndex = levelIndex;
            if (isLoadSubLevel)
            {
                DoAnimationNextStage();
                await MainLoop.Delay(0.85f);
                if (!IsAlive(this)) return;
            }
            ClearLevel();
            if (levelHolder.Level is { } live) live.StopAllCoroutines();
            levelData = GetLevelData(isLoadSubLevel);
            // a level that cannot be read is never replaced by another: its board, its win and its records would
            // go to the wrong level under this one's title
            if (levelData is null) { GoHome($"Level {levelIndex} is not existing!"); return; }
            if (LevelRecordCheck.Problem(levelData) is { } problem) { GoHome($"Level {this.levelIndex} is broken: {problem}"); return; }
            levelType = levelData.levelType;
            levelHolder.Level!.LevelData = levelData;
            levelHolder.Initialize();
            // the world takes the board's pieces in within the load's frame, not at its first step in the start banner's
            // first frame (7 to 10 ms on the heaviest board in the first level of a run, and a collection with it)
            Physics2D.SyncTransforms();
            Duraction = GetDurationLevel(!isLoadSubLevel);
            GameplayUI.instance?.SetUpLevelStart(levelIndex, isHaveMultiStage, levelType);
            if (!isLoadSubLevel && LevelProgress.Instance is { } timer) timer.Transform.LocalScale = Vector3.Zero;
            GameplayController.instance?.PlayLevel(isLoadSubLevel);
            // the load's long frame is no play time: stepped through, it gave the next frame four more steps of the
            // board to take, and the start banner jumped a tenth of a second into its show
            Time.SkipLongFrame();
            SettleHeap();
        }
        catch (Exception e)
        {
            Logger.LogError($"Loading level {levelIndex} failed: {e}");
            GoHome($"Level {levelIndex} could not be loaded");
        }
    }

    /// <summary>
    /// Building a board leaves megabytes of garbage, and what stays is made after it: the world's pieces of the board
    /// (over a megabyte) and the contacts of its first steps. Collected before them, the heap's next collection of its
    /// older generations would have them to move and fall in the first moves (a stop of 5 to 7 ms on a heavy board).
    /// The planks settling on their pins make garbage too, 130 KB a frame for half a second on the heaviest board. So
    /// the heap is collected in full once the board has settled, while the start or warning banner shows (no tap is
    /// taken for 2.5 s or more; a second stage has no banner, and there it comes 1.5 s into play, a stop of about 6 ms),
    /// and compacted with its free room given back: left to itself, the heap kept some 4 MB of the build's and the
    /// settling's room through a play that makes almost no garbage.
    /// </summary>
    /// <remarks>A continuation on the wait, not an awaiting method: a host that stops stepping frames (a test's) would
    /// otherwise be left with a method that never ends.</remarks>
    private static void SettleHeap() =>
        MainLoop.Delay(SettleSeconds, realtime: true).ContinueWith(
            _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);

    private const float SettleSeconds = 1.5f;

    /// <summary>The board is cleared (or the skip booster ended the stage): a stage change or the win.</summary>
    public void LevelCompleted(bool isUsingSkipBooster)
    {
        if (isTestScene) return;
        var state = GameManager.Existing?.gameState;
        if (state is GameState.GameWin or GameState.GameLose) return;
        if (GameManager.Existing?.gameMode != GameMode.Daily)
        {
            if (isHaveMultiStage) { CompletedStage(isUsingSkipBooster); return; }
            WinBookkeeping();
        }
        DoLevelCompleted(isUsingSkipBooster);
    }

    /// <summary>
    /// The win's records, each on its own: a failing quest listener is logged and the rest (the best level
    /// above all) is still recorded, and the win goes on, so a cleared board is never left without it.
    /// </summary>
    private void WinBookkeeping()
    {
        Record("the win streak", PrefInfo.AddWinstreak);
        Record("the quests", () => PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1)));
        if (levelType != LevelType.Normal) Record("the quests", () => PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelHard, 1)));
        if (Prefs.GetInt(KeyUtils.PlayerLevelCompleted) < levelIndex) Prefs.SetInt(KeyUtils.PlayerLevelCompleted, levelIndex);
    }

    private void Record(string what, Action step)
    {
        try { step(); }
        catch (Exception e) { Logger.LogError($"The win of level {levelIndex} could not reach {what}: {e.Message}"); }
    }

    public void DoLevelCompleted(bool isUsingSkipBooster)
    {
        if (GameManager.Instance is { } gm) gm.gameState = GameState.GameWin;
        // The screws fly to the pass first when the win pays them; the flight opens the Win window itself.
        if (WinScrews.TryStart(this, isUsingSkipBooster)) return;
        WinWindow.Open();
    }

    /// <summary>End of one stage of a two-stage level: the stage-won banner, then the second board or the win.</summary>
    public void CompletedStage(bool isUsingSkipBooster)
    {
        if (GameManager.Instance is { } gm) gm.gameState = GameState.Prepare;
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, false);
        var stage = isLoadEndStage ? 2 : 1;
        void Done()
        {
            // The HUD takes touches again whatever happens on the way: the level never waits with touches off.
            try
            {
                if (isLoadEndStage)
                {
                    WinBookkeeping();
                    DoLevelCompleted(isUsingSkipBooster);
                }
                else
                {
                    LoadLevel(levelIndex, true);
                    isLoadEndStage = true;
                }
            }
            catch (Exception e) { Logger.LogError($"The end of stage {stage} failed: {e.Message}"); }
            finally { MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true); }
        }
        Banners.Show(Placement.Win_Stage, MessageKey.Panel.ShowRoundCompleted, [typeof(int), typeof(Action)],
            () => MessageSystem.TriggerEvent<int, Action>(MessageKey.Panel.ShowRoundCompleted, stage, Done), Done);
    }

    /// <summary>The change of board between stages: the board slides out, the second board is built off screen and slides in.</summary>
    public void DoAnimationNextStage()
    {
        var root = levelHolder.Level?.Transform;
        if (root is null || CameraController.instance is not { } rig) return;
        rig.ZoomCamera(15, 0.5f);
        // the board slides out and back in sideways, and comes to rest at its own place in the scene
        var place = root.LocalPosition;
        var offside = new Vector3(15, 0, 0);
        var seq = new Sequence().SetTarget(root);
        seq.AppendInterval(0.5f);
        seq.Append(root.TweenLocalMove(place - offside, 0.35f));
        seq.AppendCallback(() => root.LocalPosition = place + offside);
        seq.Append(root.TweenLocalMove(place, 0.2f));
        seq.AppendCallback(OnSecondBoardIn);
    }

    private void OnSecondBoardIn()
    {
        if (levelType != LevelType.Normal)
            Banners.Show(Placement.Warning, MessageKey.Panel.ShowWarningPanel, [typeof(LevelType), typeof(bool)],
                () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowWarningPanel, levelType, false), null);
        LevelProgress.Instance?.SetupView(Duraction, true, false);
        CameraController.instance?.ZoomCamera(0, 0.5f, null, levelType == LevelType.Normal ? 0.2f : 2f);
    }

    /// <summary>A load that gives no playable board: the player is told and goes home, never left on an empty board.</summary>
    private void GoHome(string reason)
    {
        LoadFailed = true;
        levelHolder.IsLevelFailed = true;
        Logger.LogError(reason);
        // an asked level that cannot be played never becomes the player's level
        if (levelBeforeAsked is { } saved) playerLevelData.SetLevelCurrent(saved);
        levelBeforeAsked = null;
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
        TellAtHome(CannotPlayMessage);
    }

    public const string CannotPlayMessage = "This level cannot be played right now.";

    /// <summary>Seconds the message waits for the home screen before it is given up.</summary>
    private const float HomeWaitSeconds = 30f;

    /// <summary>
    /// Shows the message once the home screen is up: a window made in the level would go with the level's
    /// scene before the player could read it.
    /// </summary>
    private static async void TellAtHome(string message)
    {
        try
        {
            var deadline = Time.RealTimeSinceStart + HomeWaitSeconds;
            bool AtHome() => CustomSceneManager.Existing is not { } scenes
                || (!scenes.IsChanging && scenes.QueuedScene is null && scenes.CurrentScene == SceneName.Home);
            while (!AtHome())
            {
                if (Time.RealTimeSinceStart > deadline) { Logger.LogError($"The home screen never came; \"{message}\" is not shown"); return; }
                await MainLoop.NextFrame();
            }
            WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, message, false));
        }
        catch (Exception e) { Logger.LogError($"\"{message}\" could not be shown: {e.Message}"); }
    }
}
