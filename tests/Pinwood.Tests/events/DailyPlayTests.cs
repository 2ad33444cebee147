/*
 * Checks what a daily challenge day costs, what a tap on its play button leads to, and what that
 * tap charges. The first two theories call DailyPlayRules directly with plain values, while the
 * later tests send real taps through DailyPlay.Tap and look at tickets, preferences and started
 * scenes. Scene starts go to a stub that the constructor puts into a static hook, so sceneStarts
 * must be set before a tap to make its start fail. The static hooks outlive a test, which is why
 * Dispose puts them back.
 */
using Pinwood.Engine;
using Pinwood.Events.Daily;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;
using O = Pinwood.Events.Daily.DailyTapOutcome;
using P = Pinwood.Events.Daily.DailyPrice;

namespace Pinwood.Tests.Events;

public sealed class DailyPlayTests : DailyTest, IDisposable
{
    /// <summary>
    /// The fixed now for the class: offset -3 is 11 March, still inside the month the record holds,
    /// and +1 is 15 March, a day to come.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 14, 9, 0, 0);
    private readonly List<SceneName> started = [];
    private bool sceneStarts = true;
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the hook as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly Func<bool> reachability = MediationAdsController.Reachability;

    public DailyPlayTests()
    {
        UsePool(null); // the shipped pool: its levels are readable
        // The stub reads sceneStarts at each call, so a test can switch it between two taps. A
        // refused start is not recorded.
        DailyPlay.StartScene = s => { if (sceneStarts) started.Add(s); return sceneStarts; };
        MediationAdsController.Reachability = () => true;
    }

    // (day offset from today, won, lives mode, played today, price)
    [Theory]
    [InlineData(0, false, false, false, P.Free)]
    [InlineData(0, false, false, true, P.Paid)]    // a replay of today costs like a past day
    [InlineData(0, false, true, true, P.Free)]     // the lives mode: today is always free
    [InlineData(-3, false, false, false, P.Paid)]
    [InlineData(-3, false, true, false, P.Paid)]
    [InlineData(-3, true, false, false, P.Closed)]
    [InlineData(0, true, false, false, P.Closed)]
    [InlineData(1, false, false, false, P.Closed)]
    public void The_price_of_a_day(int offset, bool won, bool lives, bool played, P expected)
    {
        // The record begins on 1 March while Today is handed to the rule separately, so the rows
        // on past days price days after the first play.
        var record = FreshRecord(new DateTime(2026, 3, 1));
        var day = Today.Date.AddDays(offset);
        if (won) record.SetDayCompleted(day.Year, day.Month, day.Day);
        Assert.Equal(expected, DailyPlayRules.Price(day, Today, record, lives, played));
    }

    // (price, ticket tap, lives mode, has life, online, readable, has ticket, outcome)
    [Theory]
    [InlineData(P.Free, false, false, false, true, true, false, O.StartFree)]
    [InlineData(P.Free, true, false, true, true, true, true, O.Nothing)]
    [InlineData(P.Paid, false, false, true, true, true, false, O.WatchAd)]
    [InlineData(P.Paid, true, false, true, true, true, true, O.SpendTicket)]
    [InlineData(P.Paid, true, false, true, true, true, false, O.NotEnoughTickets)]
    [InlineData(P.Paid, true, false, true, false, true, true, O.Offline)]        // checked before the ticket
    [InlineData(P.Paid, false, false, true, false, true, true, O.Offline)]       // and before the ad
    [InlineData(P.Paid, true, false, true, true, false, true, O.Unplayable)]
    [InlineData(P.Free, false, true, false, true, true, true, O.MoreLives)]      // lives mode with 0 lives
    [InlineData(P.Paid, true, true, false, true, true, true, O.MoreLives)]
    [InlineData(P.Free, false, true, true, true, true, true, O.StartFree)]
    [InlineData(P.Closed, false, false, true, true, true, true, O.Nothing)]
    public void A_tap_on_a_play_button(P price, bool ticket, bool lives, bool life, bool online, bool readable, bool tickets, O expected) =>
        Assert.Equal(expected, DailyPlayRules.Decide(price, ticket, lives, life, online, readable, tickets));

    private (DailyPlay play, GameObject owner) Window()
    {
        // Sets the clock to Today and makes the record before any tap reads either.
        FreshRecord(Today);
        return (new DailyPlay(), new GameObject("DailyWindow"));
    }

