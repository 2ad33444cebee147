/*
 * Checks the times kept by the flash sale, limited offer and starter pack modules. Each test
 * starts a countdown, moves the set clock and reads what is left, sometimes through a new module
 * that knows only the saved data. The rule common to all three is that a clock set back may not
 * lengthen a countdown beyond its full span, nor add to time already seen to have passed.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy.Sales;

/// <summary>
/// The flash sale's minute and the limited offer's showing on the set clock: showing, expiry, the return
/// after three days, a restart in between (a new module reads the saved times) and a clock set back.
/// </summary>
public sealed class TimedPackTests : FrameTest
{
    /// <summary>
    /// Drops the loaded modules and asks for a new one, which has to rebuild its state from what
    /// was saved. References fetched earlier still point to the old instance, so callers use the
    /// returned one.
    /// </summary>
    private static T Restart<T>() where T : class, new()
    {
        DataPlayer.Reset();
        return DataPlayer.GetModule<T>();
    }

    public static TheoryData<string, double, bool, bool, long> FlashSale => new()
    {
        // what, seconds after the card was shown, restart before the check, running, seconds left
        { "just shown", 0, false, true, 60 },
        { "half way", 25, false, true, 35 },
        { "half way, after a restart", 25, true, true, 35 },
        { "the minute is over", 60, false, false, 0 },
        { "over, after a restart", 75, true, false, 0 },
        { "the clock set back ten minutes", -600, false, true, 60 },
        { "set back, after a restart", -600, true, true, 60 },
    };

    /// <summary>
    /// The seconds left stay between 0 and 60: 75 seconds on gives 0 and not -15, and ten minutes
    /// back gives 60 and not 660.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlashSale))]
    public void TheFlashSaleMinute(string what, double seconds, bool restart, bool running, long left)
    {
        DataPlayer.GetModule<PlayerFlashSaleData>().SetTimeCountDownPack();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        var data = restart ? Restart<PlayerFlashSaleData>() : DataPlayer.GetModule<PlayerFlashSaleData>();
        // Both answers are compared as one tuple so that a failure prints the case's name.
        Assert.True((running, left) == (data.IsHaveCountDownPack(), data.SecondsLeft()), what);
    }

    [Fact]
    public void TakingTheFlashSaleEndsItAndTheNextShowingStartsANewMinute()
    {
        var data = DataPlayer.GetModule<PlayerFlashSaleData>();
        data.SetTimeCountDownPack();
        // Buying clears the end time at once. Five seconds later a new showing has the full 60,
        // where a leftover end would give 55.
        data.BuyPack();
        Assert.False(data.IsHaveCountDownPack());
        Clock.Advance(TimeSpan.FromSeconds(5));
        data.SetTimeCountDownPack();
        Assert.Equal(60, data.SecondsLeft());
    }

    public static TheoryData<string, double, bool, bool, bool, string> Limited => new()
    {
        // what, hours after the showing began, restart, showing, ready, time left
        { "at the start", 0, false, true, true, "24:00:00" },
        { "hour 10", 10, false, true, true, "14:00:00" },
        { "hour 10, after a restart", 10, true, true, true, "14:00:00" },
        { "hour 23", 23, false, true, true, "01:00:00" },
        { "hour 30: resting", 30, false, false, false, "00:00:00" },
        { "hour 30, after a restart", 30, true, false, false, "00:00:00" },
        { "exactly hour 72: back", 72, false, false, true, "00:00:00" },
        { "the clock set back a week", -168, false, true, true, "24:00:00" },
        { "set back, after a restart", -168, true, true, true, "24:00:00" },
    };

    /// <summary>
    /// A showing lasts 24 hours and the offer returns 72 hours after it began. Between them, as at
    /// hour 30, it is neither showing nor ready. At hour 72 it is ready but not showing, because a
    /// new countdown starts only with SetTimeCountDownPack.
    /// </summary>
    [Theory]
    [MemberData(nameof(Limited))]
    public void TheLimitedOfferShowing(string what, double hours, bool restart, bool showing, bool ready, string left)
    {
        DataPlayer.GetModule<PlayerLimitedOfferData>().SetTimeCountDownPack();
        Clock.Advance(TimeSpan.FromHours(hours));
        var data = restart ? Restart<PlayerLimitedOfferData>() : DataPlayer.GetModule<PlayerLimitedOfferData>();
        Assert.True((showing, ready, left) == (data.IsHaveCountDownPack(), data.IsReayToShow(), SaleTimes.Clock(data.SecondsLeft())), what);
    }

    [Fact]
    public void AClockSetBackWhileTheGameRunsKeepsTheTimeThatWasLeft()
    {
        var flash = DataPlayer.GetModule<PlayerFlashSaleData>();
        flash.SetTimeCountDownPack();
        DataPlayer.GetModule<PlayerLimitedOfferData>().SetTimeCountDownPack();
        var starter = DataPlayer.GetModule<PlayerStarterPackData>();
        Clock.Advance(TimeSpan.FromSeconds(25));
        // This read matters: the module sees the 25 seconds pass before the clock goes back, so it
        // has 35 to hold on to.
        Assert.Equal(35, flash.SecondsLeft());
        Clock.Advance(TimeSpan.FromHours(-1)); // set back an hour
        Assert.Equal(35, flash.SecondsLeft());

        // 25 seconds, minus 1 hour, plus 31 hours is 30 hours and 25 seconds after the showing
        // began: past its 24 hours, with just under 42 of the 72 left.
        Clock.Advance(TimeSpan.FromHours(31)); // the offer rests, with 42 hours to go
        var limited = Restart<PlayerLimitedOfferData>();
        Clock.Advance(TimeSpan.FromHours(-100)); // set back: the rest would end 142 hours on
        Assert.False(limited.IsReayToShow());
        // After 41 hours nearly an hour of rest remains, and one more hour ends it. The rest thus
        // keeps its length in spite of the 100 hours taken off.
        Clock.Advance(TimeSpan.FromHours(41));
        Assert.False(limited.IsReayToShow());
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(limited.IsReayToShow());

        // The clock now stands almost 28 hours before the moment this module was fetched, so the
        // value already follows a set-back. Five more days back must leave it the same.
        var left = starter.GetTimeLeft();
        Clock.Advance(TimeSpan.FromDays(-5));
        Assert.Equal(left, starter.GetTimeLeft());
    }

    [Fact]
    public void TheLimitedOfferIsTakenOncePerShowingAndIsOfferedAgainAtTheNextShowing()
    {
        var data = DataPlayer.GetModule<PlayerLimitedOfferData>();
        data.SetTimeCountDownPack();
        Assert.True(data.CanOffer());
        data.Taken();
        Assert.False(data.CanOffer());
        // The mark of a taken offer is saved, so a restart does not bring the offer back.
        Assert.False(Restart<PlayerLimitedOfferData>().CanOffer());
        Clock.Advance(TimeSpan.FromHours(72));
        // The restart replaced the module, so it is fetched again; the old reference would not be
        // the one in use.
        data = DataPlayer.GetModule<PlayerLimitedOfferData>();
        Assert.True(data.CanOffer());
        data.SetTimeCountDownPack();
        Assert.True(data.CanOffer());
    }

    /// <summary>
    /// The label uses days and hours only above 24 hours: 22.9999 hours in, 25.0001 remain and read
    /// "1d 1h", while exactly 24 remaining read "24:00:00".
    /// </summary>
    public static TheoryData<double, bool, string> Starter => new()
    {
        // hours after the first ask, over, label
        { 0, false, "2d 0h" },
        { 22.9999, false, "1d 1h" },
        { 24, false, "24:00:00" },
        { 47.5, false, "00:30:00" },
        { 48, true, "00:00:00" },
        { -240, false, "2d 0h" }, // a clock set back ten days: still two days at most
    };

    [Theory]
    [MemberData(nameof(Starter))]
    public void TheStarterPacksTwoDays(double hours, bool over, string label)
    {
        // The first fetch starts the two days and saves them, so it has to come before the clock
        // moves.
        DataPlayer.GetModule<PlayerStarterPackData>();
        Clock.Advance(TimeSpan.FromHours(hours));
        var data = Restart<PlayerStarterPackData>();
        // The time left is held at zero before formatting, so a moment past the end cannot put a
        // negative time in the label.
        Assert.Equal((over, label), (data.IsEndEvent(), SaleTimes.Days(Math.Max(0, data.GetTimeLeft()))));
    }
}
