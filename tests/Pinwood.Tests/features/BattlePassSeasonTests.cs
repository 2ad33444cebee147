/*
 * Checks when a season ends and what survives a quit between its end and the last of its windows.
 * EndEvent claims what was reached, saves a season-end record with the missed gold rewards and the
 * chest's tickets, starts the next season and asks for the first window. From then on the record
 * decides: the missed rewards are granted or forgone, then the chest is granted, and with that
 * nothing is left to show. A restart is played by DataPlayer.Reset followed by a new Pass(). The
 * windows asked for are gathered in a list by a listener set in the constructor.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Features;

/// <summary>The season clock, the season end and its windows.</summary>
public sealed class BattlePassSeasonTests : PassTest
{
    private readonly List<Placement> windows = new();

    public BattlePassSeasonTests() => Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => windows.Add(p));

    /// <summary>
    /// The border is exact: 335 hours leave the season running and 336 end it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(13 * 24, false)]
    [InlineData(14 * 24 - 1, false)]
    [InlineData(14 * 24, true)]
    [InlineData(40 * 24, true)]
    [InlineData(-5 * 24, false)] // a clock set back never ends a season
    public void ASeasonEndsFourteenDaysAfterItsStartAndTheNextOneStartsThen(int hours, bool ends)
    {
        var pass = RunningPass();
        var firstEnd = pass.playerBattlePassData.GetTimeEndEvent();
        Clock.Advance(TimeSpan.FromHours(hours));

        Assert.Equal(ends, pass.IsSeasonOver());
        Assert.Equal(ends, pass.EndEvent());
        Assert.False(pass.EndEvent()); // asked twice, ended once
        Assert.Equal(ends ? 1 : 0, windows.Count);

        var record = new PlayerBattlePassData();
        Assert.True(record.IsHasEvent());
        // The next season counts from the moment the old one is ended, not from when it ran out.
        // Ended after 40 days, it runs to day 54 and not to day 28.
        Assert.Equal(ends ? Clock.Now.AddDays(14) : firstEnd, record.GetTimeEndEvent());
    }

    [Fact]
    public void StartingASeasonWhileOneRunsChangesNothing()
    {
        var pass = RunningPass();
        var end = pass.playerBattlePassData.GetTimeEndEvent();
        Clock.Advance(TimeSpan.FromDays(3));
        // A second start must not push the end back, or a running season would grow longer with
        // each call.
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        Assert.Equal(end, pass.playerBattlePassData.GetTimeEndEvent());
    }

    /// <summary>
    /// Whole twenties count and the rest is dropped: 59 wins give 2 tickets, not 3. Below 20 the
    /// floor of one ticket applies.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 1)]
    [InlineData(40, 2)]
    [InlineData(45, 2)]
    [InlineData(59, 2)]
    public void TheChestHoldsATicketPerTwentyWinsAndAtLeastOne(int wins, int tickets) =>
        Assert.Equal(tickets, BattlePassManager.ChestTickets(wins));

    [Fact]
    public void TheEndClaimsWhatWasReachedAndNotesTheMissedGoldRewardsBeforeAnyWindowShows()
    {
        var pass = RunningPass();
        // 45 wins make two full twenties, hence the two chest tickets expected below.
        for (var i = 0; i < 45; i++) pass.AddLevelCompleted();
        pass.AddScrew(30, "win_level", ""); // level 2
        var tickets = Inventory.GetTicket();
        SeasonEnd? seen = null;
        // Reads the saved season end at the moment the window is asked for. A check made after
        // EndEvent returned could not tell which of the two came first.
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (_, _) => seen = SavedEnd());
        Clock.Advance(TimeSpan.FromDays(14));

        pass.EndEvent();

        Assert.Equal([Placement.ScrewPass_End_Event], windows);
        Assert.NotNull(seen); // saved before the window asked to show
        // Pairs of reward index and amount: 2 tickets (index 1) and 2 MoreTime boosters (index 2),
        // added up over the gold rewards reached.
        Assert.Equal([(1, 2), (2, 2)], seen!.Value.missed);
        Assert.Equal(2, seen.Value.chest);
        // The chest's tickets are noted here but not yet granted, so the count must not move.
        Assert.Equal(tickets, Inventory.GetTicket()); // the free ticket of level 3 was not reached
        var record = new PlayerBattlePassData();
        Assert.Equal(0, record.GetLevelCurrent());
        // The collected marks are cleared with the season. One left standing would block the same
        // card in the next.
        Assert.All(Enumerable.Range(0, 6), id => Assert.False(record.IsCollectedFreeReward(id)));
        Assert.Equal([(1, 2), (2, 2)], pass.rewardDictionary.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void AQuitDuringTheEndWindowsNeitherLosesNorDoublesTheMissedGoldRewards()
    {
        var pass = RunningPass();
        pass.AddScrew(30, "win_level", ""); // level 2
        Clock.Advance(TimeSpan.FromDays(14));
        pass.EndEvent();
        // Taken after the end, so the rise measured later comes from the missed rewards and the
        // chest alone.
        var (tickets, moreTime) = (Inventory.GetTicket(), Inventory.GetBoosterInInventory(BoosterType.MoreTime));

        // quit and start again: the windows come back, the purchase grants from the saved end
        DataPlayer.Reset();
        var again = Pass();
        windows.Clear();
        again.ShowSeasonEndWindows();
        Assert.Equal([Placement.ScrewPass_End_Event], windows);
        Assert.True(again.GrantMissedGoldRewards());
        // The first grant is saved as taken, so asking again gives nothing.
        Assert.False(again.GrantMissedGoldRewards());
        // The module is fetched again because DataPlayer.Reset came in between, and the object
        // read before it belongs to the earlier run.
        Assert.Equal(tickets + 2, DataPlayer.GetModule<PlayerInventoryData>().GetTicket());
        Assert.Equal(moreTime + 2, DataPlayer.GetModule<PlayerInventoryData>().GetBoosterInInventory(BoosterType.MoreTime));

        // quit again: only the concluded window is left, and its chest is granted once
        DataPlayer.Reset();
        var third = Pass();
        windows.Clear();
        third.ShowSeasonEndWindows();
        Assert.Equal([Placement.ScrewPass_Event_Concluded], windows);
        // No wins were counted in this season, so the chest holds its minimum of one ticket.
        Assert.Equal(1, third.GrantSeasonChest());
        Assert.Equal(0, third.GrantSeasonChest());
        // Two missed tickets and one from the chest make the 3.
        Assert.Equal(tickets + 3, DataPlayer.GetModule<PlayerInventoryData>().GetTicket());
        windows.Clear();
        third.ShowSeasonEndWindows();
        Assert.Empty(windows);
    }

    [Theory]
    [InlineData(false, Placement.ScrewPass_End_Event)]
    [InlineData(true, Placement.ScrewPass_Event_Concluded)] // its chest not yet granted
    public void AfterAQuitDuringTheEndWindowsTheHomeOpensThemAgainOnceARun(bool goldPass, Placement first)
    {
        var pass = RunningPass(goldPass);
        Clock.Advance(TimeSpan.FromDays(14));
        // The seam answers true for two reasons: here because the time is up, and after the
        // restart because the windows of an ended season were never finished.
        Assert.True(HomeSeams.IsBattlePassSeasonOver());
        HomeSeams.EndBattlePassSeason!();
        Assert.Equal([first], windows);
        Assert.False(HomeSeams.IsBattlePassSeasonOver()); // the same run: shown already
        var nextEnd = pass.playerBattlePassData.GetTimeEndEvent();

        DataPlayer.Reset(); // quit before the windows were closed
        Pass();
        windows.Clear();
        Assert.True(HomeSeams.IsBattlePassSeasonOver());
        // With a new season already running, this call may only show the windows again. Ending
        // that season as well would cost the player its progress, so its end time is compared
        // below.
        HomeSeams.EndBattlePassSeason!();
        Assert.Equal([first], windows);
        Assert.Equal(nextEnd, new PlayerBattlePassData().GetTimeEndEvent()); // the new season is not ended
        Assert.False(HomeSeams.IsBattlePassSeasonOver());
    }

    [Fact]
    public void LettingTheMissedRewardsGoClosesTheSeasonEndWithoutAChest()
    {
        var pass = RunningPass();
        Clock.Advance(TimeSpan.FromDays(14));
        pass.EndEvent();
        var tickets = Inventory.GetTicket();
        // Forgoing deletes the season-end record, and with it both the missed rewards and the
        // chest: the later grants find nothing to give.
        pass.ForgoMissedGoldRewards();
        Assert.False(pass.GrantMissedGoldRewards());
        Assert.Equal(0, pass.GrantSeasonChest());
        Assert.Equal(tickets, Inventory.GetTicket());
        Assert.Null(new PlayerBattlePassData().GetSeasonEnd());
    }

    [Fact]
    public void TheEndWithTheGoldPassGoesStraightToTheConcludedWindowAndClaimsBothTracks()
    {
        var pass = RunningPass(goldPass: true);
        pass.AddScrew(10, "win_level", ""); // level 1
        var moreTime = Inventory.GetBoosterInInventory(BoosterType.MoreTime);
        Clock.Advance(TimeSpan.FromDays(15));
        pass.EndEvent();
        Assert.Equal([Placement.ScrewPass_Event_Concluded], windows);
        // The 3 boosters come from the free and the gold track together, up to level 1.
        Assert.Equal(moreTime + 3, Inventory.GetBoosterInInventory(BoosterType.MoreTime));
        // With the gold pass its rewards were claimed at the end, so nothing is listed as missed.
        Assert.Empty(pass.rewardDictionary);
        Assert.False(new PlayerBattlePassData().IsHasGoldPass());
    }

    /// <summary>
    /// A copy of the two values under test. The array inside compares by reference, so tests
    /// compare the fields and not two of these records.
    /// </summary>
    private record struct SeasonEnd((int, int)[] missed, int chest);

    /// <summary>
    /// Null when no season end is saved. ToArray copies the pairs, so changes to the saved list
    /// after the window was asked for do not reach the snapshot.
    /// </summary>
    private static SeasonEnd? SavedEnd() => new PlayerBattlePassData().GetSeasonEnd() is { } e
        ? new SeasonEnd(e.missedGoldRewards.Select(p => (p.Key, p.Value)).ToArray(), e.chestTickets)
        : null;
}
