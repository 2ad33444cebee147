/*
 * Follows analytics events from the cloud services manager to the client that writes them. A
 * report is held for one second before it leaves, so the tests advance the host past that mark
 * before they read Sent. What happens then depends on whether the dependency check has finished,
 * on the configured build state and on the kind of report: a loose event goes on waiting for the
 * services, a structured one is dropped. Ignored counts events that reached the client but were
 * refused, which tells a refusal there from a drop before it.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class AnalyticsSenderTests : ServicesTest
{
    /// <summary>
    /// Seconds of frames run since the hand-over. It carries on between RunTo calls, so the marks
    /// are absolute and have to rise.
    /// </summary>
    private double time;

    private static AdInfo Ad(double revenue) => new("unit-7", AdFormat.Rewarded, "HouseNet", revenue);

    /// <summary>Runs frames up to a moment after the hand-over; the dependency check ends at readyAt.</summary>
    private void RunTo(double mark, double? readyAt)
    {
        // Adding 1/60 again and again builds up rounding errors. Without the small tolerance, a
        // sum that ends just under the mark would cost one frame too many.
        while (time < mark - 1e-9)
        {
            // The check is completed before the frame is stepped, so that frame already sees the
            // services as available. The IsCompleted test matters because a second SetResult would
            // throw.
            if (readyAt is { } r && time >= r - 1e-9 && !Check.Task.IsCompleted) Check.SetResult(DependencyStatus.Available);
            Host.Step();
            time += 1 / 60.0;
        }
    }

    /// <summary>Events that reached the analytics client: written, or refused while collection was off.</summary>
    private int Handed() => Sent().Count + (int)Platform.Analytics.Ignored;

    [Theory]
    // the check's end (seconds after the hand-over; null: never), and what the client had at 1.05 s, 4.9 s and 5.2 s
    [InlineData(0.5, 1, 1, 1)]   // ready within the second: sent at 1 s
    [InlineData(2.5, 0, 1, 1)]   // ready later: sent as soon as the services are
    [InlineData(null, 0, 0, 1)]  // never ready: handed over anyway once the 4 s budget is spent
    public void ALooseEventWaitsUpToFourMoreSecondsForTheServices(double? readyAt, int at1, int at49, int at52)
    {
        var cloud = Services();
        cloud.Init();
        cloud.PostEventCustoms("Spin_Click", AnalyticsParameter.Text("Level", "007"));
        var counts = new List<int>();
        // The marks lie around the two deadlines: just after the first second, just before the
        // full 1 + 4 = 5 s, and just after them.
        foreach (var mark in new[] { 1.05, 4.9, 5.2 })
        {
            RunTo(mark, readyAt);
            counts.Add(Handed());
        }
        Assert.Equal([at1, at49, at52], counts);
        // The row without a ready time is left out, since there the event may have been refused by
        // the client and is then counted by Handed without being in Sent.
        if (readyAt is not null) Assert.Equal("007", Assert.Single(Sent()).Text("Level"));
    }

    /// <summary>
    /// The second row becomes ready at 1.5 s, half a second after the report was due. Running on to
    /// 6 s shows that it is not sent late, and Ignored at 0 that it was not handed to the client
    /// either.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    [InlineData(null, false)]
    public void AStructuredReportIsDroppedWhenTheServicesAreNotReadyAfterOneSecond(double? readyAt, bool sent)
    {
        var cloud = Services();
        cloud.Init();
        cloud.LogLevelStart(12);
        RunTo(6, readyAt);
        Assert.Equal(sent ? [AnalyticsClient.EventLevelStart] : [], SentNames());
        Assert.Equal(0, Platform.Analytics.Ignored);
    }

    [Fact]
    public void TheUnlockBuildStateSendsNothing()
    {
        DevelopementManager.ConfiguredState = DevelopementState.Unlock;
        var cloud = ReadyServices();
        cloud.LogEvent("a");
        cloud.PostEventCustoms("b");
        cloud.LogLevelEnd(3, true, "game_win");
        cloud.LogResourceSpend(3, new ResourceCostCenter("coin", 5, 10, "x", "booster", ""));
        cloud.OnAdRevenuePaidEvent(Ad(0.01));
        Tracking.SendEventLifeOut(3);
        // Six seconds outlast the one-second hold and the four further seconds a loose event may
        // wait, so nothing can still be on its way.
        Host.Advance(6);
        Assert.Empty(Sent());
        Assert.Equal(0, Platform.Analytics.Ignored);
    }

    [Fact]
    public void AdRevenueFollowsItsOwnSwitchAndANegativeRevenueIsNotReported()
    {
        var cloud = ReadyServices(); // Lock: level reports yes, ad revenue no
        cloud.LogLevelStart(2);
        cloud.OnAdRevenuePaidEvent(Ad(0.01));
        cloud.CostCenter_OnPaidEvent(Ad(0.01));
        Host.Advance(1.2f);
        Assert.Equal([AnalyticsClient.EventLevelStart], SentNames());

        DevelopementManager.ConfiguredState = DevelopementState.Product;
        cloud.OnAdRevenuePaidEvent(Ad(-0.5));
        cloud.CostCenter_OnPaidEvent(Ad(-0.5));
        cloud.CostCenter_OnPaidEvent(null);
        cloud.OnAdRevenuePaidEvent(Ad(0.123456789));
        cloud.CostCenter_OnPaidEvent(Ad(0.123456789));
        Host.Advance(1.2f);
        // Skips the level start sent in the first half. Of the five ad calls after the switch to
        // Product, the two negative ones and the null leave no event.
        var events = Sent().Skip(1).ToList();
        Assert.Equal(["ad_impression", "ad_revenue_sdk"], events.Select(e => e.Name));
        // The revenue passes through a float on its way, so the expected value takes the same
        // detour; the plain double 0.123456789 would not be equal.
        Assert.All(events, e => Assert.Equal((double)(float)0.123456789, e.Parameters["value"].GetDouble()));
        Assert.Equal("USD", events[0].Text("currency"));
        Assert.Equal("HouseNet", events[1].Text("ad_network"));
        Assert.Equal("Home", events[1].Text("placement"));
        Assert.Equal("REWARDED", events[1].Text("ad_format"));
    }

    [Fact]
    public void LevelReportsCarryTheDailyLevelAndTheMode()
    {
        var cloud = ReadyServices();
        Game(GameMode.None);
        cloud.LogLevelStart(37);
        // Each report is let out before the mode changes, so it cannot pick up the mode of the
        // next one.
        Host.Advance(1.1f);
        Game(GameMode.Daily);
        CloudServicesManager.DailyLevelLoad = () => 4;
        cloud.LogLevelEnd(37, false, "time_out");
        Host.Advance(1.1f);
        CloudServicesManager.DailyLevelLoad = null; // Daily mode without the daily challenge: an error, nothing sent
        cloud.LogLevelStart(37);
        Host.Advance(1.1f);
        var events = Sent();
        Assert.Equal(2, events.Count);
        Assert.Equal(("37", "Normal"), (events[0].Text("level"), events[0].Text("level_mode")));
        // In Daily mode the level comes from DailyLevelLoad and is reported one higher, 4 as 5;
        // the 37 passed in is not used.
        Assert.Equal(("5", "Daily", "False", "time_out"),
            (events[1].Text("level"), events[1].Text("level_mode"), events[1].Text("success"), events[1].Text("reason")));
        Assert.Contains(Errors, e => e.Contains("daily challenge"));
    }

    [Fact]
    public void PackAndResourceReportsCarryTheirFields()
    {
        var cloud = ReadyServices();
        Game();
        cloud.LogIapSdk(9, new IapProduct("pinwood.coin1", 1.99m, "EUR"));
        cloud.LogResourceEarn(9, new ResourceCostCenter { resource_currency = "coin", amount = 40, ballance = 140, item = "win_gift", item_type = "reward" });
        Host.Advance(1.1f);
        var events = Sent();
        Assert.Equal(["iap_sdk", "resource_earn"], events.Select(e => e.Name));
        // The dot in the product id is sent as an underscore. The price goes through a float,
        // hence 1.99f, and the booster that was not set arrives as empty text.
        Assert.Equal("pinwood_coin1", events[0].Text("product_id"));
        Assert.Equal((double)1.99f, events[0].Parameters["value"].GetDouble());
        Assert.Equal("EUR", events[0].Text("currency"));
        Assert.Equal(140, events[1].Parameters["balance"].GetInt64());
        Assert.Equal(40, events[1].Parameters["amount"].GetInt64());
        Assert.Equal("", events[1].Text("booster"));
    }

    [Fact]
    public void AReportReturnsAtOnceAndLeavesOneSecondLater()
    {
        var cloud = ReadyServices();
        cloud.LogEvent("DailyGift_Open");
        // 0.9 s is still inside the one-second hold; 0.2 s more makes 1.1 s and lets the event
        // out.
        Host.Advance(0.9f);
        Assert.Empty(Sent());
        Host.Advance(0.2f);
        Assert.Equal(["DailyGift_Open"], SentNames());
        Assert.Contains(Lines, l => l.Text == "LOG EVENT: DailyGift_Open");
    }
}
