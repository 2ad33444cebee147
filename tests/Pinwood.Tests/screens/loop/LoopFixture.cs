using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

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

    private sealed class Step { public Vector2 from = default; public Vector2 to = default; }
    private sealed class Solution { public int level = 0; public List<Step> moves = new(); }
    private sealed class Solutions { public List<Solution> levels = new(); }

    protected LoopFixture() => Start();

    /// <summary>Starts a run of the game on the data folder (again, after <see cref="Quit"/>).</summary>
    protected void Start()
    {
        DataFolder.Path = Folder;
        store = new SqlitePreferenceStore(Path.Combine(DataFolder.Ensure(), "prefs.db"));
        Prefs.Store = store;
        DataPlayer.Reset();
        Host.Start(r => PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Product }));
    }

    /// <summary>Ends the run as closing the window does: the store is saved and closed.</summary>
    protected void Quit()
    {
        Host.Runtime?.Shutdown();
        store?.Dispose();
        store = null;
        Prefs.Store = new MemoryPreferenceStore();
    }

    public void Dispose()
    {
        Quit();
        DataFolder.Path = previousFolder;
        try { Directory.Delete(Folder, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    protected static GameState State => GameManager.Existing!.gameState;

    protected static LevelManager Manager => LevelManager.Instance!;

    /// <summary>Steps until the condition holds, failing with the message after the given seconds of play.</summary>
    protected void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.StepUntil(condition, (int)(seconds * 60)), what);

    protected void WaitPlaying(int level)
    {
        Until(() => LevelManager.Instance is { } m && m.levelIndex == level && GameManager.Existing?.gameState == GameState.Playing, 30,
            $"level {level} never started (scene {CustomSceneManager.Instance?.CurrentScene}, state {GameManager.Existing?.gameState})");
    }

    protected void TapWorld(Vector2 world)
    {
        var camera = CameraController.instance!.MainCamera!;
        Input.InjectClick(camera.WorldToScreen(world));
        Host.Step();
    }

    protected void Tap(Button button)
    {
        Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
        Host.Step();
    }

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
            Host.Advance(1.7f);
        }
        Until(() => State == GameState.GameWin, 10, $"level {level} was not won");
    }

    protected static T? Window<T>() where T : Popup => GameObject.FindObjectOfType<T>() is { } w && w != null && !w.isHiding ? w : null;

    /// <summary>Waits for a window to finish appearing.</summary>
    protected T Opened<T>(float seconds = 10) where T : Popup
    {
        Until(() => Window<T>() is { parent.ActiveSelf: true }, seconds, $"{typeof(T).Name} never opened");
        Host.Advance(0.6f);
        return Window<T>()!;
    }
}
