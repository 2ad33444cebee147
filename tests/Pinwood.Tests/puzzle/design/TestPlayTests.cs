/*
 * Runs test plays from the builder and checks both the play and what it hands back. StartPlay
 * begins a play and steps the host until the state is Playing; the play then ends by a win or by
 * StopTestPlay. Afterwards the game is paused and the exported board must equal the one that went
 * in, whether that was a stored level or one edited by hand. The last test also covers boards the
 * builder refuses to start.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>The builder plays its board on the gameplay machinery and gets the board back when the play ends.</summary>
public sealed class TestPlayTests : DesignTest
{
    private sealed class Step { public Vector2 from = default; public Vector2 to = default; }
    private sealed class Solution { public int level = 0; public List<Step> moves = new(); }
    private sealed class Solutions { public List<Solution> levels = new(); }

    private void StartPlay()
    {
        // StartTestPlay only sets the play going; it takes further steps, at most 600 here, before
        // the state is Playing.
        Assert.True(Builder.StartTestPlay());
        Assert.True(Host.StepUntil(() => State == GameState.Playing, 600), "the test play never started");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_designed_level_is_won_through_the_builder(int level)
    {
        // A number unlike either tested level, so that both the switch to the played level and the
        // return to 37 show.
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(37);
        Open(level);
        StartPlay();
        Assert.True(Design.Gameplay.Hud.GameObject.ActiveSelf);
        Assert.False(Design.View.design.ActiveSelf);
        Assert.Equal(level, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());

        var moves = Resources.LoadJson<Solutions>("Levels/Designed/Solutions")!.levels.Single(s => s.level == level).moves;
        foreach (var step in moves)
        {
            var from = W(step.from);
            // Single fails when no active screw, or more than one, lies within 0.05 of the step's
            // start, so a solution that has drifted from the board stops here.
            var screw = Board.screws.Single(s => s.GameObject.ActiveSelf && Vector2.Distance(s.XYPosition, from) < 0.05f);
            Move(screw, W(step.to));
            // Lets the move finish before the next step looks screws up by position.
            Host.Advance(1.7f);
        }
        Assert.True(Host.StepUntil(() => !Builder.IsTestPlaying, 600), "the builder never saw the board cleared");
        Assert.Equal(LevelBuilder.PlayOutcome.Won, Builder.LastOutcome);
        Assert.StartsWith($"Test play of level {level}: won in {moves.Count} moves", Builder.Status);

        // The player's level is back, and so is the board as it was laid out.
        Assert.Equal(37, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal(GameState.Pause, State);
        Assert.True(Design.View.design.ActiveSelf);
        AssertSame(LoadResourceController.GetLevelNormal(level)!, Builder.Export());
        // The planks no longer fall once the play is over: their bodies are kinematic again.
        Assert.All(Board.shapes, s => Assert.Equal(RigidbodyType2D.Kinematic, s.Body.Rigidbody2D!.BodyType));
    }

    [Fact]
    public void An_unlimited_test_play_runs_for_a_hundred_thousand_seconds_and_can_be_stopped()
    {
        Open(12);
        Builder.timeunLimit = true;
        StartPlay();
        Host.Advance(2f);
        Assert.Equal(LevelBuilder.UnlimitedSeconds, Scene.Timer.maxDuration);
        // The remaining time counts down from the maximum; after about two seconds it must still
        // be within ten of it.
        Assert.True(Scene.Timer.duration > LevelBuilder.UnlimitedSeconds - 10);

        Builder.StopTestPlay();
        Assert.Equal(LevelBuilder.PlayOutcome.Stopped, Builder.LastOutcome);
        Assert.False(Builder.IsTestPlaying);
        AssertSame(LoadResourceController.GetLevelNormal(12)!, Builder.Export());
        // Time goes on after the stop to show that nothing left from the play changes the state.
        Host.Advance(1f);
        Assert.Equal(GameState.Pause, State);
    }

    [Fact]
    public void The_board_as_edited_is_what_is_played_and_a_board_that_cannot_be_built_is_not()
    {
        Open(12);
        var moved = Board.screws[0];
        moved.LocalXYPosition += new Vector2(0, 0.5f);
        // Taken after the screw was moved by 0.5, so the comparison after the play expects the
        // edit, not the stored level.
        var edited = Builder.Export();
        StartPlay();
        // Looks for the position rather than the object, so the played screw need not be the same
        // instance.
        Assert.Contains(Board.screws, s => s.LocalXYPosition == moved.LocalXYPosition);
        Builder.StopTestPlay();
        AssertSame(edited, Builder.Export());

        Board.shapes[0].CustomSprite = "Shapes/none";
        Assert.False(Builder.StartTestPlay());
        // Planks are numbered from 1 in the message: shapes[0] is "plank 1".
        Assert.Contains("plank 1 has no outline", Builder.Status);
        // Undone so that the next refusal can only come from the missing screws.
        Board.shapes[0].CustomSprite = null;

        // Loops over a copy, so the list may change while screws are destroyed; it is then cleared
        // to leave no destroyed screw on the board.
        foreach (var screw in Board.screws.ToArray()) Pinwood.Engine.EngineObject.DestroyImmediate(screw.GameObject);
        Board.screws.Clear();
        Assert.False(Builder.StartTestPlay());
        Assert.Contains("cannot be played", Builder.Status);
        Assert.Equal(GameState.Pause, State);
    }
}
