/*
 * Drives the game manager through its public calls and through the host's steps and pauses, then
 * checks its window list, purchase offers, lives, online seconds and counters. Settings that a
 * test depends on go into Prefs before Manager() is called, so the manager starts with them. Tests
 * about offers call WatchWindows first, and the windows and packs asked for then collect in one
 * list, in order. Pausing and resuming the runtime plays the part of a player who leaves the app
 * and comes back.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using static Pinwood.Screens.Placement;

namespace Pinwood.Tests.Frame;

public class GameManagerTests : FrameTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test and theory row, so this list starts
    /// empty without a reset.
    /// </summary>
    private readonly List<string> opened = new();

    /// <summary>Stands in for the windows manager: runs each request's action at once and notes what opened.</summary>
    private void WatchWindows()
    {
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, show) =>
        {
            // The name is added before show() runs, so a pack message sent by that action lands
            // behind it, as in "Popup_IAP", "pack 5".
            opened.Add(p.ToString());
            show();
        });
        Listen<int>(MessageKey.Popup.ShowSelectedPack, id => opened.Add("pack " + id));
    }

    /// <summary>
    /// Steps are a small script: + adds a window, - removes it by name, ^ drops the last and !
    /// clears the list. Adding the window that is already on top changes nothing, but the same
    /// window may return further up: Win, Shop, Win less two leaves Win. Removing from an empty
    /// list or naming an absent window is harmless, and an empty list counts as Home.
    /// </summary>
    [Theory]
    [InlineData("", "", Home)]
    [InlineData("+Home", "Home", Home)]
    [InlineData("+Win +Win", "Win", Win)]
    [InlineData("+Win +Shop +Win ^ ^", "Win", Win)]
    [InlineData("^", "", Home)]
    [InlineData("+Gameplay +Popup_Settings +Popup_Message -Popup_Settings", "Gameplay Popup_Message", Popup_Message)]
    [InlineData("+Gameplay +Popup_Message +Popup_Message -Popup_Message -Popup_Message", "Gameplay", Gameplay)]
    [InlineData("+Gameplay +Win -Popup_Lose", "Gameplay Win", Win)]
    [InlineData("+Gameplay +Win !", "", Home)]
    public void TheOpenWindowList(string steps, string list, Placement top)
    {
        var gm = Manager();
        // Dropping empty entries makes the script "" run no steps; otherwise step[0] would fail on
        // an empty string.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step[0])
            {
                case '+': gm.AddPlacement(Enum.Parse<Placement>(step[1..])); break;
                case '-': gm.RemovePlacement(Enum.Parse<Placement>(step[1..])); break;
                case '^': gm.RemoveLastPlacement(); break;
                case '!': gm.ResetPlacement(); break;
            }
        }
        Assert.Equal(list, string.Join(" ", gm.placementList));
        Assert.Equal(top, gm.GetCurrentPlacement());
    }

    /// <summary>
    /// Replays count only while the level number stays the same. Two replays of 7 are too few; the
    /// 8 breaks the run, so the next two 7s again make two, and the last 7 makes three.
    /// </summary>
    [Fact]
    public void TheThirdReplayInARowOpensTheReplayOffer()
    {
        WatchWindows();
        var gm = Manager();
        gm.AddReplayCount(7);
        gm.AddReplayCount(7);
        gm.ShowIAPPack();
        Assert.Equal(GameState.Playing, gm.gameState);
        gm.AddReplayCount(8);
        gm.AddReplayCount(7);
        gm.AddReplayCount(7);
        gm.ShowIAPPack();
        Assert.Empty(opened);

        gm.AddReplayCount(7);
        gm.ShowIAPPack();
        // Opening the offer pauses the game and spends the count; the earlier calls, which opened
        // nothing, left the state at Playing.
        Assert.Equal(GameState.Pause, gm.gameState);
        Assert.Equal(["Popup_IAP", "pack 5"], opened);
        Assert.Equal(0, gm.replayCount);
    }

    /// <summary>
    /// The first interstitial opens pack 4, the second entry of the stored list. It is not part of
    /// the following three: calls two and three open nothing, and call four opens the remove-ads
    /// window and sets the count back to 0.
    /// </summary>
    [Fact]
    public void InterstitialsOpenTheRemoveAdsOfferFirstThenEveryThird()
    {
        WatchWindows();
        Prefs.SetString(KeyUtils.RemoteIAPAdsInter, "1-5,4,11");
        var gm = Manager();
        gm.AddCountShowInter();
        Assert.Equal(["Popup_IAP", "pack 4"], opened);
        Assert.Equal(1, Prefs.GetInt("FirstTimeShowRemoveAdsPopup"));

        opened.Clear();
        gm.AddCountShowInter();
        gm.AddCountShowInter();
        Assert.Empty(opened);
        gm.AddCountShowInter();
        Assert.Equal(["Popup_IAP_RemoveAds"], opened);
        Assert.Equal(0, gm.CountShowInter);
    }

    /// <summary>
    /// A life is lost only when the level was in play at the pause, the resume finds a scene
    /// outside gameplay and no unlimited window is running. Each of the other rows breaks one of
    /// these conditions and keeps all 5 lives.
    /// </summary>
    [Theory]
    [InlineData(SceneName.Home, false, 1, GameState.Playing)]
    [InlineData(SceneName.Gameplay, false, 0, GameState.Playing)]
    [InlineData(SceneName.Gameplay_Daily2, false, 0, GameState.Playing)]
    [InlineData(SceneName.Home, true, 0, GameState.Playing)]
    [InlineData(SceneName.Home, false, 0, GameState.Pause)]
    public void LeavingALevelAndResumingOutsideGameplayCostsOneLife(SceneName resumeIn, bool unlimited, int livesLost, GameState whenLeft)
    {
        var gm = Manager();
        Host.Step();
        if (unlimited) DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(60);
        gm.gameState = whenLeft;
        Runtime.SetPaused(true);
        // The scene changes while the runtime is paused, so the resume finds a different place
        // from the one that was left.
        Singleton<CustomSceneManager>.Instance!.CurrentScene = resumeIn;
        Runtime.SetPaused(false);
        // With the state moved to Home, the second pause and resume must not charge for the same
        // level again.
        if (resumeIn == SceneName.Home) gm.gameState = GameState.Home;
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);

        Assert.Equal(5 - livesLost, DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent());
        Assert.Equal(0, Prefs.GetInt(KeyUtils.LastOnlineGameplayScene));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void TheLifeSpendIsReportedOnlyWhenALifeWasSpent(int lives, int reports)
    {
        // The document is stored ahead of the manager because the lives module reads it once, when
        // it is first used.
        Prefs.SetString(KeyUtils.LiveData, JsonFormat.Serialize(new LiveData { liveCurrent = lives, timeRegenFullLive = Start.AddHours(1) }));
        new GameObject("Analytics").AddComponent<Pinwood.Services.CloudServicesManager>();
        var gm = Manager();
        gm.gameState = GameState.Playing;
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Equal(Math.Max(0, lives - 1), DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent());
        var report = Lines.Where(l => l.Text.StartsWith("resource_spend", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        Assert.Equal(reports, report.Count);
        // The balance in the report is the count before the spend: 3, although 2 lives are left.
        // The spelling "ballance" is part of the text being matched.
        if (reports > 0) Assert.Contains($"ballance = {lives}, item = start_game_life, item_type = life_out", report[0]);
    }

    /// <summary>
    /// With no counter running the manager's own seconds are 0, so writing them at the pause would
    /// wipe the stored 300.
    /// </summary>
    [Fact]
    public void APauseWithoutTheOnlineCounterKeepsTheStoredSeconds()
    {
        Prefs.SetInt(KeyUtils.PlayerOnlineTimeOnDay, 300);
        Manager();
        Host.Step();
        Runtime.SetPaused(true);
        Assert.Equal(300, Prefs.GetInt(KeyUtils.PlayerOnlineTimeOnDay));
    }

    /// <summary>
    /// One step and 2.5 seconds add three counted seconds, with a stop at 900. A message goes out
    /// when the count reaches a full minute: 58 to 61 passes 60 and 899 to 900 reaches the
    /// fifteenth minute, while 50 to 53 reaches none.
    /// </summary>
    [Theory]
    [InlineData(899, 900, 1)]
    [InlineData(900, 900, 0)]
    [InlineData(50, 53, 0)]
    [InlineData(58, 61, 1)]
    public void TheOnlineCounterCountsSecondsUpTo900(int stored, int after, int minutes)
    {
        // Switch 1 and level 0 open the daily quests to a new player; the counter does not start
        // without them.
        Prefs.SetString(KeyUtils.RemoteDailyQuest, "1,0");
        Prefs.SetInt(KeyUtils.PlayerOnlineTimeOnDay, stored);
        var heard = 0;
        Action<BaseListenerData> listener = _ => heard++;
        PublisherService.RegisterListener(SubjectType.OnlineTime, listener);
        try
        {
            var gm = Manager();
            Host.Step();
            Assert.True(gm.isInit);
            Host.Advance(2.5f);
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);
            Assert.Equal(after, Prefs.GetInt(KeyUtils.PlayerOnlineTimeOnDay));
            Assert.Equal(minutes, heard);
        }
        finally { PublisherService.UnregisterListener(SubjectType.OnlineTime, listener); }
    }

    /// <summary>
    /// No quest setting is stored and no level is completed, so the quests are still locked and the
    /// stored 10 is not even loaded.
    /// </summary>
    [Fact]
    public void TheOnlineCounterWaitsForTheDailyQuests()
    {
        Prefs.SetInt(KeyUtils.PlayerOnlineTimeOnDay, 10);
        var gm = Manager();
        Host.Advance(2);
        Assert.Null(gm.countTimeOnline);
        Assert.Equal(0, gm.timeOnline);
    }

    [Fact]
    public void TheAlternativeLevelList()
    {
        var gm = Manager();
        gm.levelsVN = new LevelsDataSO { levels = Enumerable.Range(0, 30).Select(_ => new LevelData()).ToList() };
        Assert.Same(gm.levelsVN.levels[4], gm.GetLevelVN(5));
        Assert.Same(gm.levelsVN.levels[28], gm.GetLevelVN(29));
        // Level numbers start at 1, so level 5 is index 4. From 30 on, any level from index 11 to
        // 29 may be given, so twenty requests are checked against the range instead of one exact
        // level.
        for (var i = 0; i < 20; i++) Assert.InRange(gm.levelsVN.levels.IndexOf(gm.GetLevelVN(30 + i)!), 11, 29);
        Assert.Null(gm.GetLevelVN(0));
    }

    [Fact]
    public void LevelStartsCountTowardTheNextInterstitial()
    {
        var gm = Manager();
        gm.AddPlayCount();
        gm.AddPlayCount();
        Assert.Equal(2, gm.PlayCount);
        gm.ResetPlayCount();
        Assert.Equal(0, gm.PlayCount);
    }
}
