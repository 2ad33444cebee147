/*
 * Runs the mediation adapter, its load retries, the banner and the ad screen together on a
 * headless host. Boot builds the hub with a simulated network whose fill rate the test sets;
 * frames are then stepped by hand, and the results are read from the log lines, the recorded
 * reports and the state of the screen. Loads need half a second to answer, so a test that depends
 * on a load result lets Boot settle or advances the host itself. Clicks come from the
 * AdPointer.Click delegate, which the base class restores.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class AdAdapterTests : AdsTest
{
    [Fact]
    public void TheRetryBackOffDoublesToSixtyFourAndRestartsOnSuccess()
    {
        var retry = new AdLoadRetry();
        var delays = new List<double?>();
        // A new failure counts once the waiting retry has run out, so each round ticks whole
        // seconds until Tick returns true. The waits double from 2 to 64 in six rounds, and the
        // seventh shows that 64 is the ceiling.
        for (var i = 0; i < 7; i++)
        {
            delays.Add(retry.Failed());
            Assert.Null(retry.Failed()); // a failure while the retry waits starts no second chain
            while (!retry.Tick(1)) { }
        }
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], delays);
        retry.Succeeded();
        Assert.Equal(2, retry.Failed());
    }

    [Fact]
    public void RepeatedLoadCallsDoNotMultiplyTheRetries()
    {
        Boot(settings: Sure(fill: 0), settle: false);
        for (var second = 0; second < 60; second++)
        {
            Adapter.LoadInterstitial(); // the game asks again and again while nothing fills
            Host.Advance(1f);
        }
        // The delay is taken from the log line as its last word but one, so rewording the end of
        // that message breaks this test. Five waits of 2, 4, 8, 16 and 32 s add up to 62 s, which
        // is why 60 s of asking shows five failures and no sixth.
        var retries = Lines.Where(l => l.Text.StartsWith("The interstitial load failed", StringComparison.Ordinal))
            .Select(l => l.Text.Split(' ')[^2]).ToList();
        Assert.Equal(["2", "4", "8", "16", "32"], retries);

        Adapter.Settings.FillRate = 1;
        Host.Advance(40f); // the 64 s retry of the chain loads one
        Assert.True(Adapter.IsInterstitialReady());
        Assert.Equal(0, Adapter.interRetryAttempt);
        Assert.False(Adapter.InterstitialRetry.Pending);
    }

    [Fact]
    public void AFailedRewardedLoadAnswersAWaitingRequest()
    {
        // Boot's two seconds are enough for the rewarded load to fail and leave its retry waiting.
        // The request then gets its false inside the ShowRewardedAd call, with no frame in
        // between, so a player is not kept waiting for the retry.
        Boot(settings: Sure(fill: 0));
        var answers = new List<bool>();
        Hub.ShowRewardedAd(answers.Add);
        Assert.Equal([false], answers);
        Assert.True(Adapter.RewardedRetry.Pending);
    }

    [Fact]
    public void ImpressionsPaidInOneFrameAreReportedOnePerFrame()
    {
        Boot(settings: Sure(fill: 0));
        Reports.Lines.Clear();
        // Three impressions arrive before any frame runs and are queued; the null one is logged
        // and adds nothing to the queue. Each frame takes one out, so the fourth frame finds
        // nothing and the count stays at 3.
        for (var i = 1; i <= 3; i++) Adapter.ImpressionSuccesEvent("unit", new AdInfo("unit", AdFormat.Interstitial, AdNetwork.NetworkName, i / 100.0));
        Adapter.ImpressionSuccesEvent("unit", null);
        var counts = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step();
            counts.Add(Reports.Count("ad_impression"));
        }
        Assert.Equal([1, 2, 3, 3], counts);
        Assert.Equal(3, Reports.Count("ad_revenue_sdk"));
        Assert.Equal(3, Reports.Count("attribution"));
        Assert.Equal(3, Reports.Count("total"));
        Assert.Contains(Lines, l => l.Text == "Impression success but data null");
        Assert.Empty(Adapter.listImpressionData);
    }

    [Fact]
    public void ANegativeRevenueIsNotReported()
    {
        Boot(settings: Sure(fill: 0));
        Reports.Lines.Clear();
        Adapter.ImpressionSuccesEvent("unit", new AdInfo("unit", AdFormat.Rewarded, AdNetwork.NetworkName, -0.02));
        // NaN needs its own case because every ordered comparison with it is false: a test such as
        // revenue < 0 would let it through.
        Adapter.ImpressionSuccesEvent("unit", new AdInfo("unit", AdFormat.Rewarded, AdNetwork.NetworkName, double.NaN));
        Host.Advance(0.1f);
        Assert.Empty(Reports.Lines);
        Hub.SendTrackingTotalRevenueAd(-1f);
        Assert.Empty(Reports.Lines);
    }

    [Fact]
    public void TheBannerLeavesItsStripAndFollowsTheNoAdsWindow()
    {
        Boot();
        Host.Advance(1f);
        Assert.True(Screen.BannerVisible);
        Assert.True(BannerPanel.instance!.panel);
        Assert.Equal(AdScreen.BannerHeight, AdScreen.BannerInset);

        // ShowAds is called while the 30 minutes still run, to show that an explicit request does
        // not bring the banner back inside the no-ads window.
        DataPlayer.GetModule<PlayerNoadsTimeData>().AddMoreNoAdsTime(30);
        Hub.HideAds();
        Assert.False(Screen.BannerVisible);
        Assert.False(BannerPanel.instance.panel);
        Assert.Equal(0, AdScreen.BannerInset);
        Hub.ShowAds();
        Assert.False(Screen.BannerVisible);

        // No frame is stepped after the clock moves, so the banner must be back without waiting
        // for an update.
        Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.False(DataPlayer.GetModule<PlayerNoadsTimeData>().IsHaveNoAdsTime()); // the window ends: the banner is back
        Assert.True(Screen.BannerVisible);
        Assert.True(BannerPanel.instance.panel);
    }

    /// <summary>
    /// The first row meets both conditions for the offer. The second fails because the tutorial is
    /// not done, the third because the remove-ads window is already on top.
    /// </summary>
    [Theory]
    [InlineData(1, Placement.Home, true)]
    [InlineData(0, Placement.Home, false)]
    [InlineData(1, Placement.Popup_IAP_RemoveAds, false)]
    public void TheBannerCloseButtonOffersRemoveAds(int tutorialDone, Placement top, bool offered)
    {
        Boot(settle: false);
        WindowBuilders.Register(Placement.Popup_IAP_RemoveAds, _ => null); // the remove-ads window is in the game
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, tutorialDone);
        Game.AddPlacement(top);
        var shown = 0;
        MessageSystem.StartListening(MessageKey.Popup.ShowRemoveAdsPack, Count);
        BannerPanel.instance!.OnShow();
        var button = BannerPanel.CloseButton;
        AdPointer.Click = () => button.Center;
        Host.Step();
        // The listener and the window builder are removed ahead of the assert: a failing assert
        // throws, and whatever stood after it would stay registered for later tests.
        MessageSystem.StopListening(MessageKey.Popup.ShowRemoveAdsPack, Count);
        WindowBuilders.Unregister(Placement.Popup_IAP_RemoveAds);
        Assert.Equal(offered ? 1 : 0, shown);
        void Count() => shown++;
    }

    [Fact]
    public void TheAdScreenCountsDownInRealTime()
    {
        Boot(settle: false);
        var results = new List<bool>();
        Screen.Present(AdFormat.Rewarded, 2, results.Add);
        // With a time scale of 0 any countdown on scaled time would stand still at 2 s. After one
        // second 1 s must be left, and after 2.1 s the close button ends the ad as watched, which
        // is the true in the results.
        Time.TimeScale = 0;
        Host.Advance(1f);
        Assert.Equal(1, Screen.Remaining, 2);
        var close = AdScreen.CloseButton;
        Host.Advance(1.1f);
        AdPointer.Click = () => close.Center;
        Host.Step();
        Assert.Equal([true], results);
        Assert.False(Screen.IsPresenting);
    }

    [Fact]
    public void ASecondHubDestroysItselfAndTheFirstKeepsItsState()
    {
        Boot();
        Hub.IsShowingAds = true;
        var adapter = Adapter;
        Assert.Same(Hub, AdsRoot.Build());
        var other = new GameObject("Another hub");
        other.AddComponent<BannerPanel>();
        var second = other.AddComponent<MasterControl>();
        Host.Step();
        Assert.NotNull(BannerPanel.instance);
        Assert.True(BannerPanel.instance!.IsActiveAndEnabled);
        Assert.Same(Hub, MasterControl.Instance);
        Assert.Same(adapter, MediationAdsController.Instance);
        // Relies on the == of engine objects, which counts a destroyed one as null. The variable
        // still holds a reference, so Assert.Null would fail here.
        Assert.True(second == null);
        Assert.True(Hub.IsShowingAds); // Init did not run again
        Assert.Equal(1, Reports.Count("start"));
    }
}
