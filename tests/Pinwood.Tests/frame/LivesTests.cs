/*
 * Checks how lives are spent, bought, regenerated and capped, and how the unlimited window and its
 * offer keep time. The lives module stores a count and the instant at which all lives are back,
 * and the time of the next life follows from these two. Tests create the manager for the cap,
 * write a document with Store, and only then touch Lives, because the module reads its document
 * once, at first use. Time moves only when a test sets or advances Clock.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

public class LivesTests : FrameTest
{
    /// <summary>
    /// Minutes count from Start, so a negative value puts the full instant in the past.
    /// </summary>
    private void Store(int lives, double fullInMinutes) =>
        Prefs.SetString(KeyUtils.LiveData, JsonFormat.Serialize(new LiveData { liveCurrent = lives, timeRegenFullLive = Start.AddMinutes(fullInMinutes) }));

    private static PlayerLiveData Lives => DataPlayer.GetModule<PlayerLiveData>();

    /// <summary>
    /// T is the operation's time plus 30 minutes for each missing life, and the next life is due 30
    /// minutes times the other missing lives before T. Three spends from 5 leave 2, so T is 90 and
    /// the next is due at 90 - 60 = 30. The gold pass adds 3 lives up to the cap: 1 becomes 4 of 8
    /// with T at 120, and 6 stops at 8. A T that lies too far ahead is cut: 9000 becomes 150 for
    /// five missing lives.
    /// </summary>
    [Theory]
    //            cap lives  T     operation     lives  T    next due
    [InlineData(5, 5, -10, "reduce", 4, 30, 30)]
    [InlineData(5, 5, -10, "reduce3", 2, 90, 30)]
    [InlineData(5, 2, 90, "buy", 3, 60, 30)]
    [InlineData(5, 4, 30, "regen", 5, 0, 30)]
    [InlineData(8, 1, 0, "goldPass", 4, 120, 30)]
    [InlineData(8, 6, 0, "goldPass", 8, 0, 30)]
    [InlineData(5, 7, 0, "newCap", 5, 0, 30)]
    [InlineData(5, 3, 0, "newCap", 3, 60, 30)]
    [InlineData(5, 1, 9000, "reduce", 0, 150, 30)]
    public void LivesFollowTheCap(int cap, int lives, double full, string operation, int livesAfter, double fullAfter, double nextAfter)
    {
        Manager(cap);
        Store(lives, full);
        var live = Lives;
        switch (operation)
        {
            case "reduce": live.ReduceLive(); break;
            case "reduce3": live.ReduceLive(); live.ReduceLive(); live.ReduceLive(); break;
            case "buy": live.AddLive(true, 1); break;
            case "regen": live.AddLive(false, 1); break;
            case "goldPass": live.BreakLifeLimit(); break;
            case "newCap": live.UpdateNewLive(); break;
        }
        Assert.Equal(livesAfter, live.GetLiveCurrent());
        Assert.Equal(Start.AddMinutes(fullAfter), live.GetTimeRegenFullLive());
        // At the cap no life is due, so the last column is not read for those rows.
        if (livesAfter < cap) Assert.Equal(Start.AddMinutes(nextAfter), live.GetTimeRegenNewLive());
    }

    [Fact]
    public void TheCapIsFiveUntilTheBattlePassSetsIt()
    {
        Assert.Equal(5, GameManager.LiveCap);
        var gm = Manager();
        Assert.Equal(5, gm.maxLive);
        // A cap of 0 is refused with a logged error, and the former value stays in force.
        gm.maxLive = 0;
        Assert.Equal(5, gm.maxLive);
        Assert.Contains(Errors, e => e.Contains("lives cap of 0"));

        Store(4, 30);
        Lives.AddLive(false, 1);
        Assert.Equal(5, Lives.GetLiveCurrent());
        gm.maxLive = 8;
        // Five more on top of 5 would make 10; the new cap holds the count at 8.
        Lives.AddLive(true, 5);
        Assert.Equal(8, Lives.GetLiveCurrent());
    }

    [Fact]
    public void TheLastLifeIsCountedOnceAndNothingIsSpentAtZero()
    {
        Manager();
        Store(1, 0);
        Assert.True(Lives.ReduceLive());
        // Taken after the last life is spent, so equal text later shows that the refused spend
        // changed neither the count nor the full instant.
        var document = Prefs.GetString(KeyUtils.LiveData);
        Assert.False(Lives.ReduceLive());
        Assert.Equal(0, Lives.GetLiveCurrent());
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerZeroLife));
        Assert.Equal(document, Prefs.GetString(KeyUtils.LiveData));
    }

    [Fact]
    public void LivesComeBackOneEveryThirtyMinutesFromTheStoredInstant()
    {
        Manager();
        Store(2, 90);
        Assert.Equal(0, Lives.RegenerateDueLives());
        Assert.Equal(30 * 60, Lives.GetSecondsToNextLive());

        Clock.Now = Start.AddMinutes(29);
        Assert.Equal(0, Lives.RegenerateDueLives());
        Clock.Now = Start.AddMinutes(31);
        Assert.Equal(1, Lives.RegenerateDueLives());
        // The schedule hangs on the stored instant, not on the moment of the check: the second
        // life stays due at minute 60, which is 29 minutes away at minute 31.
        Assert.Equal(29 * 60, Lives.GetSecondsToNextLive());

        Clock.Now = Start.AddDays(2);
        // Two days would cover far more lives, but only the two missing ones are given, and the
        // full instant moves up to now.
        Assert.Equal(2, Lives.RegenerateDueLives());
        Assert.Equal(5, Lives.GetLiveCurrent());
        Assert.Equal(Clock.Now, Lives.GetTimeRegenFullLive());
        Assert.Equal(0, Lives.RegenerateDueLives());
        Assert.Equal(0, Lives.GetSecondsToNextLive());
    }

    [Fact]
    public void AClockSetBackwardsNeverStretchesTheWaitOrOverfills()
    {
        Manager();
        Store(2, 90);
        // The full instant now lies more than a day ahead. It has to be pulled in to 90 minutes
        // for two missing... three missing lives, or the next life would take a day instead of 30
        // minutes.
        Clock.Now = Start.AddDays(-1);
        Assert.Equal(30 * 60, Lives.GetSecondsToNextLive());
        Assert.Equal(0, Lives.RegenerateDueLives());

        Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(1, Lives.RegenerateDueLives());
        Lives.ReduceLive();
        Assert.Equal(Clock.Now.AddMinutes(90), Lives.GetTimeRegenFullLive());

        Clock.Now = Start.AddDays(-3);
        Assert.InRange(Lives.GetSecondsToNextLive(), 0, 30 * 60);
        Clock.Advance(TimeSpan.FromHours(5));
        // Five hours cover the three missing lives only because the full instant was pulled in
        // again; the old one would still be days away.
        Assert.Equal(3, Lives.RegenerateDueLives());
        Assert.Equal(5, Lives.GetLiveCurrent());
    }

    [Fact]
    public void TheUnlimitedWindowAndTheOfferAreIndependent()
    {
        var offer = DataPlayer.GetModule<PlayerLiveOfferData>();
        Assert.False(offer.GetIsUsing());
        Assert.True(offer.GetCountDownCompleted());
        offer.UsingLiveOffer();
        Assert.Equal(Start.AddMinutes(15), offer.GetTimeRemaining());
        Assert.Equal(Start.AddHours(6), offer.GetTimeCountDown());
        Clock.Advance(TimeSpan.FromMinutes(5));
        offer.AddMoreTimeUnlimitLive(60);
        // The hour is added to the end of the running window, 15 + 60 = 75, not to the present
        // minute 5. The six-hour countdown is left as it was.
        Assert.Equal(Start.AddMinutes(75), offer.GetTimeRemaining());
        Assert.False(offer.GetCountDownCompleted());

        Clock.Advance(TimeSpan.FromDays(1));
        offer.AddMoreTimeUnlimitLive(60);
        // A window that has ended is no base to extend, so the hour counts from now.
        Assert.Equal(Clock.Now.AddMinutes(60), offer.GetTimeRemaining());
        Assert.True(offer.GetCountDownCompleted());
    }
}
