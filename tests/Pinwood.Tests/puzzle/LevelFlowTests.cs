/*
 * Plays small hand-built boards through the course of a level: the win, the change to a second
 * stage, the countdown with its warnings, and the loss. Settings are written to Prefs before Play,
 * so they are in place when the level starts. The test then drives the host by moves, steps or
 * simulated time and reads the outcome from the scene, Prefs and the recorded windows and sounds.
 * Shared hooks that a test replaces or listens to are put back in finally blocks, so that they do
 * not leak into the next test.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class LevelFlowTests : PuzzleTest
{
    /// <summary>A plank held by one screw, and a free hole: one move clears the board.</summary>
    private static LevelData OneMove() => Level([Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(0, 2)]);

    [Fact]
    public void Clearing_the_board_wins_once_and_records_the_best_level()
    {
        Play(4, OneMove());
        Assert.Equal(1, Prefs.GetInt("Level_4_Play"));
        Assert.Equal(4, Prefs.GetInt(KeyUtils.PlayerLevelCurrent));
        Move(Board.screws[0], W(new Vector2(3, -4)));
        Assert.True(Host.StepUntil(() => State == GameState.GameWin, 600));
        Assert.Equal(4, Prefs.GetInt(KeyUtils.PlayerLevelCompleted));
        Assert.Single(Windows, Pinwood.Screens.Placement.Win);
        // A second completion call after the win must change nothing: Assert.Single fails if
        // another win window is opened.
        Scene.Manager.LevelCompleted(false);
        Assert.Single(Windows, Pinwood.Screens.Placement.Win);
    }

    [Fact]
    public void A_two_stage_level_plays_its_second_board_with_its_own_time_then_wins()
    {
        Prefs.SetInt(KeyUtils.RemoteDoubleStage, 1);
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-stage-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "Levels/DoubleStage/Stage_1/Level_4.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonFormat.Serialize(OneMove()));
        var root = Resources.Root;
        // the rest of the content stays where it is
        foreach (var dir in Directory.GetDirectories(root))
            if (Path.GetFileName(dir) != "Levels") Directory.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(dir)), dir);
        // Two planks here against one on the first board let the later shape count show which
        // board is loaded.
        var second = Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_2, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_3, 2, 3)], [Fixtures.Hole(3, -4)], [Screw(0.35f, 0), Screw(2, 3)]);
        try
        {
            // the double-stage decision reads the saved level's first-stage asset; the boards themselves come from the test
            Resources.Root = folder;
            Play(4, (_, sub) => sub ? second : OneMove());
        }
        finally
        {
            Resources.Root = root;
            // The root is restored before the folder goes. The recursive delete removes the
            // symbolic links themselves, not the content they point to.
            Directory.Delete(folder, true);
        }
        Assert.True(Scene.Manager.IsHaveMultiStageLevel);
        Assert.Equal(60f, Scene.Manager.Duraction);
        var rig = Pinwood.Frame.CameraController.instance!;
        var widest = 0f;
        // Passes the condition through unchanged and notes the largest camera size on the way. The
        // widening is over by the time the assertions run, so it has to be caught while polling.
        bool Watch(bool done) { widest = MathF.Max(widest, Scene.Camera.OrthographicSize); return done; }
        Move(Board.screws[0], W(new Vector2(3, -4)));
        Assert.True(Host.StepUntil(() => Watch(Scene.Manager.isLoadEndStage), 600), "the second stage loads");
        Assert.Equal(GameState.Prepare, State);
        Assert.True(Host.StepUntil(() => Watch(State == GameState.Playing), 600), "the second stage starts");
        Host.Advance(1f);
        // the camera steps back by 15 % for the change of board and returns to its fit
        Assert.Equal(rig.initOrthographicSize * 1.15f, widest, 3);
        Assert.Equal(rig.initOrthographicSize, Scene.Camera.OrthographicSize, 3);
        Assert.Equal(2, Board.shapes.Count);
        Assert.Equal(180f, Scene.Manager.Duraction);
        Assert.Equal(180f, Scene.Timer.maxDuration);
        Assert.Equal(0, Scene.Undo.UndoCount);
        Assert.Equal(GameplayScene.BoardPosition, Board.Transform.LocalPosition); // the second board sits where the first did
        // Each of the two boards adds one to the play count, although the level number stays 4.
        Assert.Equal(2, Prefs.GetInt("Level_4_Play"));
        Assert.DoesNotContain(Pinwood.Screens.Placement.Win, Windows);
        // The win is requested directly instead of clearing the second board. The window must
        // appear only now, not at the end of the first stage.
        Scene.Manager.LevelCompleted(true);
        Assert.Equal(GameState.GameWin, State);
        Assert.Contains(Pinwood.Screens.Placement.Win, Windows);
    }

    [Theory]
    [InlineData(10, "pwm001")]
    [InlineData(11, null)]
    public void A_won_level_sends_the_level_complete_attribution_and_its_milestone_on_multiples_of_5(int level, string? milestone)
    {
        Assert.NotNull(Pinwood.Services.MasterControl.Instance);
        var link = new Pinwood.Tests.Services.RecordingAdLink();
        var before = Pinwood.Services.Ads.AdServices.Link;
        // The link is static, so the recording one is swapped in just for this win and the
        // previous one is restored even if the play fails.
        Pinwood.Services.Ads.AdServices.Link = link;
        try
        {
            Play(level, TwoScrewPlank());
            Scene.Controller.GameWin();
        }
        finally { Pinwood.Services.Ads.AdServices.Link = before; }
        // Only token lines count, and the first six characters are cut off, so "token pwlvc1"
        // becomes "pwlvc1".
        var sent = link.Lines.Where(l => l.StartsWith("token ", StringComparison.Ordinal)).Select(l => l[6..]).ToList();
        // Order matters: level 10 sends the completion token and then the milestone, while level
        // 11 sends the completion token alone.
        Assert.Equal(milestone is null ? ["pwlvc1"] : ["pwlvc1", milestone], sent);
        Assert.Equal(level + 1, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.2f, true)]
    public void The_player_is_warned_only_after_3_s_without_a_usable_hole(float blocked, bool warned)
    {
        Prefs.SetInt(KeyUtils.RemoteOutOfHole, 1);
        Prefs.SetInt(KeyUtils.RemoteBoosterTips, 1);
        var tips = 0;
        Action<bool> onTip = on => { if (on) tips++; }; // the strip's hide turns the tips off again
        MessageSystem.StartListening(MessageKey.Booster.HightlightBooster, onTip);
        try
        {
            // the only spare hole lies under a higher plank; the plank is taken away to free it
            var data = Level(
                [Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2), Plank(Shape.Type.I3, PhysicalLayer.Layer_4, 3, -4)],
                [Fixtures.Hole(3, -4, PhysicalLayer.Layer_2)],
                [Screw(-1.05f, 2), Screw(1.05f, 2), Screw(3.7f, -4), Screw(2.3f, -4)]);
            Play(2, data);
            // The board must start out of holes, otherwise the wait below would prove nothing.
            Assert.True(Scene.Controller.IsOutOfHole());
            Scene.Controller.CheckHole(null);
            Host.Advance(blocked);
            Board.shapes[1].GameObject.SetActive(false);
            // The extra second brings the 2.9 s case to 3.9 s in total, so a warning that ignored
            // the freed hole would still be counted.
            Host.Advance(1f);
        }
        finally { MessageSystem.StopListening(MessageKey.Booster.HightlightBooster, onTip); }
        Assert.Equal(warned ? 1 : 0, tips);
        Assert.False(Scene.Controller.IsOutOfHolePanelShown);
    }

    [Fact]
    public void The_timer_warns_at_11_s_sounds_at_4_s_and_loses_at_1_s_with_an_empty_bar()
    {
        // The three times belong to the three difficulties. Equal values give 20 s whichever one
        // the level has, and the single row reaches far beyond level 4.
        Prefs.SetString(KeyUtils.RemoteTimeLevel, "{\"data\":[{\"levelEnd\":980,\"times\":\"20,20,20\"}]}");
        Play(4, TwoScrewPlank());
        var timer = Scene.Timer;
        Assert.Equal("00:20", timer.Text);
        Assert.True(Host.StepUntil(() => timer.isWarningTimeOut, 2000));
        // Time falls by a frame's length per step, so the value is checked against a narrow range
        // just under the threshold.
        Assert.InRange(timer.duration, 10.9f, 11.01f);
        Assert.DoesNotContain(SoundSfx.TimeOut, Sounds);
        Assert.True(Host.StepUntil(() => timer.isPlaySoundWarning, 2000));
        Assert.InRange(timer.duration, 3.9f, 4.01f);
        Assert.True(Host.StepUntil(() => State == GameState.GameLose, 2000));
        Assert.InRange(timer.duration, 0.9f, 1.01f);
        // About one second is still left in duration at the loss, yet the bar and the text must
        // both read as run out.
        Assert.Equal(0f, timer.Fill, 2);
        Assert.Equal("<color=red>00:00</color>", timer.Text);
        Assert.Contains(Pinwood.Screens.Placement.Popup_Lose, Windows);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerPlayLoseCount));
    }

    [Fact]
    public void A_boost_stops_the_warnings_and_a_boost_past_the_limit_raises_it()
    {
        Prefs.SetString(KeyUtils.RemoteTimeLevel, "{\"data\":[{\"levelEnd\":980,\"times\":\"60,60,60\"}]}");
        Play(4, TwoScrewPlank());
        var timer = Scene.Timer;
        // Five seconds is below the 11 s warning but above the 4 s sound. One step lets the timer
        // notice and takes a frame off, so adding 20 gives just under 25, which reads as 00:24.
        timer.duration = 5;
        Host.Step();
        Assert.True(timer.isWarningTimeOut);
        timer.BoostTime(20);
        Assert.False(timer.isWarningTimeOut);
        Assert.False(timer.isPlaySoundWarning);
        Assert.Equal("00:24", timer.Text);
        // 50 + 20 = 70 is more than the 60 s limit, so the limit rises to 70 and the bar is full
        // at 70 / 70.
        timer.duration = 50;
        timer.BoostTime(20);
        Assert.Equal(70f, timer.maxDuration);
        Assert.Equal(1f, timer.Fill, 3);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 61.7 s is one minute and 1.7 s, shown as 01:01.
    /// </summary>
    [Theory]
    [InlineData(61.7f, "01:01")]
    [InlineData(180f, "03:00")]
    [InlineData(0.4f, "00:00")]
    public void The_time_reads_as_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, LevelProgress.FormatTime(seconds));

    [Fact]
    public void Level_1_never_counts_down_and_shows_no_timer()
    {
        Play(1, TwoScrewPlank());
        Host.Advance(3f);
        Assert.Equal(GameState.Playing, State);
        Assert.True(Scene.Manager.IsCanNotReduceTime());
        // The timer is hidden by a zero scale.
        Assert.Equal(Vector3.Zero, Scene.Timer.Transform.LocalScale);
    }

    [Fact]
    public void A_timer_of_one_second_or_less_never_divides_by_zero()
    {
        Play(4, TwoScrewPlank());
        // A limit of 1 s equals the point at which a level is lost, so no time is left for the bar
        // to measure. The fraction must still be finite, and the first step loses the level.
        Scene.Timer.SetupView(1f, true, false);
        Assert.True(float.IsFinite(Scene.Timer.amount));
        Host.Step();
        Assert.Equal(GameState.GameLose, State);
    }
}
