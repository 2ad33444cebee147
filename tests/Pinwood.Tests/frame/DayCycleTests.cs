/*
 * Checks when a new calendar day is recognised, what its reset changes, and how days away and
 * seconds online are counted. Started stamps a last-seen time into the player modules, restores
 * the clock and lets the TimeManager run its start-up check; AwayUntil then drives later checks
 * through a pause and a resume. The results are mostly read from Prefs, where the day count, the
 * day types and the daily counters are kept. The online state is replaced by a field, so a test
 * decides whether the start has to wait for the cloud services.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Tests.Frame;

public class DayCycleTests : FrameTest, IDisposable
{
    /// <summary>
    /// The lambda reads this at every call, so a test can change it midway. It starts as false, and
    /// offline the day cycle starts without waiting.
    /// </summary>
    private bool online;

    public DayCycleTests() => CloudServicesManager.Online = () => online;

    private static DateTime At(int y, int m, int d, int h = 12, int min = 0) => new(y, m, d, h, min, 0, DateTimeKind.Local);

    /// <summary>The day cycle of a player last seen at <paramref name="last"/>, started now.</summary>
    private TimeManager Started(DateTime last)
    {
        var now = Clock.Now;
        Clock.Now = last;
        // Both modules are fetched while the clock shows the earlier time and take it as the last
        // time seen. Fetched after the clock is restored, they would stamp today and no new day
        // would be found.
        DataPlayer.GetModule<PlayerTimeData>();
        DataPlayer.GetModule<PlayerDayOfflineData>();
        Clock.Now = now;
        var tm = Singleton<TimeManager>.Instance!;
        Host.Advance(0.2f);
        Assert.True(tm.isInit);
        return tm;
    }

    /// <summary>The game goes to the background and comes back at <paramref name="at"/>.</summary>
    private void AwayUntil(DateTime at)
    {
        Runtime.SetPaused(true);
        // The pause stamps the time being left and the resume checks for a new day, so the clock
        // has to move between the two.
        Clock.Now = at;
        Runtime.SetPaused(false);
    }

    [Theory]
    [InlineData("2026-12-31 23:00", "2027-01-01 08:00", true)]  // the year decides
    [InlineData("2026-01-31 12:00", "2026-02-01 08:00", true)]  // the month decides
    [InlineData("2026-03-14 12:00", "2026-03-15 00:01", true)]
    [InlineData("2026-03-15 23:59", "2026-03-15 00:01", false)] // the same day after a clock change
    [InlineData("2026-03-10 12:00", "2026-02-20 12:00", false)] // clock set back to a later day of an earlier month
    [InlineData("2027-03-10 12:00", "2026-04-20 12:00", false)] // clock set back a year, to a later month
    public void ANewDayBeginsOnlyWhenTodayIsLaterThanTheLastDaySeen(string last, string now, bool expected)
    {
        // Set before Started, which saves this time and returns to it after stamping the last one.
        Clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Started(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture));
        // The day count reads as 1 while nothing is stored, so 2 means that exactly one reset ran.
        Assert.Equal(expected ? 2 : 1, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
        Assert.Equal(expected ? 1 : 0, Prefs.GetInt(KeyUtils.NewDayCheckIn));
    }

    [Fact]
    public void TheDayTypesRotateSoTheLoginOfferCyclesThroughItsPacks()
    {
        Clock.Now = At(2026, 3, 14);
        Started(At(2026, 3, 14));
        var seen = new List<(int day, int t1, int t2, int t3)>();
        for (var i = 1; i <= 6; i++)
        {
            AwayUntil(At(2026, 3, 14 + i));
            seen.Add((Prefs.GetInt(KeyUtils.PlayerDayOnline, 1), Prefs.GetInt(KeyUtils.PlayerDayType1, 1),
                Prefs.GetInt(KeyUtils.PlayerDayType2, 2), Prefs.GetInt(KeyUtils.PlayerDayType3, 3)));
        }
        // A type's day moves on by 3 once it has passed: on day 3 the first goes from 1 to 4, on
        // day 4 the second goes from 2 to 5.
        Assert.Equal((2, 1, 2, 3), seen[0]);
        Assert.Equal((3, 4, 2, 3), seen[1]);
        Assert.Equal((4, 4, 5, 3), seen[2]);
        foreach (var (day, t1, t2, t3) in seen)
        {
            // The pack is the type whose day equals the current one. Days 2 to 7 thus give packs
            // 2, 3, 1, 2, 3, 1, as the formula does: for day 7, 6 % 3 + 1 = 1.
            var pack = day == t1 ? 1 : day == t2 ? 2 : day == t3 ? 3 : 0;
            Assert.Equal((day - 1) % 3 + 1, pack);
        }
    }

    [Fact]
    public void AFailingStepLeavesTheOthersAndTheDayIsNotResetTwice()
    {
        Clock.Now = At(2026, 3, 15);
        var leaderboard = 0;
        var tm = Singleton<TimeManager>.Instance!;
        // Both hooks are set before Started, because the reset under test runs inside it.
        tm.dailyQuestReset = () => throw new InvalidOperationException("quest table missing");
        tm.leaderboardService = () => leaderboard++;
        Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, 4);
        Started(At(2026, 3, 14));
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay));
        Assert.Equal(1, leaderboard);
        // The exception is caught and logged with the name of the step, while the spin count and
        // the leaderboard are still handled.
        Assert.Contains(Errors, e => e.Contains("daily quests") && e.Contains("quest table missing"));

        // A fresh value shows whether the second visit on the same date resets again: it has to
        // survive the resume at 18:00.
        Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, 2);
        AwayUntil(At(2026, 3, 15, 18));
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay));
        Assert.Equal(1, leaderboard);
    }

    [Fact]
    public void AClockSetBackAndForwardAgainNeverRunsADatesResetTwice()
    {
        Clock.Now = At(2026, 3, 15, 9);
        Started(At(2026, 3, 14));
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
        Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, 3); // the player spins on the 15th

        AwayUntil(At(2026, 3, 13, 20)); // the clock is set back two days: the pause stamps the 13th as last seen
        AwayUntil(At(2026, 3, 15, 21)); // and forward to the 15th again
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
        Assert.Equal(3, Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay));

        DataPlayer.Reset(); // also across a restart
        var tm = Singleton<TimeManager>.Instance!;
        // The TimeManager outlives the module reset and would keep the old record, so it is handed
        // the one loaded from the store before the check is called directly.
        tm.playerTimeData = DataPlayer.GetModule<PlayerTimeData>();
        tm.CheckResetNewDay();
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));

        AwayUntil(At(2026, 3, 16, 8)); // the next date's reset runs once
        Assert.Equal((3, 0), (Prefs.GetInt(KeyUtils.PlayerDayOnline, 1), Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay)));
    }

    [Fact]
    public void TheDaysOnlineSecondsStartAgainInMemoryAsWellAsInTheStore()
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 30); // the daily quests are unlocked, so the counter runs
        Clock.Now = At(2026, 3, 14, 23, 50);
        // The game manager must exist before the day changes, since its running count is what the
        // reset has to clear.
        Manager();
        Started(At(2026, 3, 14, 23, 50));
        Host.Advance(300);
        AwayUntil(At(2026, 3, 15, 9));
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerOnlineTimeOnDay));
        Host.Advance(10);
        Runtime.SetPaused(true);
        // The pause writes the count held in memory. Had only the stored value been cleared, the
        // 300 seconds of the day before would be written back and give about 310.
        Assert.InRange(Prefs.GetInt(KeyUtils.PlayerOnlineTimeOnDay), 9, 12);
    }

    [Theory]
    [InlineData(false)] // the new day is found at start-up
    [InlineData(true)]  // the new day is found when the game comes back
    public void OnlineSecondsThatFilledYesterdayAreCountedAgainOnTheNewDay(bool atResume)
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 30); // the daily quests are unlocked, so the counter runs
        Prefs.SetInt(KeyUtils.PlayerOnlineTimeOnDay, GameManager.MaxOnlineSecondsPerDay); // yesterday's count was full
        // At start-up the clock is already on the 15th, so Started finds the new day. For the
        // resume case it is still the 14th, and AwayUntil brings the change.
        Clock.Now = At(2026, 3, atResume ? 14 : 15, 9);
        var gm = Manager();
        Started(At(2026, 3, 14, 8));
        if (atResume) AwayUntil(At(2026, 3, 15, 9));
        Host.Advance(30);
        // The count began at its daily maximum, so about 30 can be reached only if it went back to
        // zero; the range allows for the start-up time and frame steps.
        Assert.InRange(gm.timeOnline, 29, 32);
        Runtime.SetPaused(true);
        Assert.InRange(Prefs.GetInt(KeyUtils.PlayerOnlineTimeOnDay), 29, 32);
    }

    [Fact]
    public void ALongAbsenceStaysCountedUntilTheWelcomeBackPanelCloses()
    {
        Clock.Now = At(2026, 3, 14);
        var tm = Started(At(2026, 3, 14));
        Runtime.SetPaused(true);
        Clock.Now = At(2026, 3, 22);
        Runtime.SetPaused(false);
        Assert.Equal(8, tm.GetDayOffline());
        Runtime.SetPaused(true); // before the panel closes: the absence keeps its start
        Runtime.SetPaused(false);
        Assert.Equal(8, tm.GetDayOffline());
        DataPlayer.GetModule<PlayerDayOfflineData>().ResetLastDayOnline();
        Assert.Equal(0, tm.GetDayOffline());

        Runtime.SetPaused(true);
        // Whole days count, so 6.9 gives 6. Unlike the 8 days above, this absence is short enough
        // for the next pause to stamp a new start, which brings it to 0.
        Clock.Now = Clock.Now.AddDays(6.9);
        Runtime.SetPaused(false);
        Assert.Equal(6, tm.GetDayOffline());
        Runtime.SetPaused(true);
        Assert.Equal(0, tm.GetDayOffline());
    }

    [Fact]
    public void OnlineTheStartWaitsForTheRemoteSettings()
    {
        online = true;
        Clock.Now = At(2026, 3, 14);
        // Fetched on the 14th so that a new day is waiting when the clock moves to the 15th.
        DataPlayer.GetModule<PlayerTimeData>();
        Clock.Now = At(2026, 3, 15);
        var go = new GameObject("Services");
        var cloud = go.AddComponent<CloudServicesManager>();
        cloud.platform = null;
        online = false; // the services start offline, so only their 3 s fallback releases the day cycle
        cloud.Init();
        // Online again before the TimeManager is created, so that it waits for the services. At
        // 2.5 s their fallback is still pending and the day count unchanged; at 3.3 s it has fired
        // and the reset has run.
        online = true;
        var tm = Singleton<TimeManager>.Instance!;
        Host.Advance(2.5f);
        Assert.False(tm.isInit);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
        Host.Advance(0.8f);
        Assert.True(tm.isInit);
        Assert.Equal(2, Prefs.GetInt(KeyUtils.PlayerDayOnline, 1));
    }

    /// <summary>
    /// The day ends at 23:59:59.999, so one millisecond after midnight leaves 86399.998 seconds and
    /// noon leaves 43199.999.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, 999, 0.0)]
    [InlineData(0, 0, 0, 1, 86399.998)]
    [InlineData(12, 0, 0, 0, 43199.999)]
    public void TheTimeLeftRunsToTheLastMillisecondOfTheDay(int h, int m, int s, int ms, double expected)
    {
        Clock.Now = new DateTime(2026, 3, 14, h, m, s, ms, DateTimeKind.Local);
        Assert.Equal(expected, Singleton<TimeManager>.Instance!.GetTimeLeftToNewDay(), 3);
    }

    /// <summary>
    /// The base Dispose is not virtual. Naming IDisposable again on this class makes a call through
    /// the interface arrive here, and the base clean-up is then called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        // The delegate is static and would otherwise go on reading this test's field in later
        // tests.
        CloudServicesManager.Online = () => MediationAdsController.HasInternet;
        base.Dispose();
    }
}
