using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle;

/// <summary>A fresh run with the gameplay scene on the real physics, playing a level record given by the test.</summary>
public abstract class PuzzleTest : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly List<(LogLevel Level, string Text)> Lines = new();
    protected readonly List<SoundSfx> Sounds = new();
    protected readonly List<Pinwood.Screens.Placement> Windows = new();
    protected GameplayScene.Parts Scene = null!;
    /// <summary>The device's clock: it stands still unless the test moves it.</summary>
    protected readonly ManualClock Clock = new(TestRun.Morning);
    private readonly IClock previousClock = DeviceClock.Current;
    private readonly Action<Pinwood.Screens.Placement, Action> onWindow;

    protected PuzzleTest()
    {
        DeviceClock.Current = Clock;
        TestRun.FreshDraws();
        Prefs.Store = new MemoryPreferenceStore();
        DataPlayer.Reset();
        Host.Start(r =>
        {
            PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Unlock });
            GameManager.StartScene = SceneName.None; // the tests build the gameplay scene themselves, not through the loading screen
        });
        Log.Line += OnLine;
        BoardAudio.Played += Sounds.Add;
        onWindow = (p, _) => Windows.Add(p);
        MessageSystem.StartListening(MessageKey.Windows.ShowWindows, onWindow);
    }

    private void OnLine(LogLevel level, string text) => Lines.Add((level, text));

    /// <summary>Builds the scene playing the given records (by level number and stage) as the saved level.</summary>
    protected void Play(int level, Func<int, bool, LevelData?> source, bool waitForPlaying = true)
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
        Scene = GameplayScene.Create(levelSource: source);
        Host.Step();
        if (waitForPlaying) Assert.True(Host.StepUntil(() => State == GameState.Playing, 600), "the level never started");
    }

    protected void Play(int level, LevelData data, bool waitForPlaying = true) => Play(level, (_, _) => data, waitForPlaying);

    protected static GameState State => GameManager.Existing!.gameState;

    protected Level Board => Scene.Level;

    protected void Tap(Vector2 world)
    {
        Input.InjectClick(Scene.Camera.WorldToScreen(world));
        Host.Step();
    }

    /// <summary>Taps the screw, then the hole, and lets the move land.</summary>
    protected void Move(Screw screw, Vector2 holeWorld)
    {
        Tap(screw.XYPosition);
        Tap(holeWorld);
        Host.Advance(0.3f);
    }

    /// <summary>The board hole at a world point.</summary>
    protected Hole BoardHoleAt(Vector2 world) =>
        Board.allHoles.First(h => h.OnBackground && Vector2.Distance(h.XYPosition, world) < 0.05f);

    protected static Vector2 W(Vector2 boardLocal) => boardLocal + new Vector2(GameplayScene.BoardPosition.X, GameplayScene.BoardPosition.Y);

    public void Dispose()
    {
        MessageSystem.StopListening(MessageKey.Windows.ShowWindows, onWindow);
        BoardAudio.Played -= Sounds.Add;
        Log.Line -= OnLine;
        Host.Runtime?.Shutdown();
        DeviceClock.Current = previousClock;
        GC.SuppressFinalize(this);
    }
}