    private PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    [Fact]
    public void Todays_free_start_counts_only_once_the_scene_started()
    {
        var (play, owner) = Window();
        sceneStarts = false;
        // The outcome names the decision taken, so it is StartFree even though the stub refuses
        // the scene.
        Assert.Equal(O.StartFree, play.Tap(Today.Date, false, owner));
        // A start that failed must not use up the free play, or the player would pay for a day
        // never opened.
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerPlayDayDailyChallenge));
        sceneStarts = true;
        play.Tap(Today.Date, false, owner);
        Assert.Equal([SceneName.Gameplay_Daily], started);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerPlayDayDailyChallenge));
        // With the mark now written and the lives mode off, the next play of today is priced like
        // a past day.
        Assert.Equal(P.Paid, DailyPlay.PriceOf(Today.Date, DataPlayer.GetModule<PlayerDailyChallengeData>()));
    }

    [Fact]
    public void A_ticket_is_taken_for_a_start_and_given_back_when_the_scene_does_not_start()
    {
        var (play, owner) = Window();
        Inventory.AddTicket(2);
        // Read after the gift, so the checks hold whatever number of tickets a new inventory
        // starts with.
        var tickets = Inventory.GetTicket();
        sceneStarts = false;
        Assert.Equal(O.SpendTicket, play.Tap(Today.Date.AddDays(-2), true, owner));
        // The tap chose to spend, yet the balance ends where it began because the scene did not
        // start.
        Assert.Equal(tickets, Inventory.GetTicket());
        sceneStarts = true;
        play.Tap(Today.Date.AddDays(-2), true, owner);
        Assert.Equal(tickets - 1, Inventory.GetTicket());
        // The day handed to the game is the tapped one, 12 March, and not today.
        Assert.Equal(new TimeChallange(Today.AddDays(-2)).day, DailyChallengeManager.Instance!.timeChallange.day);
    }

    [Fact]
    public void Offline_nothing_is_charged_and_the_no_internet_window_is_asked_for()
    {
        var (play, owner) = Window();
        Inventory.AddTicket(2);
        var tickets = Inventory.GetTicket();
        Prefs.SetInt(KeyUtils.RemoteCheckInternet, 1);
        MediationAdsController.Reachability = () => false;
        var asked = new List<Placement>();
        // Collects the placements asked for without opening them, so the check needs no real
        // window.
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => asked.Add(p));
        Assert.Equal(O.Offline, play.Tap(Today.Date.AddDays(-2), true, owner));
        Assert.Equal(tickets, Inventory.GetTicket());
        Assert.Empty(started);
        Assert.Contains(Placement.Popup_Message_No_Internet_Connection, asked);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_watched_ad_starts_a_past_day(bool watched, int starts)
    {
        var (play, owner) = Window();
        play.Ad.ShowAd = answer => answer(watched);
        Assert.Equal(O.WatchAd, play.Tap(Today.Date.AddDays(-1), false, owner));
        Assert.Equal(starts, started.Count);
    }

    [Fact]
    public void In_the_lives_mode_with_no_life_the_more_lives_window_comes_first_and_the_same_tap_follows_it()
    {
        var (play, owner) = Window();
        Prefs.SetInt(KeyUtils.RemoteDailyChallenge, 1);
        var lives = DataPlayer.GetModule<PlayerLiveData>();
        while (lives.GetLiveCurrent() > 0) lives.ReduceLive();
        Action? afterLives = null;
        // Running the open callback straight away lets the request reach the next listener, which
        // keeps the follow-up action instead of showing a window.
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (_, open) => open());
        Listen<Action?, int>(MessageKey.Popup.ShowMoveLives, (then, _) => afterLives = then);
        Assert.Equal(O.MoreLives, play.Tap(Today.Date, false, owner));
        Assert.Empty(started);
        // The life must be there before the kept action runs, since that action continues the tap
        // that was stopped for having none.
        lives.AddLive(false, 1);
        afterLives!();
        // The lives mode starts its own scene, Gameplay_Daily2, where the other mode starts
        // Gameplay_Daily.
        Assert.Equal([SceneName.Gameplay_Daily2], started);
    }

    /// <summary>
    /// Hides the base method. It is still reached through the interface because the class names
    /// IDisposable again, and it must call the base to clear the pool and the deck seed.
    /// </summary>
    public new void Dispose()
    {
        DailyPlay.StartScene = DailyPlay.SendChangeScene;
        MediationAdsController.Reachability = reachability;
        base.Dispose();
    }
}
