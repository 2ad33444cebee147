/*
 * Checks that a rewarded ad request is answered with a single true or false, and that the reward's
 * side effects follow only a true. Each test boots the ads through the base class, asks the Hub
 * for an ad, moves the Host's time on and closes the Screen by hand, since an ad stays up until it
 * is closed. Preferences that steer the ads are stored before Boot.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class RewardedAdTests : AdsTest
{
    /// <summary>
    /// A list and not a flag, so a missing answer and a repeated one both fail the comparison.
    /// </summary>
    private readonly List<bool> answers = new();

    private void Ask() => Hub.ShowRewardedAd(answers.Add);

    [Theory]
    [InlineData("watched", 1, 0, true, true, "")]
    [InlineData("closed early", 1, 0, true, false, "")]
    [InlineData("offline", 1, 0, false, false, "No Internet")]
    [InlineData("none ready", 0, 0, true, false, "Ads Not Available")]
    [InlineData("display failed", 1, 1, true, false, "")]
    public void TheRewardedCallbackIsAnsweredOnce(string _, double fill, double displayFailure, bool online, bool granted, string message)
    {
        // The fill and failure numbers are 0 or 1, which makes each outcome certain and not a
        // matter of chance.
        Boot(settings: Sure(fill, displayFailure));
        Online = online;
        Ask();
        // A granted row waits 5.1 seconds so the ad can reach its reward; the others wait 1
        // second, so "closed early" ends before it. Close is also called in the rows where no ad
        // came up.
        Host.Advance(granted ? 5.1f : 1f);
        Screen.Close();
        Host.Advance(1f);
        Assert.Equal([granted], answers);
        Assert.Equal(granted ? [1] : [], WatchedAdQuests);
        Assert.Equal(message.Length == 0 ? [] : [message], Messages);
        Assert.False(Hub.IsShowingAds);
        Assert.False(Hub.HasPendingReward);
        Assert.Equal(granted ? 1 : 0, Reports.Count("event Ads_Rewarded"));
    }

    /// <summary>
    /// Only one request can wait at a time. The second call answers the first with false, then
    /// itself gets false because the screen is taken. When the first ad later runs to its end, no
    /// request is left to receive the reward, so neither list grows and no quest progress is made.
    /// </summary>
    [Fact]
    public void ANewerRequestAnswersTheOlderOneWithFalse()
    {
        Boot();
        var first = new List<bool>();
        var second = new List<bool>();
        Hub.ShowRewardedAd(first.Add);
        Host.Advance(0.5f);
        Assert.True(Screen.IsPresenting);
        Hub.ShowRewardedAd(second.Add); // the first ad is still on screen: nothing can show now
        Assert.Equal([false], first);
        Assert.Equal([false], second);
        Host.Advance(5f);
        Screen.Close(); // watched to the end, but its request was already answered
        Host.Advance(0.5f);
        Assert.Equal([false], first);
        Assert.Equal([false], second);
        Assert.Empty(WatchedAdQuests);
        Hub.OnRewardedAd(); // a stray reward with nothing waiting does nothing
        Assert.Empty(WatchedAdQuests);
    }

    [Fact]
    public void TheUnlockStateGrantsAtOnceAndShowsNoAds()
    {
        Prefs.SetString(KeyUtils.RemoteOpenAds, "1,0");
        Prefs.SetInt(KeyUtils.PlayerLevelInit, 50);
        Boot(DevelopementState.Unlock);
        Scheduler.LoadRule();
        Ask();
        Assert.Equal([true], answers);
        Assert.Equal([1], WatchedAdQuests);
        Assert.False(Screen.IsPresenting);
        Assert.False(Hub.ShowInterstitialAd());
        Game.isLoadingCompleted = true;
        // Both returns to the game are still counted, as the open count of 2 below shows, but
        // neither puts an open ad on screen in this state.
        ComeBack();
        ComeBack();
        Host.Advance(3f);
        Assert.False(Scheduler.showOpenAd);
        Assert.False(Screen.IsPresenting);
        Assert.False(Screen.BannerVisible);
        Assert.Equal(2, PrefInfo.GetOpenCount());
    }

    [Fact]
    public void WithTheAdsTurnedOffRewardedAdsStillShow()
    {
        Prefs.SetInt(KeyUtils.PlayerLevelInit, 50);
        Boot();
        Host.Advance(1f);
        Assert.True(Screen.BannerVisible);
        // Count, the local function at the end of the method, raises this. The same method is
        // passed to both listening calls, so the two delegates are equal and the listener really
        // is removed.
        var disabled = 0;
        MessageSystem.StartListening(MessageKey.IAP.DisableNoAds, Count);
        Hub.TurnOffAds();
        MessageSystem.StopListening(MessageKey.IAP.DisableNoAds, Count);
        Assert.Equal(1, disabled);
        Assert.False(Screen.BannerVisible);
        Assert.False(BannerPanel.instance!.panel);
        Assert.Equal(0, Prefs.GetInt("OpenAd"));
        // Asking for the ads again must not undo TurnOffAds: two seconds later the banner is still
        // hidden and an interstitial is refused, while the rewarded ad below still shows and pays
        // out.
        Hub.ShowAds();
        Host.Advance(2f);
        Assert.False(Screen.BannerVisible);
        Assert.False(Hub.ShowInterstitialAd());
        Assert.False(Screen.IsPresenting);
        Ask();
        Host.Advance(0.5f);
        Assert.True(Screen.IsPresenting);
        Assert.Equal(AdFormat.Rewarded, Screen.Format);
        Host.Advance(5f);
        Screen.Close();
        Host.Advance(0.5f);
        Assert.Equal([true], answers);
        void Count() => disabled++;
    }
}
