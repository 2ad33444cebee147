/*
 * Plays moves on the real board and checks what each tap does to the selection, the tap lock, the
 * undo count, the sounds and the screw's position. A test calls Play first, since Scene and Board
 * exist only after it. Tap then injects a click and steps the host once, so a move is still under
 * way after the second tap until Host.Advance lets it land. Points from the record are in board
 * units and pass through W before they are tapped or compared.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class MoveTests : PuzzleTest
{
    [Fact]
    public void A_screw_moves_into_a_free_hole_and_the_move_is_kept_for_undo()
    {
        Play(2, TwoScrewPlank());
        var screw = Board.screws[0];
        var target = W(new Vector2(-3, -4));
        Tap(screw.XYPosition);
        Assert.Same(screw, Scene.Holder.SelectingScrew);
        Assert.True(screw.IsSelecting);
        Tap(target);
        // The move locks tapping and records its undo state as it starts, so the count is already
        // 1 while the screw is still travelling.
        Assert.False(Scene.Controller.IsCanClick);
        Assert.Equal(1, Scene.Undo.UndoCount);
        Host.Advance(0.3f);
        Assert.True(Scene.Controller.IsCanClick);
        Assert.Equal(target, screw.XYPosition);
        Assert.Null(Scene.Holder.SelectingScrew);
        Assert.False(screw.IsSelecting);
        Assert.Contains(SoundSfx.ScrewIn, Sounds);
        // the plank now hangs on the other screw
        Host.Advance(2f);
        // The plank's centre started at board height 2, so with one screw left it must have swung
        // below 1.5.
        Assert.True(Board.shapes[0].Body.XYPosition.Y < W(new Vector2(0, 2)).Y - 0.5f);
    }

    /// <summary>
    /// Each name must match a label of the switch below. A name without a label would tap nothing
    /// and still pass the count and position checks.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "occupied", "under wood", "during a move", "not playing" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refused_moves_leave_the_undo_history_unchanged(string refusal)
    {
        // a third plank on a higher layer lies uncut over the hole at (3, -4)
        var data = Level(
            [Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2), Plank(Shape.Type.I3, PhysicalLayer.Layer_4, 3, -4)],
            [Fixtures.Hole(-3, -4), Fixtures.Hole(3, -4, PhysicalLayer.Layer_2)],
            [Screw(-1.05f, 2), Screw(1.05f, 2), Screw(3.7f, -4), Screw(2.3f, -4)]);
        Play(2, data);
        var screw = Board.screws[0];
        var start = screw.XYPosition;
        switch (refusal)
        {
            case "occupied":
                Tap(screw.XYPosition);
                // The hole is pressed directly, because a click at this point would select the
                // second screw instead of asking for a move into its hole.
                BoardHoleAt(Board.screws[1].XYPosition).OnPointerDownOnCollider(default);
                break;
            case "under wood":
                Tap(screw.XYPosition);
                var covered = BoardHoleAt(W(new Vector2(3, -4)));
                // Confirms that the upper plank really blocks this hole, so that the refusal
                // tested is the one for wood.
                Assert.False(covered.CanInsertScrew());
                covered.OnPointerDownOnCollider(default);
                break;
            case "during a move":
                Tap(Board.screws[1].XYPosition);
                Tap(W(new Vector2(-3, -4)));
                // The second screw's move is a valid one and has recorded a state. Clearing it
                // makes the final count of 0 speak for the taps that follow.
                Scene.Undo.ClearStates();
                // while the first screw travels, another screw and a hole are tapped
                Tap(screw.XYPosition);
                BoardHoleAt(W(new Vector2(-3, -4))).OnPointerDownOnCollider(default);
                Host.Advance(0.3f);
                break;
            case "not playing":
                Tap(screw.XYPosition);
                // The pause comes after the selection, so the tap on the hole is the one that
                // arrives outside play.
                GameManager.Instance!.gameState = GameState.Pause;
                Tap(W(new Vector2(-3, -4)));
                break;
        }
        Assert.Equal(0, Scene.Undo.UndoCount);
        Assert.Equal(start, screw.XYPosition);
        // The other two cases end here: their taps are ignored rather than refused, so no flash is
        // expected.
        if (refusal is not ("occupied" or "under wood")) return;
        // the refused screw drops back, sounds and flashes, then looks as before
        Assert.Null(Scene.Holder.SelectingScrew);
        Assert.False(screw.IsSelecting);
        Assert.Contains(SoundSfx.ScrewIn, Sounds);
        AssertFlashes(screw);
    }

    /// <summary>
    /// Samples the tint twice, 0.1 s and 0.6 s after the call: coloured first, white again at the
    /// end. Call it straight after the refused tap, or the flash may be over before the first
    /// sample.
    /// </summary>
    private void AssertFlashes(Pinwood.Puzzle.Screw screw)
    {
        Host.Advance(0.1f);
        Assert.NotEqual(Color.White, screw.display.Color);
        Host.Advance(0.5f);
        Assert.Equal(Color.White, screw.display.Color);
    }

    // A tap on a plank's wood asks to move the screw into the plank: the knock of wood, and the screw drops back.
    // A tap on the bare board between holes is no move at all.
    [Theory]
    [InlineData(0f, 2f, true)] // the plank's middle, no hole under it
    [InlineData(-4f, 4f, false)] // bare board
    public void A_tap_on_wood_with_a_screw_selected_is_refused(float x, float y, bool refused)
    {
        Play(2, TwoScrewPlank());
        var screw = Board.screws[0];
        Tap(screw.XYPosition);
        // Drops the sound of the selection, so the list compared below holds only what the second
        // tap played.
        Sounds.Clear();
        Tap(W(new Vector2(x, y)));
        // On wood the screw is released with a knock; on bare board it stays selected and nothing
        // sounds.
        Assert.Equal(refused ? null : screw, Scene.Holder.SelectingScrew);
        Assert.Equal(refused ? [SoundSfx.WoodHard] : [], Sounds);
        if (refused) AssertFlashes(screw);
        Assert.Equal(0, Scene.Undo.UndoCount);
    }

    [Fact]
    public void Taps_during_a_move_are_ignored_and_the_first_after_it_works()
    {
        Play(2, TwoScrewPlank());
        var a = Board.screws[0];
        var b = Board.screws[1];
        Tap(a.XYPosition);
        Tap(W(new Vector2(-3, -4)));
        Tap(b.XYPosition); // during the 0.15 s move
        Assert.Same(a, Scene.Holder.SelectingScrew);
        // Twice the 0.15 s of the move, so the lock is surely gone before the next tap.
        Host.Advance(0.3f);
        Tap(b.XYPosition);
        Assert.Same(b, Scene.Holder.SelectingScrew);
        Assert.Equal(1, Scene.Undo.UndoCount);
    }

    [Fact]
    public void A_move_that_lands_after_play_stopped_leaves_no_screw_selected()
    {
        Play(2, TwoScrewPlank());
        var a = Board.screws[0];
        Tap(a.XYPosition);
        Tap(W(new Vector2(-3, -4)));
        // Pauses with the screw in flight. The landing must still clear the selection and unlock
        // tapping, or the board would stay stuck after the pause.
        GameManager.Instance!.gameState = GameState.Pause;
        Host.Advance(0.3f);
        Assert.Null(Scene.Holder.SelectingScrew);
        Assert.False(a.IsSelecting);
        Assert.True(Scene.Controller.IsCanClick);
    }

    [Fact]
    public void Tapping_another_screw_selects_it_and_releases_the_first()
    {
        Play(2, TwoScrewPlank());
        var a = Board.screws[0];
        var b = Board.screws[1];
        Tap(a.XYPosition);
        Tap(b.XYPosition);
        Assert.Same(b, Scene.Holder.SelectingScrew);
        Assert.False(a.IsSelecting);
        Assert.True(b.IsSelecting);
        Tap(b.XYPosition);
        Assert.Null(Scene.Holder.SelectingScrew);
        // One sound for each of the two selections; releasing a screw adds none of this kind.
        Assert.Equal(2, Sounds.Count(s => s == SoundSfx.ScrewOut));
    }

    [Fact]
    public void In_the_remove_mode_a_tapped_screw_leaves_the_board_and_its_holes_show_their_masks()
    {
        Play(2, TwoScrewPlank());
        var removed = new List<bool>();
        Action<bool> onRemove = removed.Add;
        // The message system is static, so the listener is taken off in the finally block, or it
        // would outlive a failed test.
        MessageSystem.StartListening(MessageKey.Booster.UnScrewActive, onRemove);
        try
        {
            var screw = Board.screws[0];
            // The hole is found while the screw still sits in it, as the screw's position is the
            // only key to it.
            var under = BoardHoleAt(screw.XYPosition);
            Scene.Holder.IsRemovingScrew = true;
            Tap(screw.XYPosition);
            Host.Step();
            Assert.False(screw.GameObject.ActiveSelf);
            // The message comes exactly once and carries false: one removal ends the mode.
            Assert.Equal([false], removed);
            Assert.True(under.Mask);
            Assert.Equal(1, Board.GetTotalScrew());
        }
        finally { MessageSystem.StopListening(MessageKey.Booster.UnScrewActive, onRemove); }
    }
}
