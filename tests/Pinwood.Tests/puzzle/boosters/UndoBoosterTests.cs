/*
 * Follows an undo from the tap to the move being taken back. The tap takes the booster slot and
 * starts a rewind, and the move is undone and the price settled only when the rewind ends, between
 * 1 and 1.4 seconds later. Whether it is free is decided at the tap: inside the unlimited window
 * the count stays as it is and the report shows an amount of 0. The window belongs to the player's
 * saved data, and tests move its time with Clock.Advance.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>The undo booster: paid or free in the unlimited window, priced at the tap.</summary>
public sealed class UndoBoosterTests : BoosterTest
{
    /// <summary>
    /// The module is looked up at each use, so no test holds on to an instance from before a data
    /// reset.
    /// </summary>
    private static PlayerItemUnlimitRewardAndUndoData Window => DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>();

    /// <summary>
    /// Makes one move and returns where the screw stood before it, for comparison after the undo.
    /// It expects a level without earlier moves, since UndoCount must be exactly 1 afterwards.
    /// </summary>
    private Vector2 MoveOnce()
    {
        var screw = Board.screws[0];
        var from = screw.XYPosition;
        Move(screw, W(new Vector2(-3, -4)));
        Assert.Equal(1, Scene.Undo.UndoCount);
        return from;
    }

    [Fact]
    public void A_paid_undo_takes_the_move_back_after_the_rewind_and_costs_one()
    {
        SetCount(BoosterType.Undo, 2);
        PlayLevel(12);
        var from = MoveOnce();
        Button<UndoBooster>().OnClickBooster();
        Assert.Equal(BoosterType.Undo, Manager.boosterUsing);
        // One second in, the rewind is still running: the move is still in place and nothing has
        // been charged.
        Host.Advance(1f);
        Assert.Equal(1, Scene.Undo.UndoCount);
        Assert.Equal(2, Count(BoosterType.Undo));
        Host.Advance(0.4f);
        Assert.Equal(0, Scene.Undo.UndoCount);
        Assert.True(Vector2.Distance(from, Board.screws[0].XYPosition) < 0.01f);
        Assert.Equal(1, Count(BoosterType.Undo));
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        // The comma after using_booster matters: without it the text would also match
        // using_booster_free.
        Assert.Contains("resource_currency = undo, amount = 1, ballance = 2, item = using_booster,", Assert.Single(Reports("resource_spend")));
    }

    [Fact]
    public void Sparkles_swirl_over_the_board_while_the_move_is_being_taken_back()
    {
        SetCount(BoosterType.Undo, 1);
        PlayLevel(12);
        MoveOnce();
        var undo = Button<UndoBooster>();
        undo.OnClickBooster();
        Host.Advance(1f);
        var sparkles = undo.undoParticle!;
        // At this point the rewind is still playing, so the sparkles must be emitting, with more
        // than a few alive.
        Assert.True(sparkles.IsEmitting);
        Assert.True(sparkles.ParticleCount > 10);
        Assert.True(sparkles.SortingOrder > Board.screws[0].display.SortingOrder, "drawn over the screws");
        // Only X and Y are compared, as the sparkles may lie at another depth than the board.
        var centre = new Vector2(Board.Transform.Position.X, Board.Transform.Position.Y);
        Assert.True(Vector2.Distance(centre, new Vector2(sparkles.Transform.Position.X, sparkles.Transform.Position.Y)) < 0.01f);
        Host.Advance(0.4f);
        Assert.Equal(0, Scene.Undo.UndoCount);
        // Emission stops with the undo, but sparkles already in the air live on; IsDone turns true
        // only when they have gone too.
        Assert.False(sparkles.IsEmitting);
        Host.Advance(1f);
        Assert.True(sparkles.IsDone, "the last sparkles fade out");
    }

    [Fact]
    public void With_nothing_to_take_back_a_tap_does_nothing()
    {
        PlayLevel(12);
        // An empty history ends the tap early: no rewind starts, and the buy window is not offered
        // either.
        Button<UndoBooster>().OnClickBooster();
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.DoesNotContain(Pinwood.Screens.Placement.Popup_Booster, Windows);
    }

    [Fact]
    public void In_the_unlimited_window_an_undo_is_free_even_with_none_owned_and_reports_a_free_use()
    {
        SetCount(BoosterType.Undo, 0);
        // The length is in minutes.
        Window.AddTimeUnlimitUndo(30);
        // Marks the window as already shown. Otherwise the level would open with the flying hint,
        // and the time tab would stay hidden until it landed.
        Window.UsingShowUndo();
        PlayLevel(12);
        var undo = Button<UndoBooster>();
        Assert.True(undo.tabTime!.ActiveSelf);
        Assert.False(undo.addMore!.ActiveSelf);
        MoveOnce();
        undo.OnClickBooster();
        Host.Advance(1.5f);
        Assert.Equal(0, Scene.Undo.UndoCount);
        Assert.Equal(0, Count(BoosterType.Undo));
        Assert.DoesNotContain(Pinwood.Screens.Placement.Popup_Booster, Windows);
        Assert.Contains("resource_currency = undo, amount = 0, ballance = 0, item = using_booster_free", Assert.Single(Reports("resource_spend")));
    }

    [Fact]
    public void An_undo_tapped_inside_the_window_stays_free_when_the_window_closes_during_the_rewind()
    {
        SetCount(BoosterType.Undo, 1);
        PlayLevel(12);
        MoveOnce();
        Window.AddTimeUnlimitUndo(1);
        // The one-minute window has half a second left at the tap. The further second takes the
        // clock to 60.5 seconds, past its end while the rewind is still playing.
        Clock.Advance(TimeSpan.FromSeconds(59.5));
        Button<UndoBooster>().OnClickBooster();
        Clock.Advance(TimeSpan.FromSeconds(1)); // the window ends during the rewind
        Host.Advance(1.5f);
        Assert.False(Window.IsHasTimeUnlimitUndo());
        Assert.Equal(0, Scene.Undo.UndoCount);
        // The price was fixed at the tap, so the one owned is kept although the window has closed
        // by the time the move is undone.
        Assert.Equal(1, Count(BoosterType.Undo));
        Assert.Contains("amount = 0", Assert.Single(Reports("resource_spend")));
    }

    [Fact]
    public void A_new_window_is_shown_once_by_its_icon_flying_to_the_undo_button_then_play_starts()
    {
        Window.AddTimeUnlimitUndo(30);
        Clock.Advance(TimeSpan.FromSeconds(10)); // the window was given ten seconds before the level
        Assert.True(Window.IsFirstTimeTakeUndo());
        // Waiting for play would pass over the hint, and the tab has to be seen hidden before the
        // icon arrives.
        PlayLevel(12, waitForPlaying: false);
        var undo = Button<UndoBooster>();
        Assert.False(undo.tabTime!.ActiveSelf);
        Assert.True(Host.StepUntil(() => State == GameState.Playing, 600), "play starts after the hint");
        Assert.True(undo.tabTime.ActiveSelf);
        Assert.False(Window.IsFirstTimeTakeUndo());
        Assert.False(TouchLock.IsLocked);
        // Thirty minutes less the ten seconds leave 29:50 at most. Only the minutes are compared,
        // because the hint takes some time as well.
        Assert.StartsWith("29:", undo.txtTimeRewardAlive!.Text);
    }

    /// <summary>
    /// The hour form starts above 3600 seconds, so exactly one hour still reads 60:00. It drops the
    /// seconds: 7322.5 is two hours and 122.5 seconds, which reads 2h:2m.
    /// </summary>
    [Theory]
    [InlineData(3601, "1h:0m")]
    [InlineData(3600, "60:00")]
    [InlineData(59, "00:59")]
    [InlineData(7322.5, "2h:2m")]
    public void The_window_tab_reads(double seconds, string text) => Assert.Equal(text, UndoBooster.FormatTimeLeft(seconds));
}
