/*
 * Checks which analytics events the Tracking calls send and with what values. The tests ready the
 * services, write the player's counters to Prefs, call a Tracking method and read the result
 * through Sent or SentNames. The calls read saved counters and the game mode themselves, so a test
 * must set these before the call they are meant to affect. The host is advanced by 1.1 seconds
 * before the events are read.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Tests.Services;

public class TrackingTests : ServicesTest
{
    /// <summary>
    /// Multiples of fifty give an event and the levels beside them give none. The number is padded
    /// to three digits but not cut to them, so 50 gives LEVEL_050 and 1000 gives LEVEL_1000.
    /// </summary>
    [Theory]
    [InlineData(50, "LEVEL_050")]
    [InlineData(100, "LEVEL_100")]
    [InlineData(1000, "LEVEL_1000")]
    [InlineData(51, null)]
    [InlineData(1, null)]
    public void TheLevelMilestoneIsSentAtEveryFiftiethLevel(int level, string? expected)
    {
        ReadyServices();
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, level);
        Tracking.SendLevelMilestone();
        Host.Advance(1.1f);
        Assert.Equal(expected is null ? [] : [expected], SentNames());
    }

    /// <summary>
    /// The rows sit on both sides of each bucket edge: 5 lost plays are still bucket 1 and 6 are
    /// bucket 2, and the later edges lie after 20, 40 and 100.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(40, 3)]
    [InlineData(41, 4)]
    [InlineData(100, 4)]
    [InlineData(101, 5)]
    public void LostPlaysGiveThePlayersBucket(int lost, int bucket)
    {
        Assert.Equal(bucket, Tracking.GetLevelUser(lost));
        ReadyServices();
        Prefs.SetInt(KeyUtils.PlayerPlayLoseCount, lost);
        Tracking.SendUserLevel();
        Host.Advance(1.1f);
        var e = Assert.Single(Sent());
        Assert.Equal($"User_Level{bucket}", e.Name);
        Assert.Equal(lost, e.Parameters["play"].GetInt64());
    }

    [Fact]
    public void NumbersAreZeroPaddedInTheirFormats()
    {
        ReadyServices();
        Prefs.SetInt(KeyUtils.PlayerZeroLife, 3);
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 12);
        // The level comes from the argument, 7 as 007, while the count comes from PlayerZeroLife,
        // 3 as 03.
        Tracking.SendEventLifeOut(7);
        // The event name joins the item, the amount as 01 and the saved level 12 as 012. The last
        // argument picks the place: 0 is reported as shop, and the 2 of the purchase below as
        // popup.
        Tracking.SendEventLifeBuy("Heart", 1, 0);
        Tracking.SendEventSpin(Tracking.EventName.spinFree);
        Tracking.SendEventPurchase(Tracking.EventName.purchaseBundle + "3", 2);
        Host.Advance(1.1f);
        var events = Sent();
        Assert.Equal(["Life_Out", "Life_Heart_01_Level_012", "Spin_Free", "Purchase_Bundle_3"], events.Select(e => e.Name));
        Assert.Equal(("007", "03"), (events[0].Text("Level"), events[0].Text("count")));
        Assert.Equal("shop", events[1].Text("position_bought"));
        Assert.Equal("012", events[2].Text("Level"));
        Assert.Equal("popup", events[3].Text("position_bought"));
    }

    [Fact]
    public void AdEventsReportTheDailyLevelWhateverLevelIsPassed()
    {
        ReadyServices();
        Game(GameMode.Daily);
        // The daily event reports one more than this value, 8 giving 9, and ignores the 37 passed
        // in; outside the daily mode the 37 is reported.
        CloudServicesManager.DailyLevelLoad = () => 8;
        Tracking.SendEventAds(Tracking.EventName.boosterUndo, 37);
        Game(GameMode.None);
        Tracking.SendEventAds(Tracking.EventName.boosterUndo, 37);
        Host.Advance(1.1f);
        var events = Sent();
        Assert.Equal((9L, "Daily"), (events[0].Parameters["Level"].GetInt64(), events[0].Text("level_mode")));
        Assert.Equal((37L, "Normal"), (events[1].Parameters["Level"].GetInt64(), events[1].Text("level_mode")));
    }

    [Fact]
    public void OnlyTheFirstTwoPurchasesAreReportedAndNoneBeforeTheServicesAreReady()
    {
        var cloud = Services();
        cloud.Init();
        Tracking.SendPurchased("pinwood_coin1"); // not ready: neither sent nor counted
        Tracking.SendIAPShow("Starter");
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerFirstPurchase));
        // Completing the dependency check does not ready the services at once; the host is stepped
        // before isReady is asserted.
        Check.SetResult(DependencyStatus.Available);
        Host.Step();
        Host.Step();
        Assert.True(cloud.isReady);

        Game().AddPlacement(Placement.Shop);
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 14);
        Tracking.SendPurchased("pinwood_coin2");
        Tracking.SendPurchased("pinwood_goldpass");
        // The third purchase sends nothing. The second event also names the first product, which
        // the first event leaves out.
        Tracking.SendPurchased("pinwood_coin3");
        Host.Advance(1.1f);
        var events = Sent();
        Assert.Equal(["First_Purchased", "Second_Purchased"], events.Select(e => e.Name));
        Assert.Equal(("pinwood_coin2", 14L, "Shop"), (events[0].Text("productId"), events[0].Parameters["Level"].GetInt64(), events[0].Text("position")));
        Assert.False(events[0].Parameters.ContainsKey("firstProductId"));
        Assert.Equal(("pinwood_goldpass", "pinwood_coin2"), (events[1].Text("productId"), events[1].Text("firstProductId")));
    }

    [Fact]
    public void PurchasesAreCountedEvenWhenTheBuildStateDropsTheirEvents()
    {
        // In this state the event is dropped, yet the purchase count and the first product id must
        // still be saved.
        DevelopementManager.ConfiguredState = DevelopementState.Unlock;
        ReadyServices();
        Tracking.SendPurchased("p1");
        Host.Advance(1.1f);
        Assert.Empty(Sent());
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerFirstPurchase));
        Assert.Equal("p1", Prefs.GetString(Tracking.FirstProductIdKey));
    }
}
