/*
 * Covers the gold screw ladder of five milestones: counting screws, claiming rewards, the reward
 * panel and the saved record. AddGoldScrew fills the count, and Claim pays and steps on when the
 * given milestone is the current one, its target is reached and it has not been received. Outcomes
 * are read from the ladder and the inventory, both fetched through DataPlayer.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Events.Screw;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events;

public sealed class ScrewChallengeTests : FrameTest
{
    /// <summary>
    /// Fetched anew at each use and not held in a field, so that after DataPlayer.Reset the tests
    /// see a module read back from the save.
    /// </summary>
    private static PlayerScrewChallengeData Ladder => DataPlayer.GetModule<PlayerScrewChallengeData>();
    private static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    [Fact]
    public void A_new_ladder_starts_at_the_first_milestone_with_nothing_received()
    {
        Assert.Equal((0, 0, 0, 10), (Ladder.GetIndexCurrent(), Ladder.GetCurrentGoldScrew(), Ladder.GetPreviousGoldScrewNumber(), Ladder.Target));
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Ladder.GetIsReceivedReward(i)));
        Assert.False(Ladder.IsCurrentReached);
    }

    // (milestone, target, its reward)
    [Theory]
    [InlineData(0, 10, RewardType.Coin, 100)]
    [InlineData(1, 20, RewardType.Ticket, 1)]
    [InlineData(2, 30, RewardType.Coin, 300)]
    [InlineData(3, 40, RewardType.Ticket, 3)]
    [InlineData(4, 50, RewardType.Coin, 1000)]
    public void Each_milestone_grants_what_it_shows_once_and_steps_on(int index, int target, RewardType type, int value)
    {
        // Steps up without claiming, so the milestone under test is the first one to pay anything.
        for (var i = 0; i < index; i++) Ladder.UpdateIndex();
        Assert.Equal(target, Ladder.Target);
        var shown = ScrewChallengeRewards.GetScrewChallengeRewardData(index)!;
        Assert.Equal((type, value), (shown.rewardType, shown.value));
        Ladder.AddGoldScrew(target - 1);
        Assert.Empty(Ladder.Claim(index, shown)); // one short
        // For the first milestone the count goes from 9 to 12, two over its target of 10; after
        // the claim it must be 0, not 2.
        Ladder.AddGoldScrew(3);                   // the surplus is dropped with the step
        var (coins, tickets) = (Inventory.GetCoin(), Inventory.GetTicket());
        var granted = Assert.Single(Ladder.Claim(index, shown));
        Assert.Equal(value, granted.Line.value);
        Assert.Equal(type == RewardType.Coin ? coins + value : coins, Inventory.GetCoin());
        Assert.Equal(type == RewardType.Ticket ? tickets + value : tickets, Inventory.GetTicket());
        Assert.True(Ladder.GetIsReceivedReward(index));
        // The index stops at 4, so claiming the last milestone leaves the ladder standing on it.
        Assert.Equal((Math.Min(index + 1, 4), 0, 0), (Ladder.GetIndexCurrent(), Ladder.GetCurrentGoldScrew(), Ladder.GetPreviousGoldScrewNumber()));
        // a second claim, even with the count filled again at the last milestone, grants nothing
        Ladder.AddGoldScrew(60);
        // Milestones 0 to 3 are refused because the ladder has moved on. At milestone 4 the index
        // still matches and 60 passes the target of 50, so it is the received flag that refuses.
        Assert.Empty(Ladder.Claim(index, shown));
    }

    [Fact]
    public void A_reached_milestone_shows_its_reward_panel_whole_and_the_claim_takes_it_away()
    {
        var home = new GameObject("Home", new RectTransform());
        ScrewChallengeViews.Build((RectTransform)home.Transform, (RectTransform)home.Transform, 0);
        Ladder.AddGoldScrew(10);
        MessageSystem.TriggerEvent(MessageKey.Panel.ShowScrewChallengeReward, 0);
        var panel = GameObject.FindObjectOfType<ScrewChallengeRewardPanel>()!;
        Assert.True(panel.parent!.ActiveInHierarchy);
        Assert.Equal(1f, panel.canvasGroup!.Alpha); // no opening animation: it is seen at once
        panel.OnClickClaim();
        Assert.False(panel.parent.ActiveInHierarchy);
        Assert.Equal(1, Ladder.GetIndexCurrent());
    }

    [Fact]
    public void A_claim_of_another_milestone_than_the_current_one_grants_nothing()
    {
        // 30 screws would meet the target of milestone 2, which leaves the wrong index as the
        // reason for the refusal.
        Ladder.AddGoldScrew(30);
        Assert.Empty(Ladder.Claim(2, ScrewChallengeRewards.GetScrewChallengeRewardData(2)));
        Assert.Equal(0, Ladder.GetIndexCurrent());
    }

    [Fact]
    public void The_bar_animates_only_new_screws_and_the_ladder_is_read_back_from_the_save()
    {
        Ladder.AddGoldScrew(7);
        // The previous number is what the bar has already shown: 0 against 7 means there is
        // something to animate, and 7 against 7 means there is not.
        Assert.True(Ladder.IsCanUpdatePreviousGoldScrew());
        Ladder.UpdatePreviousGoldScrewNumber();
        Assert.False(Ladder.IsCanUpdatePreviousGoldScrew());
        // Drops the loaded modules, so the next line reads what was saved.
        DataPlayer.Reset();
        Assert.Equal((7, 7), (Ladder.GetCurrentGoldScrew(), Ladder.GetPreviousGoldScrewNumber()));
    }

    [Fact]
    public void A_saved_index_out_of_the_ladder_is_brought_back_into_it()
    {
        // Written before the ladder is first used. Index 9 comes down to 4, the last milestone,
        // and the previous number 8 comes down to the 3 screws held; the whole repair logs one
        // error.
        Prefs.SetString(KeyUtils.ScrewChallengeData, "{\"indexCurrent\":9,\"goldScrewCurrentNumber\":3,\"previousGoldScrewNumber\":8}");
        Assert.Equal((4, 3, 3), (Ladder.GetIndexCurrent(), Ladder.GetCurrentGoldScrew(), Ladder.GetPreviousGoldScrewNumber()));
        Assert.Single(Errors);
    }
}
