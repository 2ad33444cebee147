/*
 * Exercises the app-open ad: whether one is due when the player comes back to the game, and how it
 * is then shown behind the break cover. Control runs from ComeBack, which lets the scheduler set
 * showOpenAd, to a later host step, which raises the cover once loading is complete and then
 * presents the ad. Tests that use a rule call Boot first and then OpenRule, and they move time by
 * stepping the host.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class AppOpenAdTests : AdsTest
{
    /// <summary>
    /// LoadRule is needed because Boot has already run by the time the preference changes.
    /// </summary>
    private void OpenRule(string rule)
    {
        Prefs.SetString(KeyUtils.RemoteOpenAds, rule);
        Scheduler.LoadRule();
    }

    [Theory]
    [InlineData("1,2", "", "--+++")]
    [InlineData("1,0", "", "+++++")]
    [InlineData("0,0", "", "-----")]
    [InlineData("1,2", "3:iap", "--+-+")] // back from taking a pack: no ad that time only
    [InlineData("1,2", "4:rate", "--++-+")]
    [InlineData("1,2", "3:full", "--+-+")] // minimised during a full-screen ad
    public void TheAppOpenDecisionAtEachReturn(string rule, string skip, string expected)
    {
        // In these rows the first number turns the ads on and the second is how many returns pass
        // before one is due: "1,2" gives - at returns 0 and 1 and + from 2 on, while "0,0" gives
        // none.
        Boot();
        OpenRule(rule);
        // The index in skip counts from 0, so "3:iap" raises its flag just before the fourth
        // return. With an empty skip, why matches no branch, even though at is 0.
        var (at, why) = skip.Length == 0 ? (0, "") : (int.Parse(skip.Split(':')[0]), skip.Split(':')[1]);
        var got = "";
        for (var i = 0; i < expected.Length; i++)
        {
            if (i == at)
            {
                if (why == "iap") MasterControl.IsShowingIAP = true;
                if (why == "rate") MasterControl.IsShowingRate = true;
                if (why == "full") Hub.IsShowingAds = true;
            }
            // Cleared before each return, so a + can come from this return alone.
            Scheduler.showOpenAd = false;
            ComeBack();
            got += Scheduler.showOpenAd ? "+" : "-";
            // Lowered by hand, as no real ad ran to do it. The iap and rate flags are not reset
            // here: the + at the following return shows that each holds back one return only.
            Hub.IsShowingAds = false;
        }
        Assert.Equal(expected, got);
        // A return is counted even when its ad was held back.
        Assert.Equal(expected.Length, PrefInfo.GetOpenCount());
    }

    [Fact]
    public void LosingTheFocusIsNotAReturn()
    {
        Boot();
        OpenRule("1,0");
        Runtime.SetFocused(false);
        Runtime.SetFocused(true);
        Assert.Equal(0, PrefInfo.GetOpenCount());
        Assert.False(Scheduler.showOpenAd);
    }

    [Fact]
    public void AnAppOpenAdShowsBehindTheBreakCoverOnceTheLoadingScreenIsDone()
    {
        Boot();
        OpenRule("1,0");
        ComeBack();
        Host.Advance(1f);
        Assert.False(Break.panel); // the loading screen still runs
        Game.isLoadingCompleted = true;
        // One step after loading ends is enough to raise the cover, and the request is used up
        // with it.
        Host.Step();
        Assert.True(Break.panel);
        Assert.False(Scheduler.showOpenAd);
        Host.Advance(0.2f);
        Assert.True(Screen.IsPresenting);
        Assert.Equal(AdFormat.AppOpen, Screen.Format);
        Assert.Equal(1, Reports.Count("event OPEN_ADS"));
        // The hub's flag stays false while an app-open ad is on screen, so it cannot serve to
        // detect one.
        Assert.False(Hub.IsShowingAds);
        Screen.Close();
        Host.Step();
        Assert.False(Break.panel);
    }

    [Fact]
    public void AnAppOpenAdThatFailsToDisplayLowersTheCover()
    {
        Boot(settings: Sure(displayFailure: 1));
        OpenRule("1,0");
        Game.isLoadingCompleted = true;
        ComeBack();
        Host.Advance(0.2f);
        Assert.False(Screen.IsPresenting);
        Assert.False(Break.panel);
    }

    [Fact]
    public void AnAppOpenAdThatNeverLoadsIsGivenUpAfterThreeSeconds()
    {
        Boot(settings: Sure(fill: 0));
        OpenRule("1,0");
        Game.isLoadingCompleted = true;
        ComeBack();
        // The request is still alive at 3 s and gone by 3.2 s, which pins the limit from both
        // sides.
        Host.Advance(3f);
        Assert.True(Scheduler.showOpenAd);
        Host.Advance(0.2f);
        Assert.False(Scheduler.showOpenAd);
        Assert.Contains(Lines, l => l.Text == "Cancel Open ads");
        Assert.False(Break.panel);
    }

    [Fact]
    public void TheBreakCoverRunsItsActionInRealTimeAndNeverStaysUpWithoutAnAd()
    {
        Boot();
        // With scaled time stopped, the delay, the turning icon and the automatic lowering can
        // only advance on real time.
        Time.TimeScale = 0;
        var ran = 0;
        MessageSystem.TriggerEvent<float, Action>(MessageKey.Ads.ShowBreakAds, 0.1f, () => ran++);
        Assert.True(Break.panel);
        // The 0.1 s delay is still running after five steps and ends on the sixth.
        for (var i = 0; i < 5; i++) Host.Step();
        Assert.Equal(0, ran);
        Host.Step();
        Assert.Equal(1, ran);
        Assert.True(Break.IconAngle > 0);
        // Counted from the action, the cover is still up after 2.5 s and down by 3.5 s.
        Host.Advance(2.5f);
        Assert.True(Break.panel);
        Assert.True(AdOverlaySystem.BlocksInput);
        Host.Advance(1f);
        Assert.False(Break.panel); // no ad came: the cover lowers itself
        Assert.False(AdOverlaySystem.BlocksInput);
        Assert.Equal(0, Break.IconAngle);
        MessageSystem.TriggerEvent(MessageKey.Ads.HideBreakAds);
        Assert.False(Break.panel);
    }
}
