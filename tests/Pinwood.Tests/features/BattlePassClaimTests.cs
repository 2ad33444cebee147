/*
 * Claims battle pass rewards singly and together, and checks both what the inventory gains and
 * which claimed flags are kept. Most tests start a running pass, add screws to reach a level,
 * claim, and then read the flags through a newly made PlayerBattlePassData instead of the
 * manager's own. Others let a store fail in the middle of a claim, feed in a reward index the
 * table does not know, or read the analytics lines from the log. In these tests 10 screws reach
 * level 1, 30 reach level 2 and 60 reach level 3.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame.Data;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Features;

/// <summary>Claiming free and gold rewards, one by one and all at once.</summary>
public sealed class BattlePassClaimTests : PassTest
{
    /// <summary>
    /// Levels 0 to 2 are reached with 30 screws, so id 3 is refused on both tracks even with the
    /// gold pass.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, false)]
    [InlineData(false, 3, false, false)]   // not reached yet
    [InlineData(true, 0, true, true)]
    [InlineData(true, 2, true, true)]
    [InlineData(true, 3, false, false)]
    public void ARewardIsClaimedOnceItsLevelIsReachedAndGoldOnlyWithTheGoldPass(bool goldPass, int id, bool free, bool gold)
    {
        var pass = RunningPass(goldPass);
        pass.AddScrew(30, "win_level", ""); // level 2
        Assert.Equal(free, pass.ClaimFreeReward(id));
        Assert.Equal(gold, pass.ClaimGoldReward(id));
        // A second claim is refused in every row, whether the first one succeeded or was refused
        // itself.
        Assert.False(pass.ClaimFreeReward(id)); // twice never
        Assert.False(pass.ClaimGoldReward(id));
        var record = new PlayerBattlePassData();
        Assert.Equal(free, record.IsCollectedFreeReward(id));
        Assert.Equal(gold, record.IsCollectedGoldPassReward(id));
    }

    [Fact]
    public void ClaimAllGrantsEveryReachedFreeRewardOnceAndLeavesGoldAloneWithoutThePass()
    {
        var pass = RunningPass();
        pass.AddScrew(60, "win_level", ""); // level 3
        // The counts are taken before the single claim, so its 10 coins are part of the total
        // checked further down.
        var (coins, tickets) = (Inventory.GetCoin(), Inventory.GetTicket());
        pass.ClaimFreeReward(0);
        // Level 3 opens four free rewards, 0 to 3. One is already claimed, which leaves three.
        Assert.Equal(3, pass.playerBattlePassData.GetLevelCanTakeRewardUnlock());

        Assert.Equal(3, pass.ClaimAllReward());
        Assert.Equal(0, pass.ClaimAllReward());

        Assert.Equal(coins + 10 + 20, Inventory.GetCoin());
        Assert.Equal(tickets + 1, Inventory.GetTicket());
        var record = new PlayerBattlePassData();
        Assert.All(Enumerable.Range(0, 4), id => Assert.True(record.IsCollectedFreeReward(id)));
        Assert.All(Enumerable.Range(0, 6), id => Assert.False(record.IsCollectedGoldPassReward(id)));
        Assert.False(record.IsCollectedFreeReward(4));
        // Gold rewards without the gold pass do not count as waiting, so nothing is left to
        // collect.
        Assert.False(record.IsHaveRewardUnlockNotCollected());
    }

    [Fact]
    public void ClaimAllWithTheGoldPassGrantsBothTracks()
    {
        var pass = RunningPass(goldPass: true);
        pass.AddScrew(10, "win_level", ""); // level 1
        var moreTime = Inventory.GetBoosterInInventory(BoosterType.MoreTime);
        // Levels 0 and 1 on two tracks make four rewards.
        Assert.Equal(4, pass.playerBattlePassData.GetLevelCanTakeRewardUnlock());
        Assert.Equal(4, pass.ClaimAllReward());
        Assert.Equal(moreTime + 1 + 2, Inventory.GetBoosterInInventory(BoosterType.MoreTime));
    }

    [Fact]
    public void AFailureHalfwayThroughClaimAllLeavesEachRewardWithItsFlag()
    {
        var store = new FailingStore();
        // The new store starts empty, so the reward table is written again, and both steps come
        // before the pass is started.
        Prefs.Store = store;
        Prefs.SetString(KeyUtils.RemoteBattlePassReward, SmallTable);
        var pass = RunningPass();
        pass.AddScrew(60, "win_level", ""); // level 3: free rewards 10 coins, a booster, 20 coins, a ticket
        var coins = Inventory.GetCoin();
        // Set only after the screws are added, so that the count covers just the writes made while
        // claiming.
        store.FailPassWriteAfter = 2; // the third level's flag does not reach the disk

        Assert.Throws<IOException>(() => pass.ClaimAllReward());

        // a fresh start sees levels 0 and 1 granted and claimed, 2 and 3 neither
        DataPlayer.Reset();
        var inventory = new PlayerInventoryData();
        // Only level 0's 10 coins are kept. Level 2's 20 must not survive without their flag, or
        // the next claim would grant them twice.
        Assert.Equal(coins + 10, inventory.GetCoin());
        var record = new PlayerBattlePassData();
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(record.IsCollectedFreeReward));

        var again = Pass();
        // The two rewards left are level 2's coins and level 3's ticket, so the final total is the
        // same as without the failure.
        Assert.Equal(2, again.ClaimAllReward());
        Assert.Equal(coins + 10 + 20, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }

    [Fact]
    public void ARewardIndexTheTableDoesNotKnowIsRefusedWithALineAndGrantsNoCoins()
    {
        Prefs.SetString(KeyUtils.RemoteBattlePassReward, """
            {"data":[{"level":0,"screw":0,"rewardsFree":"0,0,0,0,0,0,0,25","rewardsGoldPass":"0"}]}
            """);
        var pass = RunningPass();
        var coins = Inventory.GetCoin();
        // The claim still returns true: 25 stands eighth in the list, at index 7, which is
        // reported as an error and adds no coins.
        Assert.True(pass.ClaimFreeReward(0));
        Assert.Equal(coins, Inventory.GetCoin());
        Assert.Single(Errors, e => e.Contains("index 7"));
    }

    /// <summary>A memory store that fails the pass record's write after a number of good ones.</summary>
    private sealed class FailingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();
        /// <summary>
        /// A negative value means that no write fails.
        /// </summary>
        public int FailPassWriteAfter = -1;

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetString(string key, string value)
        {
            // With 2, the first write lowers the count to 1, the second to 0, and the third finds
            // 0 and throws. The count is then -1, so later writes succeed and the claim can be
            // repeated.
            if (key == KeyUtils.PlayerBattlePassData && FailPassWriteAfter >= 0 && FailPassWriteAfter-- == 0)
                throw new IOException("disk full");
            inner.SetString(key, value);
        }
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() { }
        public void WriteTogether(Action writes) => inner.WriteTogether(writes);
        public IReadOnlyCollection<string> Keys => inner.Keys;
        public void Dispose() { }
    }

    [Fact]
    public void EachGrantedRewardIsReportedToTheAnalyticsByTrackAndLevel()
    {
        DevelopementManager.ConfiguredState = DevelopementState.Lock; // a developer build reports nothing
        var folder = Directory.CreateTempSubdirectory("pinwood-pass-events-").FullName;
        using var platform = ServicesPlatform.Create(folder, new ServicesSettings());
        new GameObject("Services").AddComponent<CloudServicesManager>().platform = platform;
        var pass = RunningPass(goldPass: true);
        pass.AddScrew(10, "win_level", ""); // level 1
        // Claimed by itself first, so its event leads the expected list and ClaimAllReward must
        // not report it again. The rest follow level by level, free before gold.
        pass.ClaimGoldReward(1);
        pass.ClaimAllReward();
        pass.ClaimAllReward(); // nothing left: nothing reported
        Host.Advance(6f); // the services never come up: each event is handed over after its wait
        try
        {
            Assert.Equal(["Battle_Pass_Gold_Reward_1", "Battle_Pass_Free_Reward_0", "Battle_Pass_Gold_Reward_0", "Battle_Pass_Free_Reward_1"],
                Lines.Select(l => l.Text).Where(t => t.StartsWith("LOG EVENT: ", StringComparison.Ordinal)).Select(t => t["LOG EVENT: ".Length..]));
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }
}
