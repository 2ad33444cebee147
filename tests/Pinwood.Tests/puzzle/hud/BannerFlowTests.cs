/*
 * Starts levels with the banner windows registered and follows the game state from Prepare to
 * Playing around them. PlayWithBanners builds the windows manager and registers the banners before
 * the level starts, then the tests step the host until a banner object or a state appears. The
 * stage-won tests first wait for play and then end the stage by hand. The error tests set the
 * static BannerGuard.Step hook, which outlives a test, so a finally block puts it back to null.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Hud;

/// <summary>The level's banners made by the windows manager, and that play always goes on after them.</summary>
public sealed class BannerFlowTests : PuzzleTest
{
    private static LevelData OneMove(LevelType type = LevelType.Normal) =>
        Level([Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(0, 2)], type);

    /// <summary>
    /// The manager and the banner windows must exist before Play, because the level asks for its
    /// start banner as it begins. Play is told not to wait for Playing, so a test can look at the
    /// Prepare state first and has to wait for play itself.
    /// </summary>
    private void PlayWithBanners(int level, LevelType type)
    {
        new GameObject("WindowsManager").AddComponent<WindowsManager>();
        BannerWindows.Register();
        Play(level, OneMove(type), waitForPlaying: false);
    }

    private static T? Find<T>() where T : class => GameObject.FindObjectOfType<T>();

    /// <summary>
    /// Turns seconds into a budget of frames at 60 a second, so PlaysWithin(4) gives play up to 240
    /// steps to begin and returns false if it has not.
    /// </summary>
    private bool PlaysWithin(float seconds) => Host.StepUntil(() => State == GameState.Playing, (int)(seconds * 60));

    [Fact]
    public void A_normal_level_opens_with_its_start_banner_then_the_timer_runs()
    {
        PlayWithBanners(4, LevelType.Normal);
        Assert.True(Host.StepUntil(() => Find<StartPanel>() is not null, 60), "the start banner opens");
        Assert.Equal("Level 4", Find<StartPanel>()!.txtlevel!.Text);
        Assert.Equal("Level 4", Scene.Hud.txtLevelTitle!.Text);
        Assert.Null(Find<WarningPanel>());
        Host.Advance(2f);
        // Two seconds after the banner opened the level must still be held in Prepare, so the
        // timer cannot run under it.
        Assert.Equal(GameState.Prepare, State);
        Assert.True(PlaysWithin(4), "play starts after the banner and the timer's scale-in");
        Assert.Null(Find<StartPanel>());
        Assert.True(Scene.Timer.IsShown);
        Assert.False(TouchLock.IsLocked);
        // A destroyed banner is not enough: its placement must have left the manager's list as
        // well.
        Assert.DoesNotContain(Placement.Gameplay_Start, GameManager.Existing!.placementList);
    }

    [Theory]
    [InlineData(LevelType.Hard, "Hard Level", "Hard")]
    [InlineData(LevelType.SuperHard, "Super Hard Level", "Super Hard")]
    public void A_hard_level_opens_with_the_warning_banner_and_its_badge(LevelType type, string caption, string badge)
    {
        PlayWithBanners(4, type);
        Assert.True(Host.StepUntil(() => Find<WarningPanel>() is not null, 60), "the warning banner opens");
        // The warning takes the place of the start banner for both hard types; the two must not
        // open together.
        Assert.Null(Find<StartPanel>());
        Assert.Equal(caption, Find<WarningPanel>()!.txtWarning!.Text);
        Assert.Equal(badge, Scene.Hud.txtBadge!.Text);
        Assert.True(Scene.Hud.imgTitleLevel!.GameObject.ActiveSelf);
        Host.Advance(1.5f);
        Assert.Equal(GameState.Prepare, State);
        Assert.True(PlaysWithin(3), "the warning's end starts the timer");
        Assert.Null(Find<WarningPanel>());
    }

    [Fact]
    public void The_stage_won_banner_marks_the_first_dot_then_the_second_stage_plays()
    {
        PlayWithBanners(4, LevelType.Normal);
        Assert.True(PlaysWithin(6));
        var dots = GameplayUIHandle.instance!.stageDisplays;
        // Ends the first stage by hand, without playing its move. This needs the state to be
        // Playing already, hence the wait above.
        Scene.Manager.CompletedStage(false);
        Assert.True(Host.StepUntil(() => Find<WinStagePanel>() is not null, 60), "the stage-won banner opens");
        Assert.Equal("Round 1", Find<WinStagePanel>()!.txtRound!.Text);
        Host.Advance(2f);
        Assert.Equal(GameState.Prepare, State);
        // The dots are read only after the second stage has loaded, as the banner marks the first
        // one on its way. 300 frames are five seconds.
        Assert.True(Host.StepUntil(() => Scene.Manager.isLoadEndStage, 300), "the second stage loads after the banner");
        Assert.True(dots[0].IsDone);
        Assert.False(dots[1].IsDone);
        Assert.True(PlaysWithin(4));
        Assert.Null(Find<WinStagePanel>());
    }

    [Fact]
    public void The_stage_won_tick_rises_over_the_board_before_it_flies_to_its_dot()
    {
        PlayWithBanners(4, LevelType.Normal);
        Assert.True(PlaysWithin(6));
        Scene.Manager.CompletedStage(false);
        // The pattern fails for a missing panel as well as for an inactive tick, so the wait ends
        // on the first frame the tick shows, before its flight moves it.
        Assert.True(Host.StepUntil(() => Find<WinStagePanel>() is { tick.ActiveSelf: true }, 120), "the tick shows");
        var tick = Find<WinStagePanel>()!.tick!.Transform.Position;
        // The tick's y runs the opposite way to the one ScreenToWorld takes, so it is flipped
        // first: on a screen 1000 high, 400 becomes 600.
        var onBoard = Scene.Camera.ScreenToWorld(new System.Numerics.Vector2(tick.X, Screen.Height - tick.Y));
        var board = Scene.Manager.board!.Position;
        Assert.True(System.Numerics.Vector2.Distance(onBoard, new System.Numerics.Vector2(board.X, board.Y)) < 0.05f, $"the tick stands at {onBoard}, the board at {board}");
    }

    [Theory]
    [InlineData(LevelType.Normal, "start.grow")]
    [InlineData(LevelType.Normal, "start.hide")]
    [InlineData(LevelType.Hard, "warning.end")]
    public void An_error_inside_a_start_banner_still_hands_play_back(LevelType type, string step)
    {
        // Throws only at the named step and lets the others pass. It is set before the level
        // starts, so the opening steps of the banner are caught too.
        BannerGuard.Step = s => { if (s == step) throw new InvalidOperationException("broken banner"); };
        try
        {
            PlayWithBanners(4, type);
            Assert.True(PlaysWithin(8), "play goes on");
            // The logged error also proves that the hook was reached; without this check the test
            // would pass on a banner that never broke.
            Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken banner"));
            Assert.Null(Find<StartPanel>());
            Assert.False(TouchLock.IsLocked);
        }
        finally { BannerGuard.Step = null; }
    }

    [Fact]
    public void An_error_inside_the_stage_won_banner_still_loads_the_next_stage()
    {
        PlayWithBanners(4, LevelType.Normal);
        Assert.True(PlaysWithin(6));
        // Set only once play has begun, and for the tick's step alone, so the start banner runs
        // undisturbed.
        BannerGuard.Step = s => { if (s == "stage.tick") throw new InvalidOperationException("broken banner"); };
        try
        {
            Scene.Manager.CompletedStage(false);
            Assert.True(Host.StepUntil(() => Scene.Manager.isLoadEndStage, 300), "the next stage still loads");
            Assert.True(PlaysWithin(4));
            Assert.Null(Find<WinStagePanel>());
            Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken banner"));
        }
        finally { BannerGuard.Step = null; }
    }
}
