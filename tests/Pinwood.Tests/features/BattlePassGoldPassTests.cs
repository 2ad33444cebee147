/*
 * Checks what buying the gold pass, the ultimate pass or the season-end offer leaves behind:
 * lives, levels, level-up events, ledger and report lines, and the saved season. A test picks the
 * store's answer with StartStore, puts the pass in a known state through OpenPass, then calls Buy,
 * which also runs the frames in which the answer arrives. The season is then read from a new
 * PlayerBattlePassData, so the checks see what was saved and not what the manager holds. The
 * level-up listener is registered in the constructor and taken off in Dispose.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;
using Pinwood.Services.Platform;
using Pinwood.Services.Store;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Features;

/// <summary>The gold pass bought through the store's pack path.</summary>
public sealed class BattlePassGoldPassTests : StoreTest, IDisposable
{
    private readonly List<int> levelEvents = new();

    public BattlePassGoldPassTests()
    {
        // Stored before Manager() is called, so the pass works with the small table, whose last
        // level is 5. The expected levels below depend on that.
        Prefs.SetString(KeyUtils.RemoteBattlePassReward, PassTestTable.Small);
        Manager();
        PublisherService.RegisterListener(SubjectType.LevelUpBattlePass, OnLevelUp);
    }

    private void OnLevelUp(BaseListenerData data) => levelEvents.Add(data.number);

    /// <summary>
    /// Hides the base method, and the class names IDisposable again so that a call through the
    /// interface lands here. Without that the listener would stay registered for later tests.
    /// </summary>
    public new void Dispose()
    {
        PublisherService.UnregisterListener(SubjectType.LevelUpBattlePass, OnLevelUp);
        ScrewPass.Current = new ClosedScrewPass();
        base.Dispose();
    }

    private void Buy(string product)
    {
        BattlePassGoldPass.Buy(product, null);
        // The effects of a purchase are checked after half a second of steps, not straight after
        // the call.
        Steps(0.5f);
    }

    [Theory]
    [InlineData(BattlePassGoldPass.GoldProductId, 3, 3)]
    [InlineData(BattlePassGoldPass.UltimateProductId, 3, 5)]
    [InlineData(BattlePassGoldPass.UltimateProductId, 4, 5)] // one below the last level ends at the last
    public void TheTakenPackGivesTheGoldPassLivesUpTo8AndTheUltimateTwoLevels(string product, int level, int expected)
    {
        StartStore(StoreAnswer.Take);
        OpenPass.Make(levelCurrent: level);
        var lives = DataPlayer.GetModule<PlayerLiveData>();
        // Takes the lives from 5 to 4, so that the three given end at 7, below the cap of 8, and
        // can be counted in full.
        lives.ReduceLive();

        Buy(product);

        var record = new PlayerBattlePassData();
        Assert.True(record.IsHasGoldPass());
        Assert.Equal(expected, record.GetLevelCurrent());
        Assert.Equal(8, GameManager.LiveCap);
        Assert.Equal(7, lives.GetLiveCurrent());
        // The event carries the raise asked for: from level 4 the ultimate pass gains one level
        // but still reports 2. The plain gold pass raises no level and sends nothing.
        Assert.Equal(product == BattlePassGoldPass.UltimateProductId ? [2] : [], levelEvents);
        Assert.Contains($"{product}:", LedgerText);
    }

    [Theory]
    [InlineData(BattlePassGoldPass.GoldProductId, "gold_pass", "pinwood_goldpass")]
    [InlineData(BattlePassGoldPass.UltimateProductId, "ultimate_gold_pass", "pinwood_ultimategoldpass")]
    [InlineData(BattlePassGoldPass.SeasonEndProductId, "gold_pass", "pinwood_goldpass")] // the gold pass, taken late
    public void EachGoldPassGrantIsReportedAsTheGoldPassItItGives(string product, string currency, string item)
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-gold-events-").FullName;
        try
        {
            // Declared inside the try block, so the platform is disposed before the finally block
            // deletes its folder.
            using var platform = ServicesPlatform.Create(folder, new ServicesSettings());
            new GameObject("Services").AddComponent<CloudServicesManager>().platform = platform;
            StartStore(StoreAnswer.Take);
            var pass = OpenPass.Make(levelCurrent: 2);
            if (product == BattlePassGoldPass.SeasonEndProductId)
            {
                Clock.Advance(TimeSpan.FromDays(14));
                pass.EndEvent();
            }
            Buy(product);
            // The text "gold_pass," also occurs inside "ultimate_gold_pass,", so the item name
            // checked next is what tells the two apart.
            var earn = Assert.Single(Lines, l => l.Text.StartsWith("resource_earn", StringComparison.Ordinal) && l.Text.Contains(currency + ",", StringComparison.Ordinal)).Text;
            Assert.Contains($"amount = 1, ballance = 0, item = {item}, item_type = purchase, booster = ", earn);
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }

    [Theory]
    [InlineData(StoreAnswer.Cancel)]
    [InlineData(StoreAnswer.Fail)]
    public void APurchaseWithoutATakingGrantsNothing(StoreAnswer answer)
    {
        StartStore(answer);
        OpenPass.Make();
        Buy(BattlePassGoldPass.GoldProductId);
        Assert.False(new PlayerBattlePassData().IsHasGoldPass());
        Assert.Equal(5, GameManager.LiveCap);
    }

    [Fact]
    public void TheSeasonEndPurchaseAfterARestartGrantsTheSavedMissedRewardsOnceAndNoGoldPass()
    {
        StartStore(StoreAnswer.Take);
        var pass = OpenPass.Make(levelCurrent: 2);
        Clock.Advance(TimeSpan.FromDays(14));
        pass.EndEvent();
        // Counted after the season's end, so tickets claimed by the end itself are not taken for
        // the purchase's.
        var tickets = Inventory.GetTicket();

        StopStore(); // the game is closed during the season-end windows
        StartStore(StoreAnswer.Take);
        OpenPass.Controller();
        Buy(BattlePassGoldPass.SeasonEndProductId);
        // The second purchase finds the missed rewards already granted, which is why the tickets
        // rise by 2 and not by 4.
        Buy(BattlePassGoldPass.SeasonEndProductId);

        Assert.Equal(tickets + 2, DataPlayer.GetModule<PlayerInventoryData>().GetTicket());
        Assert.False(new PlayerBattlePassData().IsHasGoldPass()); // the new season starts without it
        Assert.True(new PlayerBattlePassData().GetSeasonEnd()!.offerTaken);
    }
}
