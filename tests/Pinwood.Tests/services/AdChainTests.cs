/*
 * Checks that the ad scheduler can move a named network to the front of its adapters. The order is
 * held twice, in the adsControllers list and in the link each adapter has to the next, so the test
 * puts in three simple adapters, calls SetOnTop and compares both.
 */
using Pinwood.Services;

namespace Pinwood.Tests.Services;

public class AdChainTests : AdsTest
{
    /// <summary>
    /// The named adapter is moved, not swapped: gamma in front gives gamma, alpha, beta, where a
    /// swap with the first would give gamma, beta, alpha.
    /// </summary>
    [Theory]
    [InlineData("beta", "beta,alpha,gamma")]
    [InlineData("gamma", "gamma,alpha,beta")]
    [InlineData("alpha", "alpha,beta,gamma")]
    [InlineData("delta", "alpha,beta,gamma")] // no such network: the order stays
    public void SetOnTopPutsTheNamedNetworkFirstAndLinksEachAdapterToTheNext(string network, string order)
    {
        Boot(settle: false);
        Scheduler.adsControllers = [new Named("alpha"), new Named("beta"), new Named("gamma")];
        // linked as the scheduler links them at start
        for (var i = 0; i + 1 < Scheduler.adsControllers.Count; i++) Scheduler.adsControllers[i].SetNext(Scheduler.adsControllers[i + 1]);

        Scheduler.SetOnTop(network);

        var chain = Scheduler.adsControllers.Cast<Named>().ToList();
        Assert.Equal(order, string.Join(",", chain.Select(a => a.Name)));
        for (var i = 0; i + 1 < chain.Count; i++) Assert.Same(chain[i + 1], chain[i].Next);
        // The last link has to be cleared. With gamma moved to the front, beta is last, and its
        // former link to gamma would turn the chain into a ring.
        Assert.Null(chain[^1].Next);
    }

    /// <summary>An adapter that only answers to its name and remembers the one linked after it.</summary>
    private sealed class Named(string name) : IAdsController
    {
        public string Name => name;
        public IAdsController? Next { get; private set; }
        public override string ToString() => name + " adapter";
        public void SetNext(IAdsController? ctr) => Next = ctr;
        public void Init(MasterAdsController ctr, Action? ready) { }
        public void LoadBanner() { }
        public void LoadBannerOnTop() { }
        public bool ShowBanner() => false;
        public void HideBanner() { }
        public void LoadInterstitial() { }
        public bool ShowInterstitial() => false;
        public void LoadInterstitialEvents() { }
        public bool IsInterstitialReady() => false;
        public void LoadRewardedVideo() { }
        public void ShowRewardedVideo() { }
        public void OnRewarded() { }
        public void LoadNativeAd() { }
        public void ShowNativeAd() { }
        public void HideNativeAd() { }
        public void LoadOpenAd() { }
        public void ShowOpenAd() { }
        public bool IsOpenAdAvailable() => false;
    }
}
