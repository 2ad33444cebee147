/*
 * Covers the reward table from its text to the inventory: choosing between the remote and the
 * built-in table, finding a level's row, reading a reward list and granting its entries. A list is
 * a row of amounts in which the position is the reward index, and BattlePassRewardGrant turns that
 * index and amount into coins, tickets, boosters or minutes of unlimited lives. A remote table is
 * taken whole or not at all.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Features;

public sealed class BattlePassRewardTableTests : PassTest
{
    [Fact]
    public void TheBuiltInTableReadsInFullAndIsUsedWithoutARemoteOne()
    {
        // The fixture stores a small remote table, which would otherwise win over the built-in
        // one.
        Prefs.DeleteKey(KeyUtils.RemoteBattlePassReward);
        var table = BattlePassRemoteRewardData.Load();
        Assert.Equal(30, table.data.Length);
        // Rows must run from level 0 to 29 in order, with no gap and no duplicate.
        Assert.Equal(Enumerable.Range(0, 30), table.data.Select(r => r.level));
        foreach (var row in table.data)
            foreach (var list in new[] { row.GetFreeReward(), row.GetGoldPassReward() })
            {
                Assert.False(BattlePassRewardConfig.IsEmptyReward(list));
                // An index the grant does not know would be refused when claimed, so the built-in
                // table may not contain one.
                Assert.All(BattlePassRewardConfig.GetRewardTypes(list), i => Assert.True(BattlePassRewardGrant.IsKnownIndex(i)));
            }
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheStoredRemoteTableReplacesTheBuiltInOne()
    {
        var table = BattlePassRemoteRewardData.Load();
        Assert.Equal(6, table.data.Length);
        // Level 3 costs 30 screws in the small table, a figure the progress tests count on as
        // well.
        Assert.Equal(30, table.GetBattlePassRewardConfig(3).screw);
    }

    /// <summary>
    /// One bad row is enough to reject the table. The cases cover text that is not JSON, missing or
    /// empty data, an amount that is no number, a null list, a negative cost and a null row.
    /// </summary>
    [Theory]
    [InlineData("not a table")]
    [InlineData("{}")]
    [InlineData("""{"data":[]}""")]
    [InlineData("""{"data":[{"level":0,"screw":0,"rewardsFree":"10,x","rewardsGoldPass":"0"}]}""")]
    [InlineData("""{"data":[{"level":0,"screw":0,"rewardsFree":null,"rewardsGoldPass":"0"}]}""")]
    [InlineData("""{"data":[{"level":0,"screw":-5,"rewardsFree":"1","rewardsGoldPass":"0"}]}""")]
    [InlineData("""{"data":[null]}""")]
    public void ABrokenRemoteTableFallsBackToTheBuiltInOneWithOneLine(string remote)
    {
        Prefs.SetString(KeyUtils.RemoteBattlePassReward, remote);
        var table = BattlePassRemoteRewardData.Load();
        Assert.Equal(30, table.data.Length);
        Assert.Single(Errors, e => e.Contains("remote reward table"));
    }

    [Fact]
    public void RowsAreFoundByTheirLevelAndALevelWithoutARowTakesTheLastRow()
    {
        Assert.True(BattlePassRemoteRewardData.TryParse("""
            {"data":[{"level":2,"screw":7,"rewardsFree":"1","rewardsGoldPass":"0"},
            {"level":0,"screw":0,"rewardsFree":"2","rewardsGoldPass":"0"},
            {"level":1,"screw":5,"rewardsFree":"3","rewardsGoldPass":"0"}]}
            """, out var table, out _));
        Assert.Equal(7, table!.GetBattlePassRewardConfig(2).screw);
        Assert.Equal(5, table.GetBattlePassRewardConfig(1).screw);
        // The last row is the last in the list, not the one with the highest level: level 9 gets
        // the cost 5 of level 1, not the 7 of level 2.
        Assert.Equal(5, table.GetBattlePassRewardConfig(9).screw);
    }

    /// <summary>
    /// In the first case the amounts 50, 1 and 30 stand at positions 0, 1 and 6, which gives three
    /// rewards. Zero and negative amounts count as no reward, so "-3,4" leaves index 1 alone.
    /// </summary>
    [Theory]
    [InlineData("50,1,0,0,0,0,30", new[] { 0, 1, 6 }, 3)]
    [InlineData("0,0,0", new int[0], 0)]
    [InlineData("0,0,2", new[] { 2 }, 1)]
    [InlineData("", new int[0], 0)]
    [InlineData("-3,4", new[] { 1 }, 1)]
    public void AListGivesItsRewardIndexesAndCount(string list, int[] types, int count)
    {
        var counts = BattlePassRewardConfig.ParseList(list);
        Assert.Equal(types, BattlePassRewardConfig.GetRewardTypes(counts));
        Assert.Equal(count, BattlePassRewardConfig.GetRewardCount(counts));
        Assert.Equal(count == 0, BattlePassRewardConfig.IsEmptyReward(counts));
    }

    [Fact]
    public void EachKnownIndexGrantsItsRewardAndAnUnknownOneIsRefusedWithALine()
    {
        var (coins, tickets, moreTime) = (Inventory.GetCoin(), Inventory.GetTicket(), Inventory.GetBoosterInInventory(BoosterType.MoreTime));
        Assert.True(BattlePassRewardGrant.AddRewardToInventory(0, 50));
        Assert.True(BattlePassRewardGrant.AddRewardToInventory(1, 2));
        Assert.True(BattlePassRewardGrant.AddRewardToInventory(2, 2));
        Assert.Equal(coins + 50, Inventory.GetCoin());
        Assert.Equal(tickets + 2, Inventory.GetTicket());
        Assert.Equal(moreTime + 2, Inventory.GetBoosterInInventory(BoosterType.MoreTime));

        // Index 7 is outside the known ones. It must return false, leave the coins alone and log
        // one line, so a bad table entry neither throws nor passes unnoticed.
        Assert.False(BattlePassRewardGrant.AddRewardToInventory(7, 100));
        Assert.Equal(coins + 50, Inventory.GetCoin());
        Assert.Single(Errors, e => e.Contains("index 7"));
        Assert.Equal(Pinwood.Economy.RewardType.None, BattlePassRewardGrant.DisplayKind(7));
    }

    /// <summary>
    /// An open window is made longer, not replaced: 20 minutes left plus 90 gives 110. With none
    /// open the 90 count from now.
    /// </summary>
    [Theory]
    [InlineData(20, 110)]
    [InlineData(0, 90)]
    public void UnlimitedLivesMinutesAddToTheWindowLeft(int leftMinutes, int expectedMinutes)
    {
        var lives = DataPlayer.GetModule<PlayerLiveOfferData>();
        if (leftMinutes > 0) lives.AddMoreTimeUnlimitLive(leftMinutes);
        BattlePassRewardGrant.AddRewardToInventory(6, 90);
        // Rounded to whole minutes, so a fraction of a second cannot turn 110 into 109.
        Assert.Equal(expectedMinutes, (int)Math.Round((lives.GetTimeRemaining() - Clock.Now).TotalMinutes));
    }
}
