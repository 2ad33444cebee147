/*
 * Runs the daily quests from published events to saved progress: the daily pick of seven rows, the
 * subjects that advance each quest, claims, the lock by player level, the change of day and the
 * repair of a loaded record. Events go through PublisherService, which holds them until Register
 * is called, so the progress tests register before they check a quest. Asserts read the player
 * module in memory, or go through Reloaded first when they must prove that something was saved.
 * The expected ids depend on the stored level, spin count and group positions, so a test sets
 * these before the rows are drawn.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Quests;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

public class QuestTests : FrameTest
{
    public QuestTests()
    {
        // Level 20 is past the quest unlock but below 25, where the pass opens, so the pass quest
        // is not on offer unless a test raises the level.
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20); // quests unlock at 11
        DailyQuestConfigDatas.Random = new SeededRandom(7);
    }

    /// <summary>
    /// Fetched anew on each use, so that after DataPlayer.Reset it gives the reloaded module and
    /// not a stale one.
    /// </summary>
    private static PlayerDailyQuestData Quests => DataPlayer.GetModule<PlayerDailyQuestData>();

    private static void Publish(SubjectType s, int n) => PublisherService.NotifyListener(new BaseListenerData(s, n));

    /// <summary>
    /// Looks only among today's seven ids and throws if none has the type, so a test may ask only
    /// for types in the current pick.
    /// </summary>
    private static QuestProgress QuestOf(ArchievementType type) =>
        Quests.dailyQuestData.questIds.Select(id => Quests.GetQuestProgress(id)!).First(q => q.type == type);

    /// <summary>Reads the saved quests again, as a restart would.</summary>
    private static PlayerDailyQuestData Reloaded()
    {
        // Drops the modules held in memory; the next GetModule has to build the record from the
        // store, so progress that was not saved would be missing.
        DataPlayer.Reset();
        return Quests;
    }

    [Fact]
    public void EventsPublishedBeforeTheHubRegistersAreDeliveredOnceAndSavedWithTheEvent()
    {
        Publish(SubjectType.WinLevelNormalMode, 1);
        Publish(SubjectType.UsingBooster, 1);
        Assert.Equal(2, PublisherService.PendingCount);
        // The events are only held so far; no quest has moved.
        Assert.Equal(0, QuestOf(ArchievementType.WinLevelNormalMode).progress);

        PublisherService.Register();
        PublisherService.Register(); // a second registration leaves one subscriber per subject
        Publish(SubjectType.WinLevelNormalMode, 1);
        // A subject of None moves no quest and is not held either, as the pending count of zero
        // below shows.
        Publish(SubjectType.None, 5);

        var saved = Reloaded();
        var id = saved.dailyQuestData.questIds.First(i => saved.GetQuestProgress(i)!.type == ArchievementType.WinLevelNormalMode);
        // One held win and one published after registering make 2. A second subscriber would count
        // the later win twice and give 3.
        Assert.Equal(2, saved.GetQuestProgress(id)!.progress);
        Assert.Equal(1, saved.dailyQuestData.dailyQuest.Values.First(q => q.type == ArchievementType.UsingBooster).progress);
        Assert.Equal(0, PublisherService.PendingCount);
    }

    [Fact]
    public void TheFirstPickWithDefaultsAndItsNextValues()
    {
        // Reading the ids makes the first pick, which also stores where each group goes on. The
        // sixth place gave 7 and stores 8, the seventh gave 10 and stores 11, so this assert has
        // to come before the next one.
        Assert.Equal([0, 1, 2, 3, 6, 7, 10], Quests.dailyQuestData.questIds);
        Assert.Equal((3, 6, 8, 11), (Prefs.GetInt(DailyQuestConfigDatas.Type2), Prefs.GetInt(DailyQuestConfigDatas.Type3),
            Prefs.GetInt(DailyQuestConfigDatas.Type4), Prefs.GetInt(DailyQuestConfigDatas.Type5)));
    }

    [Fact]
    public void EachNewDayDrawsSevenRowsThatTurnThroughTheirGroups()
    {
        Prefs.SetInt(KeyUtils.PlayerDayOnline, 8); // the fourth quest alternates for a player who took no pack
        Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, 6);
        var table = DailyQuestConfigDatas.BuiltIn();
        // Each call stands for a new day and moves the groups on. ToList draws the six days once;
        // left lazy, every assert below would draw again and see other rows.
        var days = Enumerable.Range(0, 6).Select(_ => table.GetListDailyQuestID()).ToList();
        foreach (var day in days)
        {
            Assert.Equal(7, day.Count);
            Assert.Equal([0, 1, 2], day.Take(3));
            Assert.All(day, id => Assert.NotNull(table.GetDailyQuestProgressData(id)));
        }
        Assert.Equal([3, 4, 3, 4, 3, 4], days.Select(d => d[3]));
        Assert.Equal([7, 8, 9, 7, 8, 9], days.Select(d => d[5]));
        Assert.All(days, d => Assert.Contains(d[6], new[] { 10, 11, 12 }));
        Assert.All(days.Skip(1), d => Assert.NotEqual(12, d[6])); // five spins done today: the spin quest gives way
    }

    [Theory]
    [InlineData(27, 0, 11)]
    [InlineData(28, 0, 12)] // far enough into the pass: the spin quest, while fewer than five spins are done today
    [InlineData(28, 5, 10)]
    public void ThePassQuestIsOfferedBelowPassLevel28(int passLevel, int spins, int expected)
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 30); // the pass opens at 25
        Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, spins);
        // Puts the seventh place at the pass row. Pass level 27 keeps 11; at 28 it gives way to
        // 12, or to 10 once five spins are done.
        Prefs.SetInt(DailyQuestConfigDatas.Type5, 11);
        // Set on the record in memory and not saved, so a DataPlayer.Reset before the draw would
        // lose it.
        DataPlayer.GetModule<PlayerBattlePassData>().Record.levelCurrent = passLevel;
        Assert.Equal(expected, DailyQuestConfigDatas.BuiltIn().GetListDailyQuestID()[6]);
    }

    [Theory]
    [InlineData(ArchievementType.WinLevelNormalMode, SubjectType.WinLevelNormalMode, new[] { 1, 1, 1 }, QuestState.Done)]
    [InlineData(ArchievementType.WinLevelNormalMode, SubjectType.WinLevelHard, new[] { 1, 1, 1 }, QuestState.Doing)]
    [InlineData(ArchievementType.UsingBooster, SubjectType.UsingBooster, new[] { 1 }, QuestState.Doing)]
    [InlineData(ArchievementType.UsingBooster, SubjectType.UsingBooster, new[] { 1, 1 }, QuestState.Done)]
    [InlineData(ArchievementType.WinStreak, SubjectType.WinStreak, new[] { 1, 2, 0, 1, 2 }, QuestState.Doing)]
    [InlineData(ArchievementType.WinStreak, SubjectType.WinStreak, new[] { 1, 2, 3 }, QuestState.Done)]
    [InlineData(ArchievementType.Login, SubjectType.Login, new[] { 1 }, QuestState.Done)]
    [InlineData(ArchievementType.OnlineTime, SubjectType.OnlineTime, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, QuestState.Done)]
    [InlineData(ArchievementType.WatchAdsReward, SubjectType.WatchAdsReward, new[] { 1 }, QuestState.Doing)]
    public void EachSubjectAdvancesItsOwnQuest(ArchievementType kind, SubjectType subject, int[] numbers, QuestState expected)
    {
        PublisherService.Register();
        // Most subjects add their number, so two boosters of 1 complete that quest. A win streak
        // carries its current length instead: 1, 2, 0, 1, 2 leaves the progress at 2, where adding
        // would give 6 and complete it.
        foreach (var n in numbers) Publish(subject, n);
        var quest = QuestOf(kind);
        Assert.Equal(expected, quest.state);
        if (kind == ArchievementType.WinStreak) Assert.Equal(numbers[^1], quest.progress);
    }

    [Fact]
    public void DoneAndClaimedQuestsTakeNoMoreAndAClaimIsKept()
    {
        PublisherService.Register();
        var completed = new List<(int id, int before)>();
        // The message carries the quest id and the progress before the completing event.
        Listen<int, int>(MessageKey.Panel.ShowDailyQuestCompletedTask, (id, before) => completed.Add((id, before)));
        for (var i = 0; i < 5; i++) Publish(SubjectType.WinLevelNormalMode, 1);
        var quest = QuestOf(ArchievementType.WinLevelNormalMode);
        // The target is 3, so the fourth and fifth wins change nothing, and completion is
        // announced once, as quest 1 coming from 2.
        Assert.Equal((QuestState.Done, 3L), (quest.state, quest.progress));
        Assert.Equal([(1, 2)], completed);
        Assert.True(Quests.IsHasQuestDone());

        Assert.False(Quests.Claim(2)); // still doing
        Assert.True(Quests.Claim(1));
        Publish(SubjectType.WinLevelNormalMode, 1);
        var saved = Reloaded().GetQuestProgress(1)!;
        // Read back from the store: the claim was saved, and the win published after it did not
        // raise the count.
        Assert.Equal((QuestState.Claimed, 3L, 2), (saved.state, saved.progress, saved.layer));
    }

    [Fact]
    public void WhileQuestsAreLockedOnlyTheCheckInAdvances()
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 3);
        PublisherService.Register();
        var toasts = 0;
        Listen<int, int>(MessageKey.Panel.ShowDailyQuestCompletedTask, (_, _) => toasts++);
        Publish(SubjectType.WinLevelNormalMode, 1);
        Publish(SubjectType.Login, 1);
        Assert.Equal(0, QuestOf(ArchievementType.WinLevelNormalMode).progress);
        Assert.Equal(QuestState.Done, QuestOf(ArchievementType.Login).state);
        // The check-in completes while quests are locked, but its completion message is held back.
        Assert.Equal(0, toasts);
    }

    // The seventh quest: stored 11 follows the pass rule; with the pass locked and few spins it is the spin quest.
    [Theory]
    [InlineData("2026-03-15 08:00", true)]   // the next morning
    [InlineData("2026-05-02 08:00", true)]   // weeks later: one new day
    [InlineData("2026-03-14 23:59", false)]  // later the same day
    [InlineData("2026-03-13 08:00", false)]  // clock set back a day
    [InlineData("2026-02-20 08:00", false)]  // clock set back to a later day of an earlier month
    public void ANewDayIsAPlainDateComparison(string now, bool newDay)
    {
        PublisherService.Register();
        Publish(SubjectType.WinLevelNormalMode, 1);
        // Points, a chest and one win give the reset something to clear, so a wrong reset or a
        // missing one shows in each of them.
        Quests.AddQuestPoint(20);
        Quests.AddReceivedChest(0);
        // The clock moves only after the progress is made on 14 March. 20 February has the higher
        // day number, so comparing days of the month alone would wrongly take it for a new day.
        Clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

        Quests.ResetDailyQuest();
        Quests.ResetDailyQuest(); // the window's midnight count-down and the day cycle both ask: one reset
        Assert.Equal(newDay ? 0 : 20, Quests.GetQuestPoint());
        Assert.Equal(!newDay, Quests.IsReceivedChest(0));
        Assert.Equal(newDay ? 0 : 1, Quests.GetQuestProgress(1)!.progress);
        // One reset turns the sixth place from 7 to 8; a second would have moved it on to 9.
        Assert.Equal(newDay ? [0, 1, 2, 3, 6, 8, 12] : [0, 1, 2, 3, 6, 7, 10], Quests.dailyQuestData.questIds);
    }

    [Fact]
    public void ASavedCountAtItsTargetIsDoneAtLoadAndAnUnknownIdIsPickedAgain()
    {
        var record = new DailyQuestData
        {
            dateInitQuest = Start,
            questIds = [0, 1, 2, 3, 6, 7, 10],
            dailyQuest = { [1] = new QuestProgress { progress = 3, type = ArchievementType.WinLevelNormalMode } },
        };
        // Saved before the first use of Quests, so the module loads this record. Its count of 3
        // meets the target while no state was set, and loading has to mark it done.
        SavedDocument.Save(KeyUtils.PlayerDailyQuestData, record);
        Assert.Equal(QuestState.Done, Quests.GetQuestProgress(1)!.state);

        record.questIds = [0, 1, 2, 3, 6, 7, 99];
        SavedDocument.Save(KeyUtils.PlayerDailyQuestData, record);
        // The module is already in memory with the earlier record, so only a reload reads the one
        // with id 99. No row has that id, so it is replaced and named in an error line.
        Assert.DoesNotContain(99, Reloaded().dailyQuestData.questIds);
        Assert.Contains(Errors, e => e.Contains("99"));
    }
}
