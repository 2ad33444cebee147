using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>
/// The whole game on a fresh data folder with its real preference store, started as the player starts it (the
/// loading screen first), driven only by taps through the game's input.
/// </summary>
public abstract class LoopFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "pinwood-loop-" + Guid.NewGuid().ToString("N"));
    private readonly string previousFolder = DataFolder.Path;
    private SqlitePreferenceStore? store;

    private sealed class PlanMove { public Vector2 from = default; public Vector2 to = default; }
    private sealed class Solution { public int level = 0; public List<PlanMove> moves = new(); }
    private sealed class Solutions { public List<Solution> levels = new(); }

    /// <summary>The device's clock, which the lives run on: it keeps pace with the frames, and jumps when the test says.</summary>
    protected readonly ManualClock Clock = new(new DateTime(2026, 12, 29, 9, 0, 0));
    private readonly IClock previousClock = DeviceClock.Current;

    protected LoopFixture()
    {
        DeviceClock.Current = Clock;
        TestRun.FreshDraws();
    }

    /// <summary>Starts a run of the game on the data folder (again, after <see cref="Quit"/>).</summary>
    protected void Start(DevelopementState state = DevelopementState.Product)
    {
        DataFolder.Path = Folder;
        store = new SqlitePreferenceStore(Path.Combine(DataFolder.Ensure(), "prefs.db"));
        Prefs.Store = store;
        DataPlayer.Reset();
        Host.Start(r => PinwoodGame.Boot(r, new GameOptions { BuildState = state }));
    }

    /// <summary>Ends the run as closing the window does: the store is saved and closed.</summary>
    protected void Quit()
    {
        Host.Runtime?.Shutdown();
        store?.Dispose();
        store = null;
        Prefs.Store = new MemoryPreferenceStore();
    }

    /// <summary>Opens the saved data of the run that ended, as the next start reads it.</summary>
    protected void Reopen()
    {
        store = new SqlitePreferenceStore(Path.Combine(Folder, "prefs.db"));
        Prefs.Store = store;
        DataPlayer.Reset();
    }

    /// <summary>What a test class puts back after its run, before the run's own clean-up.</summary>
    protected virtual void OnDispose() { }

    public void Dispose()
    {
        OnDispose();
        Quit();
        DataFolder.Path = previousFolder;
        DeviceClock.Current = previousClock;
        try { Directory.Delete(Folder, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    protected static GameState State => GameManager.Existing!.gameState;

    protected static LevelManager Manager => LevelManager.Instance!;

    /// <summary>
    /// Steps until the condition holds, failing with the message after the given seconds of play. A full-screen
    /// ad that comes up meanwhile is watched to its end and closed, as a player does.
    /// </summary>
    protected void Until(Func<bool> condition, float seconds, string what) => Until(condition, seconds, () => what);

    /// <summary>As above, with the failure told by the state it failed in.</summary>
    protected void Until(Func<bool> condition, float seconds, Func<string> what)
    {
        for (var frames = (int)(seconds * 60); !condition(); frames--)
        {
            if (frames <= 0) Assert.Fail(what());
            Step();
        }
    }

    /// <summary>One frame; an ad whose countdown has ended is closed by a tap on its close button.</summary>
    protected void Step()
    {
        if (GameObject.FindObjectOfType<Pinwood.Services.Ads.AdScreen>() is { IsPresenting: true, Remaining: <= 0 })
            Input.InjectClick(Pinwood.Services.Ads.AdScreen.CloseButton.Center);
        Host.Step();
        Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
    }

    /// <summary>Lets the given seconds of play pass (closing ads as they end).</summary>
    protected void Wait(float seconds)
    {
        for (var i = (int)(seconds * 60); i > 0; i--) Step();
    }

    protected void WaitPlaying(int level)
    {
        Until(() => LevelManager.Instance is { } m && m.levelIndex == level && GameManager.Existing?.gameState == GameState.Playing, 30,
            () => $"level {level} never started (scene {CustomSceneManager.Instance?.CurrentScene}, state {GameManager.Existing?.gameState}, " +
            $"windows {string.Join(" ", GameManager.Existing?.placementList ?? [])}, touches held by {string.Join(", ", TouchLock.Requesters)}, changing {CustomSceneManager.Instance?.IsChanging}, queued {CustomSceneManager.Instance?.QueuedScene}, " +
            $"scenes {string.Join(" ", SceneManager.LoadedScenes.Select(s => s.Name))}, level {LevelManager.Instance?.levelIndex}, lives {DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent()}, ad {(GameObject.FindObjectOfType<Pinwood.Services.Ads.AdScreen>() is { IsPresenting: true } a ? a.Remaining.ToString() : "none")}, black {BlackScreen.instance?.GameObject.ActiveSelf} {BlackScreen.instance?.Alpha}, tweens {Tweens.Count}, paused {Time.TimeScale} frame {Time.FrameCount} dt {Time.DeltaTime} udt {Time.UnscaledDeltaTime})");
    }

    protected void TapWorld(Vector2 world)
    {
        var camera = CameraController.instance!.MainCamera!;
        Input.InjectClick(camera.WorldToScreen(world));
        Step();
    }

    protected void Tap(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy && button.Interactable, $"the button {button.Name} cannot be tapped");
        Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
        Step();
    }

    /// <summary>Taps a window's close button.</summary>
    protected void TapClose(Popup popup) => Tap(popup.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "Close"));

    /// <summary>Wins a designed level by its designer's moves, tapping each screw and then its hole.</summary>
    protected void WinDesigned(int level)
    {
        WaitPlaying(level);
        var board = Manager.levelHolder.Level!;
        var moves = Resources.LoadJson<Solutions>("Levels/Designed/Solutions")!.levels.Single(s => s.level == level).moves;
        foreach (var move in moves)
        {
            var from = board.Transform.TransformPoint(move.from);
            var to = board.Transform.TransformPoint(move.to);
            var screw = board.screws.Single(s => s.GameObject.ActiveSelf && Vector2.Distance(s.XYPosition, from) < 0.05f);
            TapWorld(screw.XYPosition);
            TapWorld(to);
            Wait(1.7f);
        }
        Until(() => State == GameState.GameWin, 10, $"level {level} was not won");
    }

    /// <summary>Closes the pack offers that came up over a window (the first interstitial brings the remove-ads offer).</summary>
    protected void CloseOffers(Popup? keep = null)
    {
        Wait(0.8f);
        foreach (var offer in new Popup?[] { Window<Pinwood.Economy.RemoveAdsPopup>(), Window<Pinwood.Economy.IAPPackPopup>(), Window<Pinwood.Economy.LiveOfferPopup>() })
        {
            if (offer is null || ReferenceEquals(offer, keep)) continue;
            TapClose(offer);
            Wait(0.7f);
        }
    }

    protected static T? Window<T>() where T : Popup => GameObject.FindObjectOfType<T>() is { } w && w != null && !w.isHiding ? w : null;

    /// <summary>Waits for a window to finish appearing.</summary>
    protected T Opened<T>(float seconds = 10) where T : Popup
    {
        Until(() => Window<T>() is { parent.ActiveSelf: true }, seconds, $"{typeof(T).Name} never opened");
        Wait(0.6f);
        // an interstitial that the window asked for comes in front of it: watch it out first
        Until(() => GameObject.FindObjectOfType<Pinwood.Services.Ads.AdScreen>() is not { IsPresenting: true }, 60, "the ad never ended");
        Wait(0.2f);
        var window = Window<T>()!;
        CloseOffers(window);
        return window;
    }
}
