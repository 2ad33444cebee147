/*
 * Drives the simulated ad network directly, without hub or adapter. Make wires a network to a
 * presenter under the test's control and writes its events into one list of strings, so a test can
 * compare both what happened and in which order. Time passes through Tick alone, so load delays
 * and banner refreshes are exact and need no real waiting.
 */
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class AdNetworkTests
{
    /// <summary>
    /// Keeps the callback of the ad being shown, so the test decides when it ends and whether it
    /// was watched. Finish stays null until something is presented, which also proves that a failed
    /// show never reached the screen.
    /// </summary>
    private sealed class Presenter : IAdPresenter
    {
        public Action<bool>? Finish;
        public bool BannerVisible;
        public void Present(AdFormat format, double seconds, Action<bool> finished) => Finish = finished;
        public void SetBannerVisible(bool visible) => BannerVisible = visible;
    }

    private static (AdNetwork net, Presenter presenter, List<string> log) Make(double fill = 1, double displayFailure = 0, bool online = true)
    {
        var presenter = new Presenter();
        var net = new AdNetwork(new AdNetworkSettings { FillRate = fill, DisplayFailureRate = displayFailure, LoadDelaySeconds = 1 }, () => online, presenter);
        var log = new List<string>();
        net.Loaded += (f, u) => log.Add($"loaded {f}");
        net.LoadFailed += (f, u, e) => log.Add($"load failed {f} {e}");
        net.Displayed += (f, u, i) => log.Add($"displayed {f}");
        net.DisplayFailed += (f, u, e) => log.Add($"display failed {f}");
        // The revenue is reduced to its sign, so the expected lists do not depend on the amount
        // the network pays.
        net.RevenuePaid += (f, u, i) => log.Add($"paid {f} {(i.Revenue > 0 ? "+" : "0")}");
        net.RewardReceived += (u, l, a) => log.Add("reward");
        net.Hidden += (f, u, i) => log.Add($"hidden {f}");
        return (net, presenter, log);
    }

    [Theory]
    [InlineData(1.0, true, "loaded Rewarded")]
    [InlineData(0.0, true, "load failed Rewarded no fill")]
    [InlineData(1.0, false, "load failed Rewarded no network")]
    public void ALoadIsAnsweredAfterItsDelay(double fill, bool online, string answer)
    {
        var (net, _, log) = Make(fill, online: online);
        net.Load(AdFormat.Rewarded, "r");
        // The load delay is 1 s: 0.5 s is too early for an answer, and the further 0.6 s make 1.1
        // s.
        net.Tick(0.5);
        Assert.Empty(log);
        net.Tick(0.6);
        Assert.Equal([answer], log);
        Assert.Equal(answer.StartsWith("loaded", StringComparison.Ordinal), net.IsReady(AdFormat.Rewarded, "r"));
    }

    [Theory]
    [InlineData(true, new[] { "displayed Rewarded", "paid Rewarded +", "reward", "hidden Rewarded" })]
    [InlineData(false, new[] { "displayed Rewarded", "paid Rewarded +", "hidden Rewarded" })]
    public void ARewardedAdRewardsOnlyWhenWatchedToTheEnd(bool watched, string[] expected)
    {
        var (net, presenter, log) = Make();
        net.Load(AdFormat.Rewarded, "r");
        net.Tick(1.1);
        log.Clear();
        net.Show(AdFormat.Rewarded, "r");
        // A tick of zero gives the network a turn without letting time pass. Payment comes with
        // the display, before the end is known, so an ad closed early still pays but brings no
        // reward.
        net.Tick(0);
        presenter.Finish!(watched);
        net.Tick(0);
        Assert.Equal(expected, log);
        Assert.False(net.IsReady(AdFormat.Rewarded, "r"));
        Assert.False(net.IsShowingFullScreen);
    }

    /// <summary>
    /// The first row shows an ad that was not loaded, the second a loaded one under a display
    /// failure rate of 1. Both must end in the same single event.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0)]
    [InlineData(true, 1.0)]
    public void AShowThatCannotDisplayFails(bool loadFirst, double displayFailure)
    {
        var (net, presenter, log) = Make(displayFailure: displayFailure);
        if (loadFirst) { net.Load(AdFormat.Interstitial, "i"); net.Tick(1.1); log.Clear(); }
        net.Show(AdFormat.Interstitial, "i");
        net.Tick(0);
        Assert.Equal(["display failed Interstitial"], log);
        Assert.Null(presenter.Finish);
    }

    [Fact]
    public void AShownBannerPaysAtEachRefresh()
    {
        var (net, presenter, log) = Make();
        net.ShowBanner();
        Assert.False(presenter.BannerVisible); // nothing loaded yet
        net.Load(AdFormat.Banner, "b");
        net.Tick(1.1);
        net.ShowBanner();
        net.Tick(0.1);
        // The first payment belongs to the showing, the second to the refresh that falls within
        // these 30 s.
        net.Tick(30);
        Assert.True(presenter.BannerVisible);
        Assert.Equal(["loaded Banner", "paid Banner +", "paid Banner +"], log);
        net.HideBanner();
        Assert.False(presenter.BannerVisible);
    }
}
