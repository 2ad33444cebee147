/*
 * Tests what granting a reward list does to the player's data and to the log. Seed sets known
 * balances, PlaceServices supplies the manager through which earn records are reported, and the
 * tests then grant lines through ResourcesConfig or RewardGrant directly. They compare the
 * returned records, the inventory or skins, the logged earn lines and the errors. The services
 * manager is held in a static field, so it is cleared before one is placed and again after each
 * test.
 */
using System.Reflection;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy;

public sealed class RewardGrantTests : FrameTest, IDisposable
{
    private PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    /// <summary>3 tickets, 40 coins and the free boosters of a first run (one each of more time, unscrew and undo).</summary>
    private void Seed()
    {
        Inventory.AddTicket(3);
        Inventory.AddCoin(40);
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 7);
    }

    /// <summary>A services manager of this run; the manager keeps the first one it ever saw, so a gone one is forgotten first.</summary>
    private static void PlaceServices()
    {
        ForgetServices();
        new GameObject("CloudServicesManager").AddComponent<CloudServicesManager>();
        Assert.NotNull(CloudServicesManager.Instance);
    }

    /// <summary>
    /// Clears the private static field by reflection. The ?. makes a renamed field pass silently
    /// here, and the old manager would then stay in place for later tests.
    /// </summary>
    private static void ForgetServices() =>
        typeof(CloudServicesManager).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)?.SetValue(null, null);

    /// <summary>
    /// This method hides the base one, and the class lists IDisposable again so that a call through
    /// the interface lands here. Without that the static manager would outlive the test, and the
    /// test that runs without services could find it.
    /// </summary>
    public new void Dispose()
    {
        ForgetServices();
        base.Dispose();
    }

    /// <summary>
    /// The query is lazy: each use reads the log afresh, so it also sees lines written after an
    /// earlier use.
    /// </summary>
    private IEnumerable<string> EarnLines => Lines.Select(l => l.Text).Where(t => t.StartsWith("resource_earn", StringComparison.Ordinal));

    private static ResourcesData Line(RewardType type, int value, BoosterType booster = BoosterType.MoreTime) =>
        new() { rewardType = type, value = value, boosterType = booster };

    /// <summary>
    /// The last three numbers are the changes expected in tickets, coins and the row's booster. The
    /// coin row starts from 40, reports 40 as its balance and ends at 140, with tickets and the
    /// booster unchanged.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Ticket, BoosterType.MoreTime, 5, "ticket", 3, 5, 0, 0)]
    [InlineData(RewardType.Coin, BoosterType.MoreTime, 100, "coin", 40, 0, 100, 0)]
    [InlineData(RewardType.Booster, BoosterType.MoreTime, 2, "moretime", 1, 0, 0, 2)]
    [InlineData(RewardType.Booster, BoosterType.Unscrew, 3, "unscrew", 1, 0, 0, 3)]
    [InlineData(RewardType.Booster, BoosterType.Undo, 1, "undo", 1, 0, 0, 1)]
    [InlineData(RewardType.Booster, BoosterType.Skip, 4, "skip", 0, 0, 0, 4)]
    public void AGrantedLineChangesTheInventoryAndReportsTheBalanceBeforeIt(
        RewardType type, BoosterType booster, int value, string currency, int balanceBefore, int tickets, int coins, int boosters)
    {
        Seed();
        PlaceServices();
        var before = (Inventory.GetTicket(), Inventory.GetCoin(), Inventory.GetBoosterInInventory(booster));

        // The first argument comes back in the record as the item and the second as its last
        // field, so the two differ here to show a swap.
        var granted = Assert.Single(new ResourcesConfig { resourcesDatas = [Line(type, value, booster)] }
            .AddRewardToInventory("DailyQuest_Gift_Progress", "quest_box"));

        Assert.Equal(new ResourceCostCenter(currency, value, balanceBefore, "DailyQuest_Gift_Progress", "reward", "quest_box"), granted.Record);
        Assert.Equal((before.Item1 + tickets, before.Item2 + coins, before.Item3 + boosters),
            (Inventory.GetTicket(), Inventory.GetCoin(), Inventory.GetBoosterInInventory(booster)));
        Assert.Contains($"resource_earn level 7: {granted.Record}", EarnLines);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rows cover reward types a list does not grant, boosters it does not grant, numbers
    /// outside either enum, and a negative amount. Coin -50 must be refused whole; if it were
    /// added, the seeded 40 coins would drop to -10.
    /// </summary>
    [Theory]
    [InlineData(RewardType.LiveUnlimit, BoosterType.MoreTime, 30)]
    [InlineData(RewardType.NoAds, BoosterType.MoreTime, 1)]
    [InlineData(RewardType.NoAds_LimitTime, BoosterType.MoreTime, 60)]
    [InlineData(RewardType.Screw, BoosterType.MoreTime, 10)]
    [InlineData(RewardType.UnlimitX2Reward, BoosterType.MoreTime, 15)]
    [InlineData(RewardType.UnlimitUndo, BoosterType.MoreTime, 15)]
    [InlineData(RewardType.None, BoosterType.MoreTime, 1)]
    [InlineData((RewardType)42, BoosterType.MoreTime, 1)]
    [InlineData(RewardType.Booster, BoosterType.None, 2)]
    [InlineData(RewardType.Booster, BoosterType.MoreHole, 2)]
    [InlineData(RewardType.Booster, (BoosterType)42, 2)]
    [InlineData(RewardType.Coin, BoosterType.MoreTime, -50)]
    public void ALineTheGrantDoesNotHandleIsLoggedAndNeitherGrantedNorReported(RewardType type, BoosterType booster, int value)
    {
        Seed();
        PlaceServices();
        // The stored inventory text is compared as a whole, so a change to a balance the test does
        // not name would show too.
        var saved = Prefs.GetString(KeyUtils.PlayerInventoryData);

        var granted = new ResourcesConfig { resourcesDatas = [Line(type, value, booster)] }.AddRewardToInventory("spin", "");

        Assert.Empty(granted);
        Assert.Equal(saved, Prefs.GetString(KeyUtils.PlayerInventoryData));
        Assert.Empty(EarnLines);
        Assert.Contains(Errors, e => e.Contains("is not granted"));
    }

    [Fact]
    public void AListIsGrantedInOrderEachRecordWithItsOwnBalanceAndRefusedLinesLeftOut()
    {
        Seed();
        PlaceServices();
        var config = new ResourcesConfig
        {
            resourcesDatas =
            [
                Line(RewardType.Ticket, 5), Line(RewardType.LiveUnlimit, 30), Line(RewardType.Coin, 100),
                Line(RewardType.Booster, 2, BoosterType.Undo), Line(RewardType.Coin, 20),
            ],
        };

        var granted = config.AddRewardToInventory("gift", "gift");

        Assert.Equal([RewardType.Ticket, RewardType.Coin, RewardType.Booster, RewardType.Coin], granted.Select(g => g.Line.rewardType));
        // Each balance is read just before its own line is added. The first coin line sees 40 and
        // the second sees 40 + 100 = 140; reading the balances once for the whole list would
        // report 40 twice.
        Assert.Equal([("ticket", 3), ("coin", 40), ("undo", 1), ("coin", 140)], granted.Select(g => (g.Record.resource_currency, g.Record.ballance)));
        Assert.Equal(4, EarnLines.Count());
        Assert.Equal((8, 160, 3), (Inventory.GetTicket(), Inventory.GetCoin(), Inventory.GetBoosterInInventory(BoosterType.Undo)));
        // Only the unlimited-lives line is refused, and it neither stops the lines after it nor
        // leaves a gap in the result.
        Assert.Single(Errors);
    }

    [Fact]
    public void WithoutTheServicesTheRecordIsDroppedAndTheGrantStands()
    {
        // PlaceServices is left out on purpose: the coins must arrive, 40 + 100 = 140, although
        // nothing can take the record.
        Seed();
        var granted = new ResourcesConfig { resourcesDatas = [Line(RewardType.Coin, 100)] }.AddRewardToInventory("gift", "");
        Assert.Single(granted);
        Assert.Equal(140, Inventory.GetCoin());
        Assert.Empty(EarnLines);
        // A config whose list was not set grants nothing and gives back an empty result.
        Assert.Empty(new ResourcesConfig().AddRewardToInventory("gift", ""));
    }

    /// <summary>
    /// An id is an index into its type's table. Screw has 2 entries, so 1 is the last good id while
    /// 9 and -1 fall outside; Background has 4, so 3 is still good. Type 7 has no table at all.
    /// </summary>
    [Theory]
    [InlineData(SkinType.Screw, 1, true)]
    [InlineData(SkinType.Background, 3, true)]
    [InlineData(SkinType.Screw, 9, false)]
    [InlineData(SkinType.Screw, -1, false)]
    [InlineData((SkinType)7, 0, false)]
    public void ASkinLineOwnsAndUsesTheSkinUnlessTheTablesDoNotHaveIt(SkinType type, int id, bool granted)
    {
        // Empty entries are enough, since the number of entries is what decides whether an id
        // exists.
        static string Table(int n) => "{\"skinDisplayDatas\":[" + string.Join(",", Enumerable.Repeat("{}", n)) + "]}";
        ContentFolder(("SkinsData/Background.json", Table(4)), ("SkinsData/Screw.json", Table(2)), ("SkinsData/Board.json", Table(1)));
        PlaceServices();
        var skins = DataPlayer.GetModule<PlayerSkinsData>();

        var result = RewardGrant.Grant([new ResourcesData { rewardType = RewardType.Skin, skinType = type, skinID = id, value = 1 }], "skin_gift", "");

        Assert.Equal(granted ? 1 : 0, result.Count);
        // A granted skin must be both owned and in use. For a refused one the check asks only that
        // the two do not hold together.
        Assert.Equal(granted, skins.IsOwned(type, id) && skins.IsUsingSkin(type, id));
        // A skin is reported with amount 1 and a balance of 0 before it.
        if (granted) Assert.Equal(("skin", 1, 0), (result[0].Record.resource_currency, result[0].Record.amount, result[0].Record.ballance));
        else Assert.Contains(Errors, e => e.Contains("is not granted"));
    }
}
