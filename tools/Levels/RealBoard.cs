using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// A level open on the real game: a fresh headless run of the Gameplay scene with its board, move rules and physics.
/// Positions are in board units, as the level record has them. The engine's state is static, so one board is open at a
/// time in a process; disposing it shuts the run down.
/// </summary>
public sealed class RealBoard : IDisposable
{
    /// <summary>Frames per second of the headless run.</summary>
    private const float Rate = 60f;

    private readonly HeadlessHost _host;
    private readonly Vector2 _offset = new(GameplayScene.BoardPosition.X, GameplayScene.BoardPosition.Y);

    private RealBoard(HeadlessHost host, GameplayScene.Parts scene)
    {
        _host = host;
        Scene = scene;
    }

    public GameplayScene.Parts Scene { get; }

    /// <summary>Seconds of play so far, as the level's clock counts them (the clock stands still while <see cref="Settle"/> waits).</summary>
    public float Played { get; private set; }

    public GameState State => GameManager.Existing!.gameState;

    /// <summary>The level's own time limit, seconds (0 when it has none).</summary>
    public float Limit => Scene.Manager.Duraction;

    /// <summary>The planks still on the board.</summary>
    public IEnumerable<Shape> Planks => Scene.Level.shapes.Where(s => s.GameObject.ActiveSelf);

    /// <summary>
    /// Nothing on the board moves: every plank is asleep, or turns and travels slower than the physics' own limits for
    /// falling asleep (a plank wedged between pins can stay awake, still, for ever).
    /// </summary>
    public bool Still => Planks.All(s => s.Body.Rigidbody2D is not { IsAwake: true } rb
        || (rb.LinearVelocity.Length() < StillSpeed && MathF.Abs(rb.AngularVelocity) < StillTurn));

    /// <summary>The physics' sleep limits: units per second and degrees per second.</summary>
    private const float StillSpeed = 0.01f, StillTurn = 2f;

    /// <summary>How long the board must stay still to count as at rest, seconds: a swing of a degree or more shows within it.</summary>
    private const float StillFor = 0.25f;

    /// <summary>Opens the level as level number <paramref name="level"/> and runs it until play begins; null when it never does.</summary>
    public static RealBoard? Open(int level, LevelData data)
    {
        var host = new HeadlessHost();
        Prefs.Store = new MemoryPreferenceStore();
        DataPlayer.Reset();
        RealBoard? board = null;
        try
        {
            host.Start(r =>
            {
                PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Unlock });
                GameManager.StartScene = SceneName.None;
            });
            DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
            board = new RealBoard(host, GameplayScene.Create(levelSource: (_, _) => data));
            host.Step();
            return host.StepUntil(() => board.State == GameState.Playing, 600) ? board : null;
        }
        finally
        {
            if (board is null || board.State != GameState.Playing) host.Runtime?.Shutdown();
        }
    }

    public void Advance(float seconds)
    {
        _host.Advance(seconds);
        Played += seconds;
    }

    /// <summary>Runs frames until the condition holds or <paramref name="most"/> seconds pass; true when it held.</summary>
    public bool Wait(Func<bool> until, float most)
    {
        int frames = 0;
        bool held = _host.StepUntil(() => until() || ++frames > most * Rate);
        Played += frames / Rate;
        return held && until();
    }

    /// <summary>
    /// Waits as a player who lets the board come to rest before the next move: until every plank is asleep or the
    /// board has stayed <see cref="Still"/> for a quarter of a second, or <paramref name="most"/> seconds pass. The level's clock stands still meanwhile, so a long wait never loses the
    /// level on time: this play asks only whether the board a waiting player meets can still be won.
    /// </summary>
    public void Settle(float most)
    {
        if (Planks.All(s => s.Body.Rigidbody2D is not { IsAwake: true })) return;
        var manager = Scene.Manager;
        bool timed = manager.dontUseTime;
        manager.dontUseTime = true;
        int frames = 0, still = 0;
        _host.StepUntil(() => (still = Still ? still + 1 : 0) > StillFor * Rate || ++frames > most * Rate);
        manager.dontUseTime = timed;
    }

    /// <summary>Taps the board at a point, as a click on the screen there, and runs the frame that reads it.</summary>
    public void Tap(Vector2 point)
    {
        Input.InjectClick(Scene.Camera.WorldToScreen(point + _offset));
        _host.Step();
        Played += 1 / Rate;
    }

    /// <summary>The screw on the board standing at the point (the nearest, when several stand close).</summary>
    public Screw? ScrewAt(Vector2 point) =>
        Scene.Level.screws.Where(s => s.GameObject.ActiveSelf && Vector2.Distance(PlaceOf(s), point) < 0.05f).MinBy(s => Vector2.Distance(PlaceOf(s), point));

    /// <summary>The board hole at the point (the nearest, when several lie close).</summary>
    public Hole? HoleAt(Vector2 point) =>
        Scene.Level.allHoles.Where(h => h.OnBackground && Vector2.Distance(ToBoard(h.XYPosition), point) < 0.05f).MinBy(h => Vector2.Distance(ToBoard(h.XYPosition), point));

    /// <summary>Where a screw stands, in board units.</summary>
    public Vector2 PlaceOf(Screw screw) => ToBoard(screw.XYPosition);

    /// <summary>A point of the scene in board units.</summary>
    public Vector2 ToBoard(Vector2 world) => world - _offset;

    public void Dispose() => _host.Runtime?.Shutdown();
}
