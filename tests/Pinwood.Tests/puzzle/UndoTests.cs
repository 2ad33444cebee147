/*
 * Checks that undo restores screws and planks to where they were before each move, and what it
 * does to a selected screw. Moves are made with Move, which waits for the landing, so each one has
 * left its state in the history before Undo is called.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class UndoTests : PuzzleTest
{
    [Fact]
    public void Undo_walks_back_move_by_move_and_brings_a_collected_plank_back()
    {
        Play(2, TwoScrewPlank());
        var a = Board.screws[0];
        var b = Board.screws[1];
        var plank = Board.shapes[0];
        var startA = a.XYPosition;
        var startB = b.XYPosition;
        var startPose = plank.Body.XYPosition;

        Move(a, W(new Vector2(-3, -4)));
        // Gives the plank time to swing down on its remaining screw, so that the pose read next is
        // close to a resting one.
        Host.Advance(1.5f);
        var afterA = plank.Body.XYPosition;
        Move(b, startA);
        Assert.True(Host.StepUntil(() => !plank.GameObject.ActiveSelf, 600), "the plank is collected");

        Scene.Undo.Undo();
        Assert.True(plank.GameObject.ActiveSelf);
        Assert.Equal(startB, b.XYPosition);
        Assert.Equal(W(new Vector2(-3, -4)), a.XYPosition);
        // The two taps of the second move still step the physics after afterA was read, so the
        // margin is wider than for the starting pose.
        Assert.True(Vector2.Distance(afterA, plank.Body.XYPosition) < 0.3f, "the plank is back where it hung before the second move");

        Scene.Undo.Undo();
        Assert.Equal(startA, a.XYPosition);
        Assert.Equal(startB, b.XYPosition);
        Assert.True(Vector2.Distance(startPose, plank.Body.XYPosition) < 0.05f);
        Assert.Equal(0, Scene.Undo.UndoCount);

        // The history is empty now, so this call may only log the warning.
        Scene.Undo.Undo();
        Assert.Contains(Lines, l => l.Level == LogLevel.Warning && l.Text == "Nothing to undo!");

        // the restored board holds: the plank stays pinned by both screws
        Host.Advance(2f);
        Assert.True(plank.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(startPose, plank.Body.XYPosition) < 0.1f);
    }

    [Fact]
    public void A_screw_selected_at_undo_shows_released_but_stays_the_selected_one()
    {
        Play(2, TwoScrewPlank());
        var a = Board.screws[0];
        var b = Board.screws[1];
        Move(a, W(new Vector2(-3, -4)));
        Tap(b.XYPosition);
        Scene.Undo.Undo();
        Assert.False(b.IsSelecting);
        Assert.Same(b, Scene.Holder.SelectingScrew);
        // The screw is not tapped again: the hole tap alone moves it, which proves that the
        // selection outlived the undo.
        Tap(W(new Vector2(3, -4)));
        Host.Advance(0.3f);
        Assert.Equal(W(new Vector2(3, -4)), b.XYPosition);
    }
}
