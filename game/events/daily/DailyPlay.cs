using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events.Daily;

/// <summary>
/// Starts a daily day from the window's buttons: the lives and online gates first, then the price, then the
/// scene. A ticket is given back when the scene does not start; a free turn counts only once it started; an ad
/// that is refused or fails starts nothing.
/// </summary>
public sealed class DailyPlay
{
    /// <summary>Changes to the daily scene; false when it could not. Tests put their own here.</summary>
    public static Func<SceneName, bool> StartScene { get; set; } = SendChangeScene;

    public RewardedOffer Ad { get; } = new();

    public static bool SendChangeScene(SceneName scene)
    {
        try
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, scene);
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError($"The daily scene could not be started: {e.Message}");
            return false;
        }
    }

    public static bool LivesMode => PrefInfo.IsEnableRemoteDailyChallenge();

    public static SceneName Scene => LivesMode ? SceneName.Gameplay_Daily2 : SceneName.Gameplay_Daily;

    public static bool PlayedToday => Prefs.GetInt(KeyUtils.PlayerPlayDayDailyChallenge) == 1;

    public static DailyPrice PriceOf(DateTime day, PlayerDailyChallengeData data) =>
        DailyPlayRules.Price(day, DeviceClock.Now, data, LivesMode, PlayedToday);

    /// <summary>A tap on the play button (false) or the ticket button (true) for the day; gives what it led to.</summary>
    public DailyTapOutcome Tap(DateTime day, bool ticketTap, EngineObject owner)
    {
        var data = DataPlayer.GetModule<PlayerDailyChallengeData>();
        var manager = DailyChallengeManager.Instance;
        manager?.Select(day, data.GetIdLevelLoad(day.Year, day.Month, day.Day));
        var lives = DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent() > 0 || DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing();
        var outcome = DailyPlayRules.Decide(PriceOf(day, data), ticketTap, LivesMode, lives, Online, Readable(manager),
            DataPlayer.GetModule<PlayerInventoryData>().IsEnoughTicket(1));
        if (outcome != DailyTapOutcome.Nothing) AudioManager.instance?.PlaySfx(SoundSfx.Click);
        switch (outcome)
        {
            case DailyTapOutcome.MoreLives:
                // with lives got there, the same tap is asked again: its price is still due
                var pack = PrefInfo.GetRemoteIAPLife()[1];
                WindowsManager.Request(Placement.Popup_Morelives,
                    () => MessageSystem.TriggerEvent<Action?, int>(MessageKey.Popup.ShowMoveLives, () => Tap(day, ticketTap, owner), pack));
                break;
            case DailyTapOutcome.Offline:
                WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));
                break;
            case DailyTapOutcome.Unplayable:
                Logger.LogError($"The daily level of {day:yyyy-MM-dd} cannot be read; nothing is charged");
                WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Level not available", false));
                break;
            case DailyTapOutcome.NotEnoughTickets:
                WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Ticket", false));
                break;
            case DailyTapOutcome.StartFree:
                if (StartScene(Scene)) Prefs.SetInt(KeyUtils.PlayerPlayDayDailyChallenge, 1);
                break;
            case DailyTapOutcome.SpendTicket:
                if (!TicketPayment.TrySpend("daily_challenge", "play")) break;
                if (StartScene(Scene)) LogPlayBack(1);
                else
                {
                    DataPlayer.GetModule<PlayerInventoryData>().AddTicket(1);
                    MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
                    Logger.LogError("The daily scene did not start; the ticket is given back");
                }
                break;
            case DailyTapOutcome.WatchAd:
                Ad.Request(owner, () =>
                {
                    // only a watched ad starts the level, and only when it can still start
                    if (!Online || !Readable(DailyChallengeManager.Instance)) return;
                    if (StartScene(Scene)) LogPlayBack(2);
                });
                break;
        }
        return outcome;
    }

    private static bool Online => !PrefInfo.IsEnableCheckInternet() || MediationAdsController.HasInternet;

    /// <summary>Whether the selected day's level is in the pool and its record is whole.</summary>
    private static bool Readable(DailyChallengeManager? manager)
    {
        var pool = manager?.levelsPool;
        if (pool is null || manager!.idLevelLoad < 0 || manager.idLevelLoad >= pool.Count) return false;
        return LevelRecordCheck.Problem(pool[manager.idLevelLoad]) is null;
    }

    private static void LogPlayBack(int how) =>
        CloudServicesManager.Instance?.LogEvent(string.Format(CultureInfo.InvariantCulture, Tracking.EventName.dailyChallengePlayBack, how));
}
