/*
 * Follows the guiding hand of level 1 from the first screw to the hole, and checks that touches
 * come back when the level is lost or the hand fails to start. TutorialStep goes from 1 to 3 on
 * the screw tap, and the PlayerCompletedTutorial flag becomes 1 only on the hole tap. During the
 * guided move the HUD's touches are off and TouchLock is held. Tests that want a level without the
 * hand set the flag before Play, since it is read as the level starts.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Tutorial;

/// <summary>
/// Naming IDisposable again maps the interface to the Dispose below. Without it a call through the
/// interface would reach the base method only, and the listener would stay registered after the
/// test.
/// </summary>
public sealed class FirstLevelTutorialTests : PuzzleTest, IDisposable
{
    /// <summary>
    /// Holds each value sent to switch the HUD's touches, oldest first, so the last entry is the
    /// current state. Reading it before a message has come would throw.
    /// </summary>
    private readonly List<bool> hudTouches = new();

    public FirstLevelTutorialTests() => MessageSystem.StartListening<bool>(MessageKey.GameConsole.EnableCanvasRaycast, hudTouches.Add);

    public new void Dispose()
    {
        // This delegate is a new object but equals the one given in the constructor, as target and
        // method are the same, so it can be used to remove it.
        MessageSystem.StopListening<bool>(MessageKey.GameConsole.EnableCanvasRaycast, hudTouches.Add);
        base.Dispose();
    }

    /// <summary>Two planks' worth of play: one screw over a free hole, a second screw elsewhere.</summary>
    private static LevelData TwoScrews() => Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(-1.05f, 2), Screw(1.05f, 2)]);

    /// <summary>
    /// Looked up on each use, because a second Play in one test brings a new holder. The type check
    /// fails the test if the holder has another kind of tutorial or none.
    /// </summary>
    private TutorialManager Guide => Assert.IsType<TutorialManager>(Scene.Holder.Tutorial);

    private bool HandShown => Guide.IsHandShown;

    /// <summary>
    /// The hand stands beside what it shows, so the offset is taken off again. A hand at (1, 2)
    /// with an offset of (0.5, -0.5) would point at (0.5, 2.5).
    /// </summary>
    private Vector2 HandPoint => new Vector2(Guide.hand!.Transform.Position.X, Guide.hand.Transform.Position.Y) - TutorialManager.HandOffset;

    [Fact]
    public void Level_1_guides_the_first_move_and_saves_its_flag_once_done()
    {
        // The recording store must be in place before Play, so that saves made during the level
        // pass through it.
        var store = new SaveRecordingStore(Prefs.Store);
        Prefs.Store = store;
        Play(1, TwoScrews());
        var first = Board.screws[0];
        // The same pair that TwoScrews gives its hole, converted to the positions that taps and
        // screws use.
        var hole = W(new Vector2(3, -4));
        Assert.True(HandShown);
        Assert.True(Vector2.Distance(first.XYPosition, HandPoint) < 0.01f);
        Assert.Equal(1, Guide.TutorialStep);
        Assert.False(hudTouches[^1]);
        Assert.True(TouchLock.IsLocked);
        // it fades in, turns down onto the screw and taps: the ripple plays
        Host.Advance(TutorialManager.FadeInSeconds + TutorialManager.PressSeconds + 0.1f);
        Assert.Equal(TutorialManager.PressAngle, Guide.rotor!.LocalRotation, 1);
        Assert.True(Guide.touchEffect!.ParticleCount > 0);
        Assert.Equal(1f, Guide.view!.Alpha, 2);

        Tap(first.XYPosition);
        Assert.Same(first, Scene.Holder.SelectingScrew);
        Assert.Equal(3, Guide.TutorialStep);
        Assert.True(Vector2.Distance(Board.Holes[0].XYPosition, HandPoint) < 0.01f);
        // a second screw tap before the hole is held back: the first screw stays selected
        Tap(Board.screws[1].XYPosition);
        // In free play a tap on the selected screw lets go of it, as the end of this test shows.
        // Here it must stay selected, or the guided move would lose its screw.
        Tap(first.XYPosition);
        Assert.Same(first, Scene.Holder.SelectingScrew);
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerCompletedTutorial));

        Tap(hole);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerCompletedTutorial));
        // Reading the flag back shows only that it was set. A 1 recorded at a save proves that a
        // save followed the change.
        Assert.Contains(1, store.FlagAtSave);
        Assert.True(hudTouches[^1]);
        Assert.False(TouchLock.IsLocked);
        // The touches return at once with the hole tap, but the hand and the screw need time to
        // finish, so they are checked half a second later.
        Host.Advance(0.5f);
        Assert.False(HandShown);
        Assert.Equal(hole, first.XYPosition);
        // from now on screw taps are free: select, then let go
        Tap(Board.screws[1].XYPosition);
        Assert.Same(Board.screws[1], Scene.Holder.SelectingScrew);
        Tap(Board.screws[1].XYPosition);
        Assert.Null(Scene.Holder.SelectingScrew);
    }

    [Fact]
    public void The_designed_level_1_is_won_by_the_guided_move()
    {
        // Loads the level the game itself uses at this index, so the guided move is tested against
        // its real layout.
        Play(1, (index, _) => LoadResourceController.GetLevelNormal(index));
        var screw = Assert.Single(Board.screws);
        Assert.True(Vector2.Distance(screw.XYPosition, HandPoint) < 0.01f);
        Tap(screw.XYPosition);
        var hole = Board.Holes[0].XYPosition;
        Assert.True(Vector2.Distance(hole, HandPoint) < 0.01f);
        Tap(hole);
        Assert.True(Host.StepUntil(() => State == GameState.GameWin, 600), "the level was not won");
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerCompletedTutorial));
        Assert.Contains(Pinwood.Screens.Placement.Win, Windows);
        Assert.False(TouchLock.IsLocked);
    }

    [Fact]
    public void A_level_lost_while_the_hand_shows_gives_the_HUD_its_touches_back()
    {
        // With the flag set the tutorial does not start on its own; the hand is then shown by
        // direct calls, so the lock comes from it alone.
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Play(7, TwoScrews());
        Guide.isUndoTutTime = true;
        Guide.ShowHandView(Board.screws[1].XYPosition);
        Host.Step();
        Assert.True(TouchLock.IsLocked);
        Scene.Controller.GameLose();
        // The lock is read only after a frame has run, both when the hand appears and when the
        // loss takes it away.
        Host.Step();
        Assert.False(TouchLock.IsLocked);
    }

    /// <summary>The scene's objects go, as at a scene change.</summary>
    private void Leave()
    {
        foreach (var go in new[] { Scene.Level.GameObject, Scene.Holder.GameObject, Scene.Manager.GameObject, Scene.Hud.GameObject, Scene.Wall.GameObject })
            EngineObject.Destroy(go);
        // Lets a frame pass so the destroyed objects are gone before the next Play builds new
        // ones.
        Host.Step();
    }

    [Fact]
    public void Leaving_level_1_before_the_hole_keeps_the_tutorial_for_the_next_start_and_a_done_tutorial_never_returns()
    {
        Play(1, TwoScrews());
        Tap(Board.screws[0].XYPosition);
        // Leaving between the screw and the hole means the flag is still unset, so the next start
        // begins again at step 1 and not at the step already reached.
        Leave();
        Play(1, TwoScrews());
        Assert.True(HandShown);
        Assert.Equal(1, Guide.TutorialStep);
        Tap(Board.screws[0].XYPosition);
        Tap(W(new Vector2(3, -4)));
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerCompletedTutorial));
    }

    /// <summary>
    /// Each row gives the reason, level, board and expected error text, or null when no error may
    /// be logged. The reason is more than a label: the test compares it with "tutorial done" to set
    /// the flag, so the two strings must stay the same.
    /// </summary>
    public static TheoryData<string, int, LevelData, string?> Untutored => new()
    {
        { "tutorial done", 1, TwoScrews(), null },
        { "a later level", 4, TwoScrews(), null },
        { "no hole", 1, Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2)], [], [Screw(-1.05f, 2), Screw(1.05f, 2)]), "no hole" },
    };

    [Theory]
    [MemberData(nameof(Untutored))]
    public void Without_the_tutorial_no_hand_shows_and_no_screw_tap_is_held_back(string why, int level, LevelData data, string? error)
    {
        if (why == "tutorial done") Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Play(level, data);
        Assert.False(HandShown);
        Assert.Equal(GameState.Playing, State);
        if (error is null) Assert.DoesNotContain(Lines, l => l.Level == LogLevel.Error);
        else Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains(error, StringComparison.Ordinal));
        var a = Board.screws[0];
        var b = Board.screws[1];
        // The round of selecting one screw, switching to the other and letting go is played twice,
        // so a hold left behind by the first round would be noticed.
        for (var i = 0; i < 2; i++)
        {
            Tap(a.XYPosition);
            Assert.Same(a, Scene.Holder.SelectingScrew);
            Tap(b.XYPosition);
            Assert.Same(b, Scene.Holder.SelectingScrew);
            Tap(b.XYPosition);
            Assert.Null(Scene.Holder.SelectingScrew);
        }
        // Moving screws freely must not count as finishing the tutorial.
        if (why != "tutorial done") Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerCompletedTutorial));
    }

    [Fact]
    public void A_level_1_board_without_a_screw_in_play_is_an_error_and_plays_on()
    {
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Play(1, TwoScrews());
        // The flag was set only to get the level started without the hand. Clearing it lets the
        // direct call below go on to look for a screw, and by then none is active.
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 0);
        foreach (var s in Board.screws) s.GameObject.SetActive(false);
        TutorialHand.OnFirstLevelStart();
        Assert.False(HandShown);
        Assert.False(Guide.IsFirstLevelRunning);
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no screw", StringComparison.Ordinal));
        Assert.True(hudTouches[^1]);
        Assert.False(TouchLock.IsLocked);
        // With no guided move running, a step that is set must not stick: it reads back as 0.
        Guide.TutorialStep = 5;
        Assert.Equal(0, Guide.TutorialStep);
    }

    [Fact]
    public void A_failure_while_the_hand_starts_leaves_level_1_playing_with_the_hud_on()
    {
        var broken = true;
        // Throws only when the HUD is switched off, which happens as the hand starts. Switching it
        // on passes, so the recovery can be observed.
        Action<bool> throwing = on => { if (broken && !on) throw new InvalidOperationException("broken HUD switch"); };
        MessageSystem.StartListening(MessageKey.GameConsole.EnableCanvasRaycast, throwing);
        try { Play(1, TwoScrews()); }
        finally
        {
            broken = false;
            MessageSystem.StopListening(MessageKey.GameConsole.EnableCanvasRaycast, throwing);
        }
        Assert.Equal(GameState.Playing, State);
        Assert.False(HandShown);
        // The last message must be the one that turns the HUD on again after the failed start.
        Assert.True(hudTouches[^1]);
        Host.Step();
        Assert.False(TouchLock.IsLocked);
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("tutorial", StringComparison.Ordinal));
        // Two taps on one screw select it and let it go, which works only if no hold was left on
        // screw taps.
        Tap(Board.screws[0].XYPosition);
        Tap(Board.screws[0].XYPosition);
        Assert.Null(Scene.Holder.SelectingScrew);
    }

    /// <summary>A store that notes the tutorial flag each time it is asked to save.</summary>
    private sealed class SaveRecordingStore(IPreferenceStore inner) : IPreferenceStore
    {
        public readonly List<int> FlagAtSave = new();
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        /// <summary>
        /// Notes the flag as the inner store holds it at this moment; the save itself is not passed
        /// on.
        /// </summary>
        public void Save() => FlagAtSave.Add(inner.GetInt(KeyUtils.PlayerCompletedTutorial));
        public IReadOnlyCollection<string> Keys => inner.Keys;
        public void Dispose() => inner.Dispose();
    }
}
