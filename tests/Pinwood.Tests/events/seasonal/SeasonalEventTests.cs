/*
 * Follows the seasonal event from the start of its ten-day run to the payout of its levels, on a
 * clock the tests set. Items won are banked as pending by AddProgressValue, and AddProgress, or
 * the home's Intake, later moves them into levels and grants the rewards. The state lives in one
 * saved record, which RunAt writes directly and which a newly built PlayerHalloweenEventData reads
 * back as a restart would. The constructor makes a run due, so tests about other conditions
 * overwrite its preferences.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Events.Seasonal;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events.Seasonal;

/// <summary>The seasonal event's run on the clock, its banked items and the home screen's intake.</summary>
public sealed class SeasonalEventTests : FrameTest
{
    // Three levels of 20, 30 and 40 items paying 10, 20 and 40 coins (the third also a ticket).
    private const string ThreeLevels = """
        {"data":[{"level":1,"target":20,"rewards":"10,0,0,0,0,0,0,0,0"},
                 {"level":2,"target":30,"rewards":"20,0,0,0,0,0,0,0,0"},
                 {"level":3,"target":40,"rewards":"40,1,0,0,0,0,0,0,0"}]}
        """;

    /// <summary>
    /// Switches the event on from level 20 with exactly 20 levels done, the lowest count that lets
    /// a run start.
    /// </summary>
    public SeasonalEventTests()
    {
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,20");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20);
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, ThreeLevels);
    }

    private static PlayerHalloweenEventData Record => DataPlayer.GetModule<PlayerHalloweenEventData>();

    /// <summary>A run started at the test's start, at the given level and progress with items banked.</summary>
    private void RunAt(int level, int progress, int pending)
    {
        // Goes straight to the save and past StartRunIfDue, so a test can begin at any level. The
        // two packs available are what the test of a new run draws on.
        SavedDocument.Save(KeyUtils.PlayerHalloweenEventData, new HalloweenEventData
        {
            timeStart = Start, timeEnd = Start + PlayerHalloweenEventData.RunLength,
            levelCurrent = level, progressCurrent = progress, progressPending = pending, available = 2,
        });
    }

    private static int Coins => DataPlayer.GetModule<PlayerInventoryData>().GetCoin();

    /// <summary>
    /// The last case has no level number in its remote text, and no run starts even with 25 levels
    /// done.
    /// </summary>
    [Theory]
    [InlineData("0,20", 25, false)]
    [InlineData("1,20", 19, false)]
    [InlineData("1,20", 20, true)]
    [InlineData("1", 25, false)]
    public void ARunStartsOnlyWithTheSwitchOnAndEnoughLevelsDone(string remote, int completed, bool starts)
    {
        Prefs.SetString(KeyUtils.RemoteHalloween, remote);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        Assert.Equal(starts, HalloweenManager.StartRunIfDue());
        Assert.Equal(starts, HalloweenManager.IsRunning());
        if (starts) Assert.Equal(Start + TimeSpan.FromDays(10), Record.GetTimeEndEvent());
    }

    [Theory]
    [InlineData(-60, false, false)]        // the clock set back before the start: no items, and no second run either
    [InlineData(0, true, false)]           // day 1
    [InlineData(9 * 1440 + 1439, true, false)] // the last minute of day 10
    [InlineData(10 * 1440, false, true)]   // the end: over, and the next run may start
    [InlineData(30 * 1440, false, true)]
    public void TheRunsClock(int minutesFromStart, bool running, bool canStartAnother)
    {
        RunAt(0, 5, 0);
        Clock.Now = Start.AddMinutes(minutesFromStart);
        Assert.Equal(running, HalloweenManager.IsRunning());
        Assert.Equal(canStartAnother, HalloweenManager.StartRunIfDue());
        // When no new run starts, the old record must be untouched, down to its 5 items of
        // progress and its end.
        if (!canStartAnother) Assert.Equal((Start + TimeSpan.FromDays(10), 5), (Record.GetTimeEndEvent(), Record.GetProgressCurrent()));
    }

    [Fact]
    public void AClockSetBackInsideTheRunNeitherExtendsNorRestartsIt()
    {
        RunAt(1, 7, 0);
        Clock.Now = Start.AddDays(6);
        Clock.Now = Start.AddDays(2);
        Assert.False(HalloweenManager.StartRunIfDue());
        Assert.Equal((Start.AddDays(10), 1, 7), (Record.GetTimeEndEvent(), Record.GetLevelCurrent(), Record.GetProgressCurrent()));
    }

    [Fact]
    public void ANewRunStartsFreshAndKeepsTheEventPacksLeft()
    {
        RunAt(3, 40, 12);
        // Uses one of the two packs RunAt gave, so the 1 expected after the restart is a carried
        // count and not a default.
        Record.BuyHalloweenPackCompleted();
        Clock.Now = Start.AddDays(11);
        // Nothing here calls StartRunIfDue, so it is the intake that replaces the finished run,
        // and it does so before counting the 12 banked items. It may return null when there is
        // nothing to take in.
        Assert.Equal(0, SeasonalEventHome.Intake()?.added ?? 0); // the last run's banked items went with it
        Assert.True(HalloweenManager.IsRunning());
        Assert.Equal((0, 0, 0, 1), (Record.GetLevelCurrent(), Record.GetProgressCurrent(), Record.GetPending(), Record.GetAvailable()));
        Assert.Equal(20, HalloweenManager.NextTarget());
        Assert.True(HalloweenManager.IsCounting());
    }

    /// <summary>
    /// In the third case 15 and 40 make 55 items; 20 pass level 1 and 30 pass level 2, leaving 5
    /// towards level 3 and paying 10 + 20 coins. Past the last level the progress rests at its
    /// target of 40 and the surplus is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 1, 0, "1", 10)]           // exactly the target
    [InlineData(0, 0, 19, 0, 19, "", 0)]            // one short
    [InlineData(0, 15, 40, 2, 5, "1,2", 30)]        // several levels at once
    [InlineData(2, 35, 10, 3, 40, "3", 40)]         // the last level: the bar stays full
    [InlineData(1, 0, 500, 3, 40, "2,3", 60)]       // items past the last level are not counted
    [InlineData(3, 40, 50, 3, 40, "", 0)]           // items after the last level
    public void TheIntakeAtTheBoundaries(int level, int progress, int pending, int levelAfter, int progressAfter, string reached, int coins)
    {
        RunAt(level, progress, pending);
        var intake = HalloweenManager.AddProgress();
        Assert.NotNull(intake);
        Assert.Equal(reached, string.Join(",", intake.levelsReached));
        Assert.Equal((levelAfter, progressAfter, 0, coins), (Record.GetLevelCurrent(), Record.GetProgressCurrent(), Record.GetPending(), Coins));
        var fresh = new PlayerHalloweenEventData(); // what a restart reads
        Assert.Equal((levelAfter, progressAfter, 0), (fresh.GetLevelCurrent(), fresh.GetProgressCurrent(), fresh.GetPending()));
        // The pending items were used up, so a second call finds nothing to do and must not pay
        // again.
        Assert.Null(HalloweenManager.AddProgress());
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void TheRewardsOfEveryLevelReachedAreSummedForTheRewardWindow()
    {
        // 90 items are exactly 20 + 30 + 40, so the three levels are reached at once and their
        // coins, 10 + 20 + 40, arrive as one line of 70.
        RunAt(0, 0, 90);
        var intake = HalloweenManager.AddProgress()!;
        Assert.Equal("Coin 70|Ticket 1", string.Join("|", intake.rewards.Select(r => $"{r.rewardType} {r.value}")));
        Assert.Equal(1, DataPlayer.GetModule<PlayerInventoryData>().GetTicket());
    }

    [Fact]
    public void AZeroTargetPassesItsLevelAndFillsTheBarWithoutDividingByZero()
    {
        // The 10 items pass level 1 and leave 0, which is enough for level 2's target of 0 but not
        // for level 3, so the coins are 5 + 7.
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, """{"data":[{"level":1,"target":10,"rewards":"5,0,0,0,0,0,0,0,0"},{"level":2,"target":0,"rewards":"7,0,0,0,0,0,0,0,0"},{"level":3,"target":10,"rewards":"9,0,0,0,0,0,0,0,0"}]}""");
        RunAt(0, 0, 10);
        Assert.Equal("1,2", string.Join(",", HalloweenManager.AddProgress()!.levelsReached));
        Assert.Equal(12, Coins);
        // A target of 0 counts as a full bar; dividing 0 by 0 would give no usable number.
        Assert.Equal(1f, HalloweenManager.Fill(0, 0));
        Assert.Equal(0.5f, HalloweenManager.Fill(5, 10));
    }

    [Fact]
    public void BankedItemsAreSavedAtTheWinAndSurviveAQuitBeforeTheHome()
    {
        HalloweenManager.StartRunIfDue();
        HalloweenManager.AddProgressValue(12);
        HalloweenManager.AddProgressValue(9);
        // Built without the module cache, so it sees just what the two wins, 12 + 9, have already
        // written to the save.
        var afterRestart = new PlayerHalloweenEventData();
        Assert.Equal(21, afterRestart.GetPending());
        Assert.True(SeasonalEventHome.HasProgress());
        // Level 1 takes 20 of the 21 banked items and the remaining one counts towards level 2.
        Assert.Equal(1, SeasonalEventHome.Intake()!.levelsReached.Single());
        Assert.False(SeasonalEventHome.HasProgress());
        Assert.Equal((1, 1, 10), (Record.GetLevelCurrent(), Record.GetProgressCurrent(), Coins));
    }

    [Fact]
    public void NothingIsBankedOutsideARunOrOnceTheTrackIsFull()
    {
        // No run has been started yet, so these items are dropped and do not wait for a later run.
        HalloweenManager.AddProgressValue(12);
        Assert.Equal(0, Record.GetPending());
        RunAt(3, 40, 0);
        Assert.False(HalloweenManager.IsCounting());
        // The old run is over by day 12 and enough levels are done, so the switch alone keeps a
        // new run from starting.
        Prefs.SetString(KeyUtils.RemoteHalloween, "0,20");
        Clock.Now = Start.AddDays(12);
        Assert.False(HalloweenManager.StartRunIfDue());
    }

    [Fact]
    public void AGrantThatFailsLeavesTheLevelAndTheBankedItemsAsTheyWere()
    {
        var store = new FailingStore(KeyUtils.PlayerInventoryData);
        // The new store starts empty, so the preferences from the constructor have to be written
        // again.
        Prefs.Store = store;
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,20");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20);
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, ThreeLevels);
        // 15 and 40 items reach two levels, which makes the intake grant coins and so write the
        // inventory, the key that fails.
        RunAt(0, 15, 40);
        // Armed after the setup, so that the failure falls on the grant's own write.
        store.Armed = true;
        Assert.Throws<IOException>(() => HalloweenManager.AddProgress());
        var saved = new PlayerHalloweenEventData();
        // Progress and pending items must both be as before, so a later intake can still pay these
        // levels; saving the progress ahead of the grant would lose the reward.
        Assert.Equal((0, 15, 40), (saved.GetLevelCurrent(), saved.GetProgressCurrent(), saved.GetPending()));
    }

    /// <summary>A memory store whose next write of one key fails, once armed.</summary>
    private sealed class FailingStore(string key) : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();
        public bool Armed;

        public string GetString(string k, string defaultValue = "") => inner.GetString(k, defaultValue);
        public void SetString(string k, string value)
        {
            if (Armed && k == key)
            {
                // Disarmed before the throw, so one write fails and later ones go through.
                Armed = false;
                throw new IOException("disk full");
            }
            inner.SetString(k, value);
        }
        public int GetInt(string k, int defaultValue = 0) => inner.GetInt(k, defaultValue);
        public void SetInt(string k, int value) => inner.SetInt(k, value);
        public bool HasKey(string k) => inner.HasKey(k);
        public void DeleteKey(string k) => inner.DeleteKey(k);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() { }
        /// <summary>
        /// Writes made through Prefs inside the action still come through SetString above, so an
        /// armed failure can strike in the middle of a group.
        /// </summary>
        public void WriteTogether(Action writes) => inner.WriteTogether(writes);
        public IReadOnlyCollection<string> Keys => inner.Keys;
        public void Dispose() { }
    }
}
