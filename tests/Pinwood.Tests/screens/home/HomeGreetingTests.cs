/*
 * Sets up a player's saved state, lets the home open and checks the single greeting it chose. Each
 * Arrival row is written into preferences, player data, the clock and the HomeSeams hooks before
 * ArriveHome runs, because the choice is made on arrival. WatchOffers plays the part of the popup
 * windows, so the theory compares both the greeting and the packs announced through messages. The
 * remaining tests call ArriveHome more than once to check what one arrival leaves behind for the
 * next, such as a raised threshold or a cleared game mode.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>Which one thing greets the player when the home opens, by the state it opens in.</summary>
public class HomeGreetingTests : HomeTest
{
    /// <summary>The state of an arrival at home. Levels of the game's content: 12 normal, 15 hard, 20 and 30 super-hard.</summary>
    public sealed record Arrival(string Name)
    {
        /// <summary>
        /// The defaults describe a later visit with lives left, a normal level and nothing to
        /// introduce, which greets with nothing (the "normal level" row). A row therefore sets just
        /// the values that move it away from that; changing a default changes the meaning of every
        /// row that leaves it out.
        /// </summary>
        public bool FirstHome { get; init; }
        public int Level { get; init; } = 12;
        public int Lives { get; init; } = 5;
        public bool Unlimited { get; init; }
        public int Completed { get; init; }
        public int DaysAway { get; init; }
        public bool FromDaily { get; init; }
        /// <summary>
        /// One answer for all features: the hook built from it ignores which feature is asked
        /// about.
        /// </summary>
        public bool FeaturesInGame { get; init; } = true;
        public bool SeasonalProgress { get; init; }
        public bool SeasonOver { get; init; }
        /// <summary>
        /// Off by default but with level 25 filled in, so a row with 25 levels completed can show
        /// that reaching the level is not enough while the switch is off.
        /// </summary>
        public (bool on, int level) Pass { get; init; } = (false, 25);
        public (string key, int value)[] Ints { get; init; } = [];
        public (string key, string value)[] Texts { get; init; } = [];
        /// <summary>
        /// Replaces the text a record generates from all its properties, so a row is named by its
        /// short description.
        /// </summary>
        public override string ToString() => Name;
    }

    private const string CheckIn = KeyUtils.NewDayCheckIn, QuestShown = KeyUtils.ShowDailyQuestUnlockFeature;

    /// <summary>
    /// Pack and Intro build a fresh expected greeting for a row. It is compared as a whole with
    /// LastGreeting, so a wrong pack or feature fails even when the kind is right.
    /// </summary>
    private static HomeGreeting Pack(int id) => new(HomeGreetingKind.PackOffer, PackId: id);
    private static HomeGreeting Intro(HomeFeature f) => new(HomeGreetingKind.Introduction, f);

    /// <summary>
    /// Several rows meet two conditions at once to pin down which one wins. With 11 levels
    /// completed and no lives, the quest introduction beats pack 10; take the feature out of the
    /// game, or arrive from a daily game, and the same player gets pack 10. Rows around a limit
    /// come in pairs, such as 6 and 7 days away or 29 and 30 levels done.
    /// </summary>
    public static TheoryData<Arrival, HomeGreeting> Arrivals => new()
    {
        // the welcome-back panel and the daily reward take the entry themselves
        { new("away 7 days, welcome back on") { DaysAway = 7, Lives = 0, Ints = [(KeyUtils.RemoteWelcomeBackGift, 1)] }, new(HomeGreetingKind.WelcomeBack) },
        { new("away 6 days, welcome back on") { DaysAway = 6, Lives = 0, Ints = [(KeyUtils.RemoteWelcomeBackGift, 1)] }, Pack(10) },
        { new("away 7 days, welcome back off") { DaysAway = 7, Lives = 0 }, Pack(10) },
        { new("new day, first home") { FirstHome = true, Ints = [(CheckIn, 1)] }, new(HomeGreetingKind.DailyReward) },
        // introductions, in their order, before any pack
        { new("event progress before the quests") { SeasonalProgress = true, Completed = 11, Lives = 0 }, new(HomeGreetingKind.SeasonalProgress) },
        { new("quests unlocked") { Completed = 11, Lives = 0 }, Intro(HomeFeature.DailyQuest) },
        { new("quests unlocked, not in the game") { Completed = 11, Lives = 0, FeaturesInGame = false }, Pack(10) },
        { new("quests already shown, pass unlocked") { Level = 26, Completed = 25, Pass = (true, 25), Ints = [(QuestShown, 1)] }, Intro(HomeFeature.BattlePass) },
        { new("pass level reached but switch off") { Level = 26, Completed = 25, Ints = [(QuestShown, 1)] }, HomeGreeting.Nothing },
        { new("daily challenge introduced at 30 done") { Completed = 30, Ints = [(QuestShown, 1), (KeyUtils.RemoteDailyChallengeIntroduce, 1)] }, Intro(HomeFeature.DailyChallenge) },
        { new("daily challenge below 30 done") { Completed = 29, Ints = [(QuestShown, 1), (KeyUtils.RemoteDailyChallengeIntroduce, 1)] }, HomeGreeting.Nothing },
        { new("leaderboard off") { Completed = 20, Ints = [(QuestShown, 1)] }, HomeGreeting.Nothing },
        { new("leaderboard on at 20 done") { Completed = 20, Ints = [(QuestShown, 1)], Texts = [(KeyUtils.RemoteUnlockLeaderboard, "1,20")] }, Intro(HomeFeature.Leaderboard) },
        { new("leaderboard on, already shown") { Completed = 20, Ints = [(QuestShown, 1), (KeyUtils.ShowIntroductionUnlockLeaderboard, 1)], Texts = [(KeyUtils.RemoteUnlockLeaderboard, "1,20")] }, HomeGreeting.Nothing },
        { new("back from a daily game: no introduction") { FromDaily = true, Completed = 11, Lives = 0 }, Pack(10) },
        // the end of a battle-pass season
        { new("season over") { Completed = 25, SeasonOver = true, Ints = [(QuestShown, 1)] }, new(HomeGreetingKind.BattlePassEnd) },
        { new("season over, pass locked") { Completed = 24, SeasonOver = true, Ints = [(QuestShown, 1)] }, HomeGreeting.Nothing },
        // the login pack of the first home screen, by the day's turn
        { new("first home, day 1") { FirstHome = true }, Pack(1) },
        { new("first home, day 2") { FirstHome = true, Ints = [(KeyUtils.PlayerDayOnline, 2)] }, Pack(10) },
        { new("first home, day 3") { FirstHome = true, Ints = [(KeyUtils.PlayerDayOnline, 3)] }, Pack(9) },
        { new("first home, day 4 before the turns move") { FirstHome = true, Ints = [(KeyUtils.PlayerDayOnline, 4)] }, HomeGreeting.Nothing },
        { new("first home, day 4 after the turns moved") { FirstHome = true, Ints = [(KeyUtils.PlayerDayOnline, 4), (KeyUtils.PlayerDayType1, 4)] }, Pack(1) },
        { new("first home, no ads, odd day") { FirstHome = true, Ints = [(KeyUtils.PlayerDayOnline, 3), ("AdEnabled", 0)] }, Pack(10) },
        { new("first home, no ads, even day") { FirstHome = true, Ints = [(KeyUtils.PlayerDayOnline, 2), ("AdEnabled", 0)] }, Pack(9) },
        // later visits: lives, then the level's difficulty
        { new("no lives") { Lives = 0 }, Pack(10) },
        { new("no lives, unlimited window") { Lives = 0, Unlimited = true }, HomeGreeting.Nothing },
        { new("normal level") { Level = 12 }, HomeGreeting.Nothing },
        { new("hard level") { Level = 15 }, new(HomeGreetingKind.HardPackOffer, PackId: 14) },
        { new("super-hard below the threshold") { Level = 20 }, HomeGreeting.Nothing },
        { new("super-hard at the threshold") { Level = 30 }, Pack(7) },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void TheHomeGreetsWithOneThingInItsOrder(Arrival a, HomeGreeting expected)
    {
        var offered = WatchOffers();
        var introduced = new List<HomeFeature>();
        var seasonsEnded = 0;
        // The hooks are set before the arrival, since the home asks them while it chooses.
        // Introduce and EndBattlePassSeason only record the call, which lets the asserts below
        // check that the matching action ran and no other.
        HomeSeams.Introduce = introduced.Add;
        HomeSeams.IsFeatureInGame = _ => a.FeaturesInGame;
        HomeSeams.HasSeasonalProgress = () => a.SeasonalProgress;
        HomeSeams.IsBattlePassSeasonOver = () => a.SeasonOver;
        HomeSeams.EndBattlePassSeason = () => seasonsEnded++;
        HomeSeams.BattlePassUnlock = () => a.Pass;

        // Must come before the clock moves: the absence is the gap between this mark and the new
        // time.
        DataPlayer.GetModule<PlayerDayOfflineData>().ResetLastDayOnline();
        // The added hour puts the arrival clearly past the last whole day, so DaysAway = 7 means 7
        // days and 1 hour instead of sitting right on the boundary.
        Clock.Now = Clock.Now.AddDays(a.DaysAway).AddHours(1);
        SavedLevel(a.Level);
        LivesLeft(a.Lives);
        if (a.Unlimited) DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(60);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, a.Completed);
        // Written after the row's other values, so a key listed in Ints or Texts has the last word
        // over anything stored above.
        foreach (var (key, value) in a.Ints) Prefs.SetInt(key, value);
        foreach (var (key, value) in a.Texts) Prefs.SetString(key, value);
        // Coming from Loading is what makes this the first home screen of the session; coming from
        // Home makes it a later visit.
        Game.gameState = a.FirstHome ? GameState.Loading : GameState.Home;
        Game.lastGameModePlay = a.FromDaily ? GameMode.Daily : GameMode.None;

        var home = ArriveHome();

        Assert.Equal(expected, home.LastGreeting);
        // the login pack (first home) comes behind the running event pack; the hard level of 15 gets schedule B's pack 8, the limited offer a new player has never seen
        var packs = expected.Kind switch
        {
            HomeGreetingKind.PackOffer => a.FirstHome ? ["event pack", "pack " + expected.PackId] : new List<string> { "pack " + expected.PackId },
            HomeGreetingKind.HardPackOffer => ["pack 8"],
            _ => new List<string>(),
        };
        // The order counts too: on a first home the event pack must be announced before the login
        // pack that follows it.
        Assert.Equal(packs, offered);
        // An exact list, so a second introduction in the same visit fails, as does one shown
        // beside a greeting of another kind.
        Assert.Equal(expected.Kind == HomeGreetingKind.Introduction ? [expected.Feature] : [], introduced);
        Assert.Equal(expected.Kind == HomeGreetingKind.BattlePassEnd ? 1 : 0, seasonsEnded);
        // Whatever state the row started in, and whichever greeting was chosen, the arrival must
        // end with the home as the current state and placement.
        Assert.Equal(GameState.Home, Game.gameState);
        Assert.Equal(Placement.Home, Game.GetCurrentPlacement());
    }

    /// <summary>Records the packs the router opens (with the event pack running) and runs each window's action.</summary>
    private List<string> WatchOffers()
    {
        // A pack reaches this list in two steps: the router asks for a window and passes an
        // action, the ShowWindows listener runs that action at once, and the action sends the
        // message of the pack. Without that listener no action would run and the list would stay
        // empty.
        var offered = new List<string>();
        // On for every row, although only first-home rows expect the event pack; the others
        // thereby check that a later visit leaves it out.
        LaterPacks.IsEventPackActive = () => true;
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (_, show) => show?.Invoke());
        Listen<int>(MessageKey.Popup.ShowSelectedPack, id => offered.Add("pack " + id));
        Listen<Action>(MessageKey.Popup.ShowHalloweenPack, followUp =>
        {
            // The event pack is noted before its follow-up runs, because the follow-up is what
            // announces the login pack.
            offered.Add("event pack");
            followUp();
        });
        // This message carries no id, so the listener supplies the number that the expected
        // greeting uses.
        Listen(MessageKey.Popup.ShowLiveOffer, () => offered.Add("pack 10"));
        // No row expects pack 11; listening for it makes an unwanted remove-ads offer show up as a
        // failure.
        Listen(MessageKey.Popup.ShowRemoveAdsPack, () => offered.Add("pack 11"));
        return offered;
    }

    [Fact]
    public void ASuperHardOfferMovesTheThresholdTenPastTheOldOne()
    {
        // Two arrivals share one set of preferences: the first offers pack 7 and stores 39, and
        // the second reads that value back and stays silent at the same level.
        Game.gameState = GameState.Home;
        SavedLevel(30);
        Assert.Equal(7, ArriveHome().LastGreeting.PackId);
        Assert.Equal(39, Prefs.GetInt(KeyUtils.PlayerLevelShowSuperHardIAP));
        Assert.Equal(HomeGreeting.Nothing, ArriveHome().LastGreeting); // level 30 again: below 39
    }

    [Fact]
    public void BackFromADailyGameTheCalendarOpensAgainOnce()
    {
        var calendars = 0;
        Action onCalendar = () => calendars++;
        // The message system is static, so the listener is removed in the finally block; otherwise
        // it would stay registered after a failed assert.
        MessageSystem.StartListening(MessageKey.Popup.ShowDailyChallenge, onCalendar);
        try
        {
            // Set once for two arrivals. The first opens the calendar and resets the mode to None,
            // which leaves the second no reason to open it.
            Game.lastGameModePlay = GameMode.Daily;
            ArriveHome();
            ArriveHome();
        }
        finally { MessageSystem.StopListening(MessageKey.Popup.ShowDailyChallenge, onCalendar); }
        Assert.Equal(1, calendars);
        Assert.Equal(GameMode.None, Game.lastGameModePlay);
    }

    [Fact]
    public void WithEveryLevelDoneTheGameTurnsToRandomLevelsAndBackWhenNewLevelsCome()
    {
        // One past the last level is the saved value that means everything has been played.
        SavedLevel(GameConstant.maxLevel + 1);
        ArriveHome();
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerPlayRandomLevel));
        Assert.Equal(Placement.Popup_Message_GameCompleted, Requested[0]); // a pack offer may follow it

        // Emptied so that the next assert sees the requests of the second arrival alone.
        Requested.Clear();
        ArriveHome();
        Assert.DoesNotContain(Placement.Popup_Message_GameCompleted, Requested); // the message is shown once, on entering the mode

        // A saved level back inside the content stands for new levels having come: the next
        // arrival clears the flag.
        SavedLevel(12);
        ArriveHome();
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerPlayRandomLevel));
    }
}
