/*
 * Follows each booster's introduction from the card through the panel to the first use of the
 * lifted button. OpenedCard waits for the card, closing the card sets the unlock flag and leads to
 * the panel, ShownPanel waits for that, and AssertPlayGoesOn checks that the game is handed back.
 * Undo puts a guided move between card and panel. Levels are started without waiting for Playing,
 * because the card pauses them.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>The introductions of the boosters on their levels: the card, then the panel over the lifted button.</summary>
public sealed class BoosterTutorialTests : BoosterTest
{
    /// <summary>
    /// Records where the guided undo points its hand. Both show methods add to one list in call
    /// order, so Hands[0] is the first place pointed at, and hiding the hand removes nothing.
    /// </summary>
    private sealed class Guide : IBoardTutorial
    {
        public int TutorialStep { get; set; } = 1;
        public bool isUndoTutTime { get; set; }
        public int undoStep { get; set; }
        public readonly List<Vector2> Hands = new();
        public void ShowHand(Vector2 worldPosition) => Hands.Add(worldPosition);
        public void ShowHandView(Vector2 worldPosition) => Hands.Add(worldPosition);
        public void HideHand() { }
    }

    /// <summary>
    /// Waits up to 600 steps for the card, then 0.6 s more for it to settle. The level must be
    /// paused behind it.
    /// </summary>
    private TutorialBoosterPopup OpenedCard()
    {
        Assert.True(Host.StepUntil(() => Find<TutorialBoosterPopup>() is { parent.ActiveSelf: true }, 600), "the introduction card opens");
        Host.Advance(0.6f);
        Assert.Equal(GameState.Pause, State);
        return Find<TutorialBoosterPopup>()!;
    }

    /// <summary>
    /// Finds the visible panel only after the card has been closed, and for undo only after the
    /// guided move as well.
    /// </summary>
    private TutorialBoosterPanel ShownPanel()
    {
        Assert.True(Host.StepUntil(() => Find<TutorialBoosterPanel>() is { parent.ActiveSelf: true }, 300), "the introduction panel shows");
        Host.Advance(0.6f);
        return Find<TutorialBoosterPanel>()!;
    }

    /// <summary>
    /// Waits until the panel is gone and the level plays, both at once. Gameplay must then be last
    /// in the placement list, which shows that the windows took back what they had pushed.
    /// </summary>
    private void AssertPlayGoesOn()
    {
        Assert.True(Host.StepUntil(() => Find<TutorialBoosterPanel>() is null && State == GameState.Playing, 300), "play goes on");
        Assert.False(TouchLock.IsLocked);
        Assert.Equal(Placement.Gameplay, GameManager.Existing!.placementList[^1]);
    }

    [Fact]
    public void More_time_is_introduced_once_on_level_3_and_its_first_use_is_free()
    {
        PlayLevel(3, windows: true, waitForPlaying: false);
        var card = OpenedCard();
        Assert.Equal("More Time", card.txtTitle!.Text);
        Assert.Equal("+1", card.txtValue!.Text);
        Assert.Equal(Placement.Popup_TutBooster, GameManager.Existing!.placementList[^1]);
        var button = Button<MoreTimeBooster>();
        Assert.True(button.lockView!.ActiveSelf);

        card.OnClickClose();
        // The flag is set as the card closes, before the panel shows, so an introduction broken
        // off later does not come back.
        Assert.Equal(1, Prefs.GetInt(KeyUtils.UnlockMoreTime));
        var panel = ShownPanel();
        Assert.Equal("MORE TIME give you +20 seconds!", panel.txtContent!.Text);
        Assert.True(TutorialBoosterPanel.IsLifted(button));
        Assert.True(TutorialBoosterPanel.IsLifted(Scene.Timer));
        Assert.False(button.lockView.ActiveSelf);
        Assert.False(button.valueView!.ActiveSelf);
        Assert.Equal(GameState.Pause, State);

        var before = Scene.Timer.duration;
        button.OnClickBooster();
        Host.Advance(1f);
        Assert.True(TutorialBoosterPanel.IsLifted(Scene.Timer)); // the timer stays up while the icon flies to it
        AssertPlayGoesOn();
        // The booster adds 20 seconds; the range leaves up to one second for the clock running on
        // after the panel closes.
        Assert.InRange(Scene.Timer.duration - before, 19f, 20.01f);
        // The free use leaves the count at 1, and the paid one further down brings it to 0.
        Assert.Equal(1, Count(BoosterType.MoreTime));
        Assert.Empty(Reports("resource_spend"));
        Assert.False(TutorialBoosterPanel.IsLifted(button));
        Assert.False(TutorialBoosterPanel.IsLifted(Scene.Timer));
        Assert.True(button.valueView.ActiveSelf);

        // the next use is paid, and the level never introduces it again
        button.OnClickBooster();
        Assert.True(Host.StepUntil(() => Count(BoosterType.MoreTime) == 0, 120));
        // Forgets the first card's message, so that a popup seen after this would be a second
        // introduction.
        Windows.Clear();
        Assert.False(Scene.Controller.IsShowTutBoosterTime());
        Assert.DoesNotContain(Placement.Popup_TutBooster, Windows);
    }

    [Fact]
    public void The_hammer_card_grants_the_hammer_it_shows_and_lifts_the_fourth_button()
    {
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, 1);
        // Starts from zero, so the 1 counted after the card can only be the hammer it granted.
        SetCount(BoosterType.Skip, 0);
        PlayLevel(10, windows: true, waitForPlaying: false);
        var card = OpenedCard();
        Assert.Equal("Hammer", card.txtTitle!.Text);
        Assert.Equal("+1", card.txtValue!.Text);
        card.OnClickClose();
        ShownPanel();
        Assert.Equal(1, Prefs.GetInt(KeyUtils.UnlockSkip));
        Assert.Equal(1, Count(BoosterType.Skip));
        var hammer = Button<SkipBooster>();
        Assert.True(TutorialBoosterPanel.IsLifted(hammer));

        hammer.OnClickBooster();
        Assert.False(hammer.btnClosed!.GameObject.ActiveSelf); // the introduction's use must smash a plank
        AssertPlayGoesOn();
        Assert.False(TutorialBoosterPanel.IsLifted(hammer));
        // The panel has closed but the hammer is still waiting for its target, the plank's middle.
        // The count stays at 1 because this use is free.
        Tap(W(new Vector2(0, 2)));
        Assert.False(Board.shapes[0].GameObject.ActiveSelf);
        Assert.Equal(1, Count(BoosterType.Skip));
        Assert.Empty(Reports("resource_spend"));
    }

    [Fact]
    public void Undo_is_introduced_by_a_guided_move_then_the_lifted_button_takes_it_back_for_free()
    {
        PlayLevel(7, windows: true, waitForPlaying: false);
        var guide = new Guide();
        // Set after PlayLevel, which creates the scene, and before the card closes, which starts
        // the guided move.
        Scene.Holder.Tutorial = guide;
        OpenedCard().OnClickClose();
        Assert.True(Host.StepUntil(() => guide.isUndoTutTime, 300), "the guided move starts");
        Assert.Equal(Board.screws[1].XYPosition, guide.Hands[0]);
        Assert.Equal(GameState.Playing, State);
        // ToList takes a copy; comparing the live list with itself further down would prove
        // nothing.
        var places = GameManager.Existing!.placementList.ToList();
        Assert.Equal(Placement.Gameplay, places[^1]);

        // Does what the hand asks: the second screw goes to a free hole. This leaves the one undo
        // state that the lifted button takes back later.
        Move(Board.screws[1], W(new Vector2(3, -4)));
        Assert.True(Host.StepUntil(() => Find<TutorialBoosterPanel>() is null, 120), "the guided move's panel closes");
        // the invisible first panel pushed nothing and popped nothing
        Assert.Equal(places, GameManager.Existing.placementList);
        Assert.True(Host.StepUntil(() => Prefs.GetInt(KeyUtils.PlayerCompletedUndoTutorial) == 1, 120));
        ShownPanel();
        var undo = Button<UndoBooster>();
        Assert.True(TutorialBoosterPanel.IsLifted(undo));
        Assert.Equal(1, Scene.Undo.UndoCount);

        undo.OnClickBooster();
        AssertPlayGoesOn();
        Host.Advance(1.5f);
        Assert.Equal(0, Scene.Undo.UndoCount);
        Assert.False(guide.isUndoTutTime);
        Assert.Equal(1, Count(BoosterType.Undo));
        Assert.Empty(Reports("resource_spend"));
    }

    [Fact]
    public void Without_a_second_screw_the_guided_undo_is_skipped_with_a_logged_error()
    {
        // The guided move points at the board's second screw, and this record has only one.
        var one = Level([Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(0, 2)]);
        PlayLevel(7, windows: true, data: one, waitForPlaying: false);
        Scene.Holder.Tutorial = new Guide();
        OpenedCard().OnClickClose();
        ShownPanel();
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("second screw"));
        Assert.True(TutorialBoosterPanel.IsLifted(Button<UndoBooster>()));
        Button<UndoBooster>().OnClickBooster(); // nothing to take back: the panel just closes
        AssertPlayGoesOn();
        // With an empty history the undo has no move to finish it, so the booster and its
        // introduction state must be cleared all the same.
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.False(Button<UndoBooster>().isTutState);
    }

    [Fact]
    public void With_none_of_the_introduced_booster_the_tap_opens_the_buy_window_and_a_purchase_is_paid()
    {
        PlayLevel(5, windows: true, waitForPlaying: false);
        // Emptied after the level has started, with one ticket added, so the tap has to go through
        // the buy window and the ticket can pay.
        SetCount(BoosterType.Unscrew, 0);
        Inventory.AddTicket(1);
        OpenedCard().OnClickClose();
        ShownPanel();
        var unscrew = Button<UnScrewBooster>();
        unscrew.OnClickBooster();
        OpenedBuyWindow().OnClickTicket();
        Assert.True(Host.StepUntil(() => Find<BuyBoosterPopup>() is null && Find<TutorialBoosterPanel>() is null, 300));
        Assert.True(Scene.Holder.IsRemovingScrew);
        // A bought use may be called off with the close button, unlike the hammer's free one,
        // where it is hidden.
        Assert.True(unscrew.btnClosed!.GameObject.ActiveSelf);
        Tap(Board.screws[0].XYPosition);
        // The purchase added one and the removal spent it, so the count is back at 0.
        Assert.Equal(0, Count(BoosterType.Unscrew));
        Assert.Equal(GameState.Playing, State);
    }

    [Fact]
    public void A_panel_with_no_button_to_point_at_closes_and_play_goes_on()
    {
        PlayLevel(5, windows: true, waitForPlaying: false);
        var card = OpenedCard();
        // Destroyed while the card is still open; the step lets the removal take effect before the
        // panel looks for its button.
        EngineObject.Destroy(Button<UnScrewBooster>().GameObject);
        Host.Step();
        card.OnClickClose();
        Host.Advance(2f);
        AssertPlayGoesOn();
        // The flag is set even though the panel had nothing to show, so the level does not try the
        // introduction again.
        Assert.Equal(1, Prefs.GetInt(KeyUtils.UnlockUnscrew));
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no button"));
    }

    /// <summary>
    /// The flags are the literal preference keys, and their names do not follow the boosters: more
    /// time uses "KeyUtils.UnlockHammer" and undo "KeyUtils.UnlockBolt". Go by the pairs listed
    /// here, not by the wording.
    /// </summary>
    [Theory]
    [InlineData(3, BoosterType.MoreTime, "KeyUtils.UnlockHammer")]
    [InlineData(5, BoosterType.Unscrew, "KeyUtils.UnlockUndo")]
    [InlineData(7, BoosterType.Undo, "KeyUtils.UnlockBolt")]
    [InlineData(10, BoosterType.Skip, "KeyUtils.UnlockSkip")]
    public void Each_introduction_runs_on_its_level_until_its_flag_is_set(int level, BoosterType type, string flag)
    {
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, 1);
        PlayLevel(level, windows: true, waitForPlaying: false);
        var card = OpenedCard();
        Assert.Equal(type, card.boosterType);
        Assert.Equal(0, Prefs.GetInt(flag));
        card.OnClickClose();
        Assert.Equal(1, Prefs.GetInt(flag));
        Windows.Clear();
        Assert.False(Scene.Controller.IsShowTutBoosterTime());
        Assert.Empty(Windows);
    }
}
