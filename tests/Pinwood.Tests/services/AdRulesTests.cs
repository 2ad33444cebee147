using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Tests.Services;

public class AdRulesTests : AdsTest
{
    private void Rules(string levels, string seconds, string plays)
    {
        Prefs.SetString(KeyUtils.RemoteAdsSettingLevel, levels);
        Prefs.SetString(KeyUtils.RemoteAdsSettingTimeLevel, seconds);
        Prefs.SetString(KeyUtils.RemoteAdSettingPlay, plays);
        Scheduler.LoadRule();
    }

    /// <summary>The player is at a level, has started some levels and the last ad break was some seconds ago.</summary>
    private void Player(int level, int plays, double secondsSinceBreak, bool firstShown = true)
    {
        Prefs.SetInt(KeyUtils.PlayerLevelInit, level);
        Prefs.SetInt(MasterAdsController.FirstTimeKey, firstShown ? 1 : 0);
        Game.playCount = plays;
        MasterAdsController.StampAdBreak();
        Clock.Advance(TimeSpan.FromSeconds(secondsSinceBreak));
    }

    [Theory]
    [InlineData(2, 9, 999, false)] // below the first tier
    [InlineData(5, 2, 59, false)] // tier 0: 3 plays or 60 s
    [InlineData(5, 3, 0, true)]
    [InlineData(5, 0, 60, true)]
    [InlineData(15, 2, 0, true)] // tier 1: 2 plays or 45 s
    [InlineData(15, 1, 44.5, false)]
    [InlineData(15, 1, 45, true)]
    [InlineData(25, 1, 0, true)] // tier 2: 1 play or 30 s
    [InlineData(25, 0, 29, false)]
    [InlineData(25, 0, 30, true)]
    public void TheTierTable(int level, int plays, double seconds, bool allowed)
    {
        Boot(settle: false);
        Rules("3,10,20", "60,45,30", "3,2,1");
        Player(level, plays, seconds);
        Assert.Equal(allowed, Scheduler.isAllowShowInter());
    }

    [Fact]
    public void ALevelListShorterThanThePlayListFailsBeyondItsEnd()
    {
        Boot(settle: false);
        Rules("3,10", "60,45,30", "3,2,1");
        Player(50, 0, 0);
        Assert.False(Scheduler.isAllowShowInter());
        Assert.Contains(Lines, l => l.Text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void RulesAreReadInTheInvariantCultureAndABadListKeepsItsValues()
    {
        var previous = CultureInfo.CurrentCulture;
        // a culture that writes "12,5" and dates day first, as many players' machines do
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        comma.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Boot(settle: false);
            Rules("3,x", "12.5,30", "4,2");
            Assert.Equal([3, 3, 3, 3, 3], Scheduler.adSettingLevel);
            Assert.Equal([12.5f, 30f], Scheduler.adSettingTimeLevel);
            Assert.Equal([4, 2], Scheduler.adSettingPlay);
            Assert.Contains(Errors, e => e.Contains(KeyUtils.RemoteAdsSettingLevel));
            // the last ad break is stored in a form any culture reads back
            Player(5, 0, 29.9); // tier 1 of five level-3 tiers: 30 s
            Assert.False(Scheduler.isAllowShowInter());
            Clock.Advance(TimeSpan.FromSeconds(0.2));
            Assert.True(Scheduler.isAllowShowInter());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ShowInterstitialReportsWhatItDid()
    {
        Boot(settings: Sure(fill: 0));
        Player(5, 0, 0, firstShown: false);
        // allowed (the first interstitial ever), but nothing has loaded: nothing shown, nothing spent
        Assert.False(Hub.ShowInterstitialAd());
        Assert.False(Hub.IsShowingAds);
        Assert.Equal(0, Prefs.GetInt(MasterAdsController.FirstTimeKey));
        Assert.Equal(0, Reports.Count("event Ads_Interstitial"));
        Assert.DoesNotContain(Lines, l => l.Text == "Interstitial allowed and shown");

        Adapter.Settings.FillRate = 1;
        Host.Advance(70f); // a retry loads one
        Assert.True(Adapter.IsInterstitialReady());
        Game.playCount = 2;
        Assert.True(Hub.ShowInterstitialAd());
        Assert.True(Hub.IsShowingAds);
        Assert.Equal(1, Prefs.GetInt(MasterAdsController.FirstTimeKey));
        Assert.Equal(1, Reports.Count("event Ads_Interstitial"));
        Host.Advance(0.5f);
        Assert.True(Screen.IsPresenting);
        Clock.Advance(TimeSpan.FromSeconds(5));
        Screen.Close();
        Host.Advance(0.1f);
        Assert.False(Hub.IsShowingAds);
        Assert.Equal(0, Game.PlayCount);
        // the break restarts the time rule: the next one waits for the plays or the time
        Game.playCount = 2;
        Host.Advance(1f);
        Assert.False(Hub.ShowInterstitialAd());
    }

    [Fact]
    public void AnInterstitialThatFailsToDisplayLeavesNoShowingFlag()
    {
        Boot(settings: Sure(displayFailure: 1));
        Player(5, 0, 0, firstShown: false);
        Assert.True(Hub.ShowInterstitialAd());
        Host.Advance(0.1f);
        Assert.False(Screen.IsPresenting);
        Assert.False(Hub.IsShowingAds);
    }
}
