using System.Collections;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Frame;

/// <summary>
/// The day cycle. When a new calendar day has begun on the device it resets the per-day counters,
/// counts one more day played, rotates the login offer's day types, and has the daily quests, the
/// leaderboard and the seasonal event start their day. It also gives the days away (for the welcome-back
/// gift) and the time left until midnight. Each reset step stands alone: one that fails is logged and the
/// others still run; the day is stamped before the steps, so a failed step never makes the day repeat. The
/// stamp is the date reset, not the last time seen, so a clock set back and forward again never runs the
/// same date's reset twice.
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>, ILifeCycleHandler
{
    /// <summary>Seconds the start waits after the remote settings before the first new-day test.</summary>
    public const float StartDelaySeconds = 0.15f;

    public bool isInit;
    public PlayerTimeData? playerTimeData;
    public PlayerDayOfflineData? dayOfflineData;

    /// <summary>The daily quests' new-day reset (which also ends the win streak); set by the daily quests when they are in the game.</summary>
    public Action? dailyQuestReset;

    /// <summary>The leaderboard's new-day reset (fetch again today); set by the leaderboard when it is in the game.</summary>
    public Action? leaderboardService;

    int ILifeCycleHandler.LifeCycleOrder => LifeCycle.DayCycle;

    protected override void Awake() => LifeCycle.Register(this);

    protected override void Start() => StartCoroutine(StartSequence());

    protected override void OnDestroy()
    {
        LifeCycle.Unregister(this);
        base.OnDestroy();
    }

    private IEnumerator StartSequence()
    {
        if (CloudServicesManager.Online())
        {
            while (CloudServicesManager.Instance is { IsLoadRemoteCompleted: false }) yield return null;
        }
        yield return new WaitForSeconds(StartDelaySeconds);
        Step("reading the time records", () =>
        {
            playerTimeData = DataPlayer.GetModule<PlayerTimeData>();
            dayOfflineData = DataPlayer.GetModule<PlayerDayOfflineData>();
        });
        Step("the new-day test", CheckResetNewDay);
        isInit = true;
    }

    /// <summary>The new-day test, and the day's resets when today is later than the last day seen.</summary>
    public void CheckResetNewDay()
    {
        if (playerTimeData is null || !playerTimeData.IsNewDay()) return;
        playerTimeData.SetDayReset();
        var day = Prefs.GetInt(KeyUtils.PlayerDayOnline, 1);
        Logger.Log($"A new day: day {day + 1} of play");
        Step("check-in", () => Prefs.SetInt(KeyUtils.NewDayCheckIn, 1));
        Step("daily challenge plays", () => Prefs.SetInt(KeyUtils.PlayerPlayDayDailyChallenge, 0));
        Step("spins of the day", () => Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, 0));
        Step("online seconds", ResetOnlineSeconds);
        Step("day count", () => Prefs.SetInt(KeyUtils.PlayerDayOnline, day + 1));
        Step("daily quests", () => dailyQuestReset?.Invoke());
        Step("leaderboard", () => leaderboardService?.Invoke());
        Step("day types", () => RotateDayTypes(day));
        Step("seasonal event", StartSeasonalEvent);
    }

    /// <summary>
    /// The count restarts in the store and in the running counter, so yesterday's seconds are not written back
    /// at the next pause. A counter that had stopped at yesterday's full count, or had just read it, starts
    /// again from 0, so today's minutes count from the new day on.
    /// </summary>
    private static void ResetOnlineSeconds()
    {
        Prefs.SetInt(KeyUtils.PlayerOnlineTimeOnDay, 0);
        if (Singleton<GameManager>.Existing is not { } game) return;
        game.timeOnline = 0;
        if (game.isInit) game.StartCountTimeOnline();
    }

    /// <summary>Each day type whose day has passed moves three days on, so the login offer cycles through its three packs.</summary>
    private static void RotateDayTypes(int day)
    {
        (string key, int absent)[] types = [(KeyUtils.PlayerDayType1, 1), (KeyUtils.PlayerDayType2, 2), (KeyUtils.PlayerDayType3, 3)];
        foreach (var (key, absent) in types)
        {
            var type = Prefs.GetInt(key, absent);
            if (type < day) Prefs.SetInt(key, type + 3);
        }
    }

    private void StartSeasonalEvent()
    {
        Events.Seasonal.HalloweenManager.StartRunIfDue();
    }

    private static void Step(string name, Action step)
    {
        try { step(); }
        catch (Exception e) { Logger.LogError($"Day cycle: {name} failed: {e}"); }
    }

    public bool IsNewDay() => playerTimeData?.IsNewDay() ?? false;

    /// <summary>Whole days since the game last went to the background (or since the welcome-back panel closed).</summary>
    public int GetDayOffline() => (dayOfflineData ?? DataPlayer.GetModule<PlayerDayOfflineData>()).GetDayOffline();

    /// <summary>Seconds from now to 23:59:59.999 today.</summary>
    public double GetTimeLeftToNewDay()
    {
        var now = DeviceClock.Now;
        return Math.Max(0, (now.Date.AddDays(1).AddMilliseconds(-1) - now).TotalSeconds);
    }

    void ILifeCycleHandler.OnGamePause()
    {
        if (!isInit) return;
        Step("last time online", () => playerTimeData?.SetLastTimeOnline());
        Step("start of the absence", () => dayOfflineData?.SetLastDayOffline());
    }

    void ILifeCycleHandler.OnGameResume()
    {
        if (isInit) Step("the new-day test", CheckResetNewDay);
    }
}
