/*
 * Covers the window that offers a booster when its button is tapped with none owned. Most tests
 * open it through OpenForMoreTime, which leaves play paused, and then pay with a ticket, answer an
 * ad or close the window. A purchase adds one booster and uses it straight away, so the count ends
 * at 0 as it began, and AssertBoughtAndUsed relies on the timer to prove the use. AdRequests holds
 * the callbacks of the ads asked for, which a test answers with true for watched or false for
 * failed.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>The buy window opened by a booster button with none owned: a ticket or a rewarded ad buys one, used at once.</summary>
public sealed class BuyBoosterTests : BoosterTest
{
    private BuyBoosterPopup OpenForMoreTime(int tickets)
    {
        SetCount(BoosterType.MoreTime, 0);
        // AddTicket takes a difference, so this brings the total to the wanted number from any
        // start: with 2 held and 0 wanted it adds -2.
        Inventory.AddTicket(tickets - Inventory.GetTicket());
        PlayLevel(12, windows: true);
        Button<MoreTimeBooster>().OnClickBooster();
        var popup = OpenedBuyWindow();
        Assert.Equal(GameState.Pause, State);
        Assert.Equal("MORETIME", popup.txtTitle!.Text);
        Assert.Equal("+20 seconds to continue this level.", popup.txtDescription!.Text);
        // The last entry of placementList is the place the player is in now, and closing the
        // window has to take it off again.
        Assert.Equal(Placement.Popup_Booster_Moretime, GameManager.Existing!.placementList[^1]);
        return popup;
    }

    /// <summary>The bought booster runs at once and is spent when its effect lands; the window has gone and play resumed.</summary>
    private void AssertBoughtAndUsed(float timerBefore)
    {
        // The count is also 0 before a purchase, so this wait does not prove that anything was
        // bought; the timer range below does.
        Assert.True(Host.StepUntil(() => Find<BuyBoosterPopup>() is null && Count(BoosterType.MoreTime) == 0, 180));
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        // The booster adds 20 seconds, and up to one second may run off between the window closing
        // and the icon landing. The extra 0.01 leaves room for rounding.
        Assert.InRange(Scene.Timer.duration - timerBefore, 19f, 20.01f);
        Assert.DoesNotContain(Placement.Popup_Booster_Moretime, GameManager.Existing!.placementList);
        Assert.False(TouchLock.IsLocked);
    }

    [Fact]
    public void One_ticket_buys_the_booster_which_runs_at_once()
    {
        var popup = OpenForMoreTime(tickets: 1);
        var before = Scene.Timer.duration;
        popup.btnTicket!.OnClick.Invoke();
        Assert.Equal(0, Inventory.GetTicket());
        AssertBoughtAndUsed(before);
        // A purchase leaves two spend reports, one for the ticket and one for the booster used
        // right after, so the filter picks out the ticket's.
        Assert.Contains("resource_currency = ticket, amount = 1, ballance = 1, item = buy_booster_moretime", Assert.Single(Reports("resource_spend"), r => r.Contains("ticket")));
        Assert.Contains(Reports("resource_earn"), r => r.Contains("resource_currency = moretime, amount = 1, ballance = 0, item = booster_ticket"));
    }

    [Fact]
    public void Without_a_ticket_the_player_is_told_and_nothing_changes()
    {
        var popup = OpenForMoreTime(tickets: 0);
        popup.btnTicket!.OnClick.Invoke();
        Assert.Contains(Placement.Popup_Message, Windows);
        // A second passes so that a purchase wrongly started by the tap would have time to show.
        Host.Advance(1f);
        Assert.Equal(0, Count(BoosterType.MoreTime));
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.NotNull(Find<BuyBoosterPopup>());
        Assert.Empty(Reports("resource_spend"));
    }

    [Fact]
    public void A_failed_ad_grants_nothing_and_a_second_tap_while_one_is_asked_asks_for_nothing()
    {
        var popup = OpenForMoreTime(tickets: 0);
        // The time is read before the failed try, and a full second passes before the second one.
        // The final range still holds only because the timer stands still while the window is
        // open.
        var before = Scene.Timer.duration;
        popup.btnClaim!.OnClick.Invoke();
        // The first request is still unanswered, so this tap must not add another to AdRequests.
        popup.btnClaim.OnClick.Invoke();
        Assert.True(popup.IsWaitingAd);
        Assert.Single(AdRequests);
        // A failed answer has to clear IsWaitingAd but keep the window open, or the player could
        // not try again.
        AdRequests[0](false);
        Host.Advance(1f);
        Assert.Equal(0, Count(BoosterType.MoreTime));
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.Same(popup, Find<BuyBoosterPopup>());
        Assert.False(popup.IsWaitingAd);

        // the player tries again and the ad is watched
        popup.btnClaim.OnClick.Invoke();
        Assert.Equal(2, AdRequests.Count);
        AdRequests[1](true);
        AssertBoughtAndUsed(before);
        Assert.Contains(Reports("resource_earn"), r => r.Contains("item = video_ad_buy_booster_moretime"));
    }

    [Fact]
    public void The_services_hub_answers_the_ad_and_the_purchase_follows()
    {
        BuyBoosterPopup.AdRequest = null; // the hub of the run, which grants at once in the Unlock build
        var popup = OpenForMoreTime(tickets: 0);
        var before = Scene.Timer.duration;
        popup.btnClaim!.OnClick.Invoke();
        AssertBoughtAndUsed(before);
    }

    [Fact]
    public void Closing_grants_nothing_and_an_answer_after_the_close_is_ignored()
    {
        var popup = OpenForMoreTime(tickets: 3);
        popup.btnClaim!.OnClick.Invoke();
        popup.OnClickClose();
        // The answer arrives after the close but before another frame has run, while the window
        // may still be fading.
        AdRequests[0](true);
        Assert.True(Host.StepUntil(() => Find<BuyBoosterPopup>() is null, 120));
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(0, Count(BoosterType.MoreTime));
        Assert.Equal(3, Inventory.GetTicket());
        Assert.Equal(Placement.Gameplay, GameManager.Existing!.placementList[^1]);
    }

    [Fact]
    public void A_bought_skip_leaves_the_level_won_when_the_window_has_faded()
    {
        Inventory.AddTicket(1);
        PlayLevel(12, windows: true);
        Button<SkipBooster>().OnClickBooster();
        OpenedBuyWindow().OnClickTicket();
        // Closing this window normally returns the game from Pause to Playing. The skip has
        // already won the level by then, and the close must not overwrite GameWin.
        Assert.True(Host.StepUntil(() => Find<BuyBoosterPopup>() is null, 120));
        Assert.Equal(GameState.GameWin, State);
        Assert.Equal(0, Count(BoosterType.Skip));
    }

    [Theory]
    [InlineData(BoosterType.None)]
    [InlineData((BoosterType)42)]
    public void A_type_that_is_not_sold_closes_the_window_with_a_logged_error(BoosterType type)
    {
        PlayLevel(12, windows: true);
        var ran = false;
        // The message goes straight to the window, since no button would offer these types. The
        // last argument is the action to run after a purchase, so ran staying false shows that
        // nothing was sold.
        WindowsManager.Request(Placement.Popup_Booster, () => MessageSystem.TriggerEvent<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, type, () => ran = true));
        Host.Advance(1f);
        Assert.Null(Find<BuyBoosterPopup>());
        Assert.False(ran);
        Assert.Equal(GameState.Playing, State);
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("not sold"));
    }

    /// <summary>
    /// The hammer setting changes both title and description of Skip, while a two-stage level only
    /// changes the word "level" to "stage".
    /// </summary>
    [Theory]
    [InlineData(BoosterType.MoreTime, false, false, "MORETIME", "+20 seconds to continue this level.")]
    [InlineData(BoosterType.MoreTime, false, true, "MORETIME", "+20 seconds to continue this stage.")]
    [InlineData(BoosterType.Skip, false, true, "SKIP", "Skip 1 stage.")]
    [InlineData(BoosterType.Skip, false, false, "SKIP", "Skip 1 level.")]
    [InlineData(BoosterType.Skip, true, false, "HAMMER", "Removing a wood.")]
    [InlineData(BoosterType.MoreHole, false, false, "MOREHOLE", "Use this if you are running out of hole.")]
    public void The_offer_reads(BoosterType type, bool hammer, bool twoStages, string title, string description)
    {
        Assert.Equal(title, BoosterTexts.Title(type, hammer));
        Assert.Equal(description, BoosterTexts.Description(type, hammer, twoStages));
    }
}
