/*
 * Checks the wheel from its reward table to a session's payout: draws by weight, the link between
 * angles and slots, the limit of one free and one ad spin, and the fallbacks for a bad setting or
 * table. The table and angle tests need only LuckySpinConfig and a seeded random. The session test
 * also works on the stored player modules, so the wins must be counted before SpinFree is called.
 * Ad results arrive through the inherited `asked` callbacks, which the test answers by hand in the
 * order of the requests.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Spin;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

public class LuckySpinTests : AdTest
{
    private static PlayerLuckySpinData Record => DataPlayer.GetModule<PlayerLuckySpinData>();

    [Fact]
    public void TheDrawFollowsTheWeightsOverManySeededSpins()
    {
        var table = LuckySpinConfig.BuiltIn();
        var random = new SeededRandom(42);
        const int spins = 100_000;
        var counts = new int[table.SlotCount];
        for (var i = 0; i < spins; i++) counts[table.Draw(random)]++;
        for (var slot = 0; slot < table.SlotCount; slot++)
        {
            // Weights are percentages, so a slot of weight 25 should take a quarter of the spins.
            // Over 100,000 spins the standard deviation of a share is at most about 0.0016, which
            // leaves the 0.01 margin wide.
            var share = (double)table.luckySpinRewardConfigs[slot].Weight / 100;
            Assert.InRange((double)counts[slot] / spins, share - 0.01, share + 0.01);
        }
        Assert.True(table.CoversAllRolls());
    }

    [Fact]
    public void AGapOrASlotThatGrantsNothingIsNeverDrawn()
    {
        var table = LuckySpinConfig.BuiltIn();
        table.luckySpinRewardConfigs[1].startRate = 30;                         // rolls 25 to 29 belong to no slot
        table.luckySpinRewardConfigs[2].resourcesConfigs = [];                  // a slot with nothing
        table.luckySpinRewardConfigs[3].resourcesConfigs[0].resourcesDatas[0].rewardType = RewardType.Screw; // nothing a spin can grant
        Assert.False(table.CoversAllRolls());
        var random = new SeededRandom(3);
        var drawn = Enumerable.Range(0, 5000).Select(_ => table.Draw(random)).ToHashSet();
        // A roll that lands in the gap or on an ungrantable slot must still end on a usable slot,
        // so -1 is no valid answer while one is left.
        Assert.DoesNotContain(-1, drawn);
        Assert.DoesNotContain(2, drawn);
        Assert.DoesNotContain(3, drawn);
        Assert.Equal(-1, new LuckySpinConfig().Draw(random));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(6)]
    [InlineData(1)]
    public void EverySlotsRestingAnglesShowThatSlot(int slots)
    {
        for (var slot = 0; slot < slots; slot++)
        {
            var range = LuckySpinConfig.WheelRange(slot, slots);
            // Tries both edges and the middle, since an edge is where rounding could tip the angle
            // into the neighbouring slot.
            foreach (var t in new[] { 0f, 0.5f, 1f })
            {
                var angle = range.start + t * (range.end - range.start);
                Assert.Equal(slot, LuckySpinConfig.SlotAt(angle, slots));
                Assert.Equal(slot, LuckySpinConfig.SlotAt(angle + LuckySpinConfig.ExtraTurns, slots));
            }
        }
    }

    [Fact]
    public void TenWinsGiveOneFreeSpinThatStopsOnTheGrantedSlotThenOneAdSpin()
    {
        for (var i = 0; i < 11; i++) Record.AddLuckyCount();
        // The count stops at ten, so the eleventh win adds nothing.
        Assert.Equal(10, Record.GetLuckyCount());
        var session = new LuckySpinSession(Record, LuckySpinConfig.BuiltIn(), new SeededRandom(5));
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        var free = session.SpinFree()!;
        // The first call used up the ten wins, so a second free spin gives null and the count
        // reads zero.
        Assert.Null(session.SpinFree());
        Assert.Equal(0, Record.GetLuckyCount());
        Assert.Equal(free.Slot, LuckySpinConfig.SlotAt(free.Angle, 8));
        Assert.True(free.Angle >= LuckySpinConfig.ExtraTurns - 30);
        var line = LuckySpinConfig.BuiltIn().luckySpinRewardConfigs[free.Slot].resourcesConfigs[0].resourcesDatas[0];
        Assert.Equal(line.ToString(), Assert.Single(free.Granted).Line.ToString());
        // Only a coin line changes the coin balance; for another reward the granted line alone is
        // compared.
        if (line.rewardType == RewardType.Coin) Assert.Equal(coins + line.value, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());

        var adSpins = new List<SpinResult?>();
        Assert.True(session.SpinByAd(adSpins.Add));
        Assert.False(session.SpinByAd(adSpins.Add)); // a double tap asks once
        asked[0](false);
        Assert.Empty(adSpins);                       // a failed ad spins nothing
        // The failed ad neither used up the ad spin nor left the request pending, so asking again
        // is accepted and becomes `asked[1]`.
        Assert.True(session.SpinByAd(adSpins.Add));
        asked[1](true);
        Assert.Single(adSpins);
        Assert.False(session.SpinByAd(adSpins.Add)); // no third spin
        // One free spin and one ad spin make two; the failed ad is not counted.
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay));
    }

    [Theory]
    [InlineData(null, 1, 3)]
    [InlineData("", 1, 3)]
    [InlineData("1;5", 1, 3)]
    [InlineData("one,two", 1, 3)]
    [InlineData("7", 1, 3)]
    [InlineData("0,9", 0, 9)]
    [InlineData("1,12", 1, 12)]
    public void AMissingOrMalformedSpinSettingFallsBackToTheBuiltInOne(string? remote, int on, int level)
    {
        // With null the key stays unset, which is the case of a setting that never arrived. A bad
        // value is dropped whole: "7" gives neither a switch nor a level of 7.
        if (remote is not null) Prefs.SetString(KeyUtils.RemoteLuckySpin, remote);
        Assert.Equal((on != 0, level), (LuckySpinFeature.IsOn, LuckySpinFeature.UnlockLevel));
    }

    [Theory]
    [InlineData(null, true)]                                      // no file
    [InlineData("{ \"luckySpinRewardConfigs\": [ {", true)]      // cut short
    [InlineData("{ \"luckySpinRewardConfigs\": [] }", true)]    // a wheel that grants nothing
    [InlineData("{ \"luckySpinRewardConfigs\": [ { \"startRate\": 0, \"endRate\": 60, \"resourcesConfigs\": [ { \"resourcesDatas\": [ { \"rewardType\": 1, \"value\": 5 } ] } ] } ] }", false)]
    public void AWheelTableThatDoesNotReadGivesTheBuiltInOneWithOneLine(string? file, bool builtIn)
    {
        if (file is null) ContentFolder();
        else ContentFolder(("Datas/LuckySpinConfig.json", file));
        var table = LuckySpinConfig.Load();
        // The readable table has a single slot ending at 60, so a count of 1 shows it was kept and
        // not replaced by the built-in one.
        Assert.Equal(builtIn ? LuckySpinConfig.BuiltIn().SlotCount : 1, table.SlotCount);
        Assert.Equal(builtIn ? 1 : 0, Errors.Count(e => e.Contains("the built-in one is used")));
        if (!builtIn) Assert.Single(Errors, e => e.Contains("does not cover the rolls")); // a short table is used, and said once
    }
}
