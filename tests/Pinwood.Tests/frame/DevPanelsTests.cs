/*
 * Checks which developer panels exist in each development state and what their buttons do to the
 * saved data. A test first puts a DevelopementManager in place through Holder, then builds a panel
 * with DevPanelsView, clicks or calls it, and reads the outcome from the DataPlayer modules, Prefs
 * or the panel's own texts. The order matters, because a panel decides whether it may exist while
 * it is being built. Scene changes are not carried out here but collected from the message bus in
 * a list.
 */
using Pinwood.Engine;
using Pinwood.Events.Daily;
using Pinwood.Features;
using Pinwood.Features.Quests;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

public sealed class DevPanelsTests : FrameTest
{
    private readonly List<SceneName> scenes = new();

    public DevPanelsTests() => Listen<SceneName>(MessageKey.SceneManager.ChangeScene, scenes.Add);

    private static void Holder(DevelopementState state)
    {
        // The state is set before the component is added, so that the manager finds it on waking.
        DevelopementManager.ConfiguredState = state;
        new GameObject("DevelopementManager").AddComponent<DevelopementManager>();
    }

    private static GameObject Panel<T>() where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, new RectTransform());
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// With a null state no manager object is made. The panels then stay off, although FrameTest
    /// has configured Unlock.
    /// </summary>
    [Theory]
    [InlineData(DevelopementState.Unlock, true, true)]
    [InlineData(DevelopementState.Lock, false, true)]
    [InlineData(DevelopementState.Product, false, false)]
    [InlineData(null, false, false)]
    public void ThePlayPanelExistsOnlyInUnlockAndTheOthersAlsoInLock(DevelopementState? state, bool play, bool others)
    {
        if (state is { } s) Holder(s);
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();

        // Added directly, a panel without permission switches its own object off; the builders
        // below return null instead.
        Assert.Equal([play, others, others], new[] { Panel<DevSettings>(), Panel<DevHomeTest>(), Panel<DevSettingDaily>() }.Select(p => p.ActiveSelf));
        Assert.Equal(play, DevPanelsView.BuildSettings(canvas.Transform) is not null);
        Assert.Equal(others, DevPanelsView.BuildHome(canvas.Transform) is not null);
        Assert.Equal(others, DevPanelsView.BuildDaily(canvas.Transform) is not null);
    }

    private DevSettings Settings(string typed)
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var settings = DevPanelsView.BuildSettings(canvas.Transform)!;
        // The text goes through the field's own filter, so what the panel reads can differ from
        // what was typed.
        settings.txtNumber!.Text = typed;
        return settings;
    }

    /// <summary>
    /// The 980 is the highest level accepted, as 981 is refused below, and spaces around a number
    /// do no harm.
    /// </summary>
    [Theory]
    [InlineData("25", 25)]
    [InlineData(" 7 ", 7)]
    [InlineData("980", 980)]
    public void AGoodLevelNumberIsSavedAndThePlayStartsAgainAtIt(string typed, int level)
    {
        Holder(DevelopementState.Unlock);
        // Set beforehand so that the null at the end proves that the jump clears it.
        GameManager.StartLevel = 3;

        Assert.True(Settings(typed).ChangeScrewReady());

        Assert.Equal(level, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal([SceneName.Gameplay], scenes);
        Assert.Null(GameManager.StartLevel);
    }

    /// <summary>
    /// The filter decides some of these messages: "abc" leaves nothing and is treated like an empty
    /// field, and the long number is cut to 999999 before the range check. "1-2" passes the filter
    /// and fails as a number.
    /// </summary>
    [Theory]
    [InlineData("-3", "no level -3")]
    [InlineData("0", "no level 0")]
    [InlineData("981", "no level 981")]
    [InlineData("1-2", "not a level number")]
    [InlineData("abc", "Type a level number")] // the field takes digits and the minus sign only
    [InlineData("99999999999", "no level 999999")] // and six of them
    [InlineData("", "Type a level number")]
    public void ABadLevelNumberIsRefusedWithAMessageAndChangesNothing(string typed, string message)
    {
        Holder(DevelopementState.Unlock);
        var settings = Settings(typed);
        // The stored text is compared before and after, so a write that changes any part of the
        // level record would show.
        var saved = Prefs.GetString(KeyUtils.PlayerLevelData);

        Assert.False(settings.ChangeScrewReady());

        Assert.Contains(message, settings.txtMessage!.Text);
        Assert.Equal(saved, Prefs.GetString(KeyUtils.PlayerLevelData));
        Assert.Empty(scenes);
    }

    [Theory]
    [InlineData(DevelopementState.Product)]
    [InlineData(DevelopementState.Lock)]
    public void TheJumpIsRefusedOutsideUnlockEvenWhenCalled(DevelopementState state)
    {
        // The builder returns null outside Unlock, so the component is added by hand and given its
        // own field. The 25 is a valid level, which leaves the state as the reason for the
        // refusal.
        var settings = Panel<DevSettings>().GetComponent<DevSettings>()!;
        Holder(state);
        settings.txtNumber = new GameObject("Field", new RectTransform()).AddComponent<TextField>();
        settings.txtNumber.Text = "25";

        Assert.False(settings.ChangeScrewReady());
        Assert.Empty(scenes);
    }

    [Fact]
    public void TheFrameCounterRunsOnlyWhileThePanelIsOpenFromOneSecondOn()
    {
        Holder(DevelopementState.Unlock);
        var settings = Settings("");

        settings.OnClickDevSetting();
        Assert.True(settings.panel!.ActiveSelf);
        // Half a second is too short for a first reading, and the 2 seconds with the panel closed
        // do not count.
        Host.Advance(0.5f);
        settings.OnClickDevSetting();
        Host.Advance(2f);
        Assert.False(settings.panel.ActiveSelf);
        Assert.Equal("FPS: -", settings.txtFps!.Text);

        settings.OnClickDevSetting();
        // With the earlier half second this would make 1.4 s, yet there is still no reading:
        // opening the panel starts the count again. It appears after 1.1 s.
        Host.Advance(0.9f);
        Assert.Equal("FPS: -", settings.txtFps.Text);
        Host.Advance(0.2f);
        Assert.Equal("FPS: <color=red>60</color>", settings.txtFps.Text);
    }

    [Fact]
    public void TheQuestsButtonOfTheHomeStripCompletesEveryQuestOfTheDay()
    {
        Holder(DevelopementState.Lock);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20); // the quests are unlocked
        // FrameTest resets this service for each test, so it is registered again here, before the
        // quest record is fetched.
        PublisherService.Register();
        var quests = DataPlayer.GetModule<PlayerDailyQuestData>();
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var strip = DevPanelsView.BuildHome(canvas.Transform)!;
        // No quest may be done beforehand, or the check after the click would prove nothing.
        Assert.DoesNotContain(quests.dailyQuestData.questIds, id => quests.GetQuestProgress(id)!.state == QuestState.Done);

        strip.dailyquest!.OnClick.Invoke();

        Assert.All(quests.dailyQuestData.questIds, id => Assert.Equal(QuestState.Done, quests.GetQuestProgress(id)!.state));
    }

    private static DevHomeTest HomeStrip()
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        return DevPanelsView.BuildHome(canvas.Transform)!;
    }

    [Fact]
    public void ThePassButtonOfTheHomeStripRaisesThePassByOneLevel()
    {
        Holder(DevelopementState.Lock);
        // Starts at level 3, so the two clicks must lead to 5.
        var pass = Pinwood.Tests.Features.OpenPass.Make(levelCurrent: 3);
        var strip = HomeStrip();

        strip.levelBattlePass!.OnClick.Invoke();
        strip.levelBattlePass.OnClick.Invoke();

        Assert.Equal(5, pass.playerBattlePassData.GetLevelCurrent());
        // A new record object reads from the store, which shows that the levels were saved and not
        // just changed in memory.
        Assert.Equal(5, new PlayerBattlePassData().GetLevelCurrent()); // saved
    }

    /// <summary>
    /// The first level needs 20 items: of 25 typed, 20 complete it, 5 stay as progress and its 10
    /// coins are paid. Seven items stay below the target, and an empty field counts as none.
    /// </summary>
    [Theory]
    [InlineData("25", 1, 5, 10)] // level 1 of 20 reached, 5 over toward the next, its 10 coins granted
    [InlineData("7", 0, 7, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData("0", 0, 0, 0)]
    public void TheItemsButtonOfTheHomeStripAppliesTheTypedItemsToTheEvent(string typed, int level, int progress, int coins)
    {
        Holder(DevelopementState.Lock);
        // The remote settings and the completed levels are stored before the run is started,
        // because StartRunIfDue depends on them; its result is asserted so that a run that did not
        // start is noticed here.
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,20");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20);
        Prefs.SetString(KeyUtils.RemoteHalloweenReward,
            """{"data":[{"level":1,"target":20,"rewards":"10,0,0,0,0,0,0,0,0"},{"level":2,"target":30,"rewards":"20,0,0,0,0,0,0,0,0"}]}""");
        Assert.True(Pinwood.Events.Seasonal.HalloweenManager.StartRunIfDue());
        var strip = HomeStrip();
        strip.txtProgressHalloween!.Text = typed;

        strip.progressHalloween!.OnClick.Invoke();

        var record = DataPlayer.GetModule<Pinwood.Events.PlayerHalloweenEventData>();
        // Nothing may be left pending: the click has to apply the items at once.
        Assert.Equal((level, progress, 0), (record.GetLevelCurrent(), record.GetProgressCurrent(), record.GetPending()));
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }

    [Fact]
    public void TheCalendarPanelMarksTheSelectedDayWonAndTheCalendarShowsItAtOnce()
    {
        Holder(DevelopementState.Lock);
        // The calendar needs levels to offer, and empty ones will do as none is played. The source
        // is static, so the finally block clears it for later tests.
        DailyChallengeManager.PoolSource = () => Enumerable.Range(0, 40).Select(_ => new Pinwood.Puzzle.LevelData()).ToList();
        try
        {
            var layer = new GameObject("Layer", new RectTransform());
            layer.AddComponent<Canvas>();
            var calendar = (DailyChallengePanel)DailyChallengeWindows.Build(layer.Transform);
            calendar.parent!.SetActive(true); // as the windows manager opens it
            calendar.Show();
            Host.Advance(1f);
            // Closed menus keep their buttons in the tree, so only those active in the hierarchy
            // count as shown; Named fails unless exactly one of them has the name.
            Button[] Shown() => [.. layer.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy)];
            Button Named(string name) => Shown().Single(b => b.Name == name);
            Assert.Equal("0/27", calendar.txtProgress!.Text);

            Named("DEV").OnClick.Invoke();
            Named("Win day").OnClick.Invoke();

            var record = DataPlayer.GetModule<PlayerDailyChallengeData>();
            Assert.True(record.GetDayCompleted(Start.Year, Start.Month, Start.Day));
            Assert.Equal("1/27", calendar.txtProgress.Text);
            // the calendar moves on to a day still to win, as after a played win, so each tap fills one more day
            var next = DailyChallengeManager.Instance!.timeChallange;
            // The day to win next is read before the second click, which moves the selection on
            // again.
            Assert.NotEqual(Start.Day, next.day);
            Named("Win day").OnClick.Invoke();
            Assert.True(record.GetDayCompleted(next.year, next.month, next.day));
            Assert.Equal("2/27", calendar.txtProgress.Text);
            Named("DEV").OnClick.Invoke();
            // The second tap on DEV closes the menu, so its button is no longer among those shown.
            Assert.DoesNotContain(Shown(), b => b.Name == "Win day");
        }
        finally { DailyChallengeManager.PoolSource = null; }
    }
}
