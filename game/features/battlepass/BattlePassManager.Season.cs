using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// The season: its start, its end and the windows of the ended season. The end claims what was reached,
/// fills the chest, notes the gold rewards missed and starts the next season, all in one write before any
/// window shows; the windows then grant from that saved end, each grant once.
/// </summary>
public sealed partial class BattlePassManager
{
    /// <summary>Starts a season of the given length unless one runs.</summary>
    public void StartEvent(int timeEvent)
    {
        if (playerBattlePassData.IsHasEvent()) return;
        playerBattlePassData.StartEvent(timeEvent);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.StartCountDownEndEvent);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateNoti);
    }

    /// <summary>A season was started and its end has passed. A clock set back only makes a season longer.</summary>
    public bool IsSeasonOver() => playerBattlePassData.IsHasEvent() && !playerBattlePassData.IsHasTimeEvent();

    /// <summary>Chest tickets for the levels won in a season: one per 20 wins, at least one.</summary>
    public static int ChestTickets(int levelCompleted) => Math.Max(1, levelCompleted / 20);

    /// <summary>Ends the expired season and starts the next; false (nothing done) when no season is over.</summary>
    public bool EndEvent()
    {
        if (!IsSeasonOver())
        {
            Logger.Log("The pass's season end was asked while no season is over; nothing was done");
            return false;
        }
        Prefs.WriteTogether(() =>
        {
            ClaimAllReward();
            var end = new BattlePassSeasonEnd
            {
                hadGoldPass = Record.isUsingGoldPass,
                chestTickets = ChestTickets(Record.levelCompleted),
                missedGoldRewards = Record.isUsingGoldPass ? new() : GetDictionaryGoldPassRewardUnlock(),
            };
            Record.ResetBattlePass();
            Record.seasonEnd = end;
            playerBattlePassData.StartEvent(SeasonSeconds);
        });
        MessageSystem.TriggerEvent(MessageKey.Panel.HideBattlePass);
        ResetEvent();
        MessageSystem.TriggerEvent(MessageKey.BattlePass.StartCountDownEndEvent);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateNoti);
        ShowSeasonEndWindows();
        return true;
    }

    /// <summary>The season's end windows have shown in this run (a quit leaves a saved end to show again).</summary>
    private bool seasonEndShown;

    /// <summary>For the home: a season is over, or the windows of an earlier end were not closed before a quit.</summary>
    public bool IsSeasonEndDue() => IsSeasonOver() || !seasonEndShown && playerBattlePassData.GetSeasonEnd() is not null;

    /// <summary>Ends the season that is over, or opens again the windows a quit left open (once a run).</summary>
    public void EndOrShowSeasonEnd()
    {
        if (IsSeasonOver()) EndEvent();
        else ShowSeasonEndWindows();
    }

    /// <summary>Opens the windows of a saved season end that were not closed yet (also after a quit).</summary>
    public void ShowSeasonEndWindows()
    {
        if (playerBattlePassData.GetSeasonEnd() is not { } end) return;
        seasonEndShown = true;
        numberTicketInChest = end.chestTickets;
        rewardDictionary = new Dictionary<int, int>(end.missedGoldRewards);
        if (end.hadGoldPass || end.offerTaken)
            ShowWindow(Placement.ScrewPass_Event_Concluded, MessageKey.Popup.ShowBattlePassEventConcluded);
        else
            ShowWindow(Placement.ScrewPass_End_Event, MessageKey.Popup.ShowEndBalltePassEvent);
    }

    /// <summary>
    /// The season-end purchase: grants the saved missed gold rewards, once; false when the offer was taken
    /// or let go already. <see cref="rewardDictionary"/> keeps what was granted, for the congratulation.
    /// </summary>
    public bool GrantMissedGoldRewards()
    {
        if (playerBattlePassData.GetSeasonEnd() is not { hadGoldPass: false, offerTaken: false } end) return false;
        rewardDictionary = new Dictionary<int, int>(end.missedGoldRewards);
        Prefs.WriteTogether(() =>
        {
            foreach (var (index, count) in end.missedGoldRewards) BattlePassRewardGrant.AddRewardToInventory(index, count, report: false);
            end.missedGoldRewards.Clear();
            end.offerTaken = true;
            playerBattlePassData.Save();
        });
        return true;
    }

    /// <summary>The player let the missed gold rewards go: the season end closes, without a chest.</summary>
    public void ForgoMissedGoldRewards()
    {
        if (playerBattlePassData.GetSeasonEnd() is not { hadGoldPass: false, offerTaken: false }) return;
        playerBattlePassData.ClearSeasonEnd();
        rewardDictionary.Clear();
    }

    /// <summary>The concluded window's chest: its tickets are granted once and the season end is closed.</summary>
    public int GrantSeasonChest()
    {
        if (playerBattlePassData.GetSeasonEnd() is not { } end) return 0;
        var tickets = end.chestTickets;
        Prefs.WriteTogether(() =>
        {
            if (tickets > 0) DataPlayer.GetModule<PlayerInventoryData>().AddTicket(tickets);
            playerBattlePassData.ClearSeasonEnd();
        });
        numberTicketInChest = tickets; // the chest window shows what was granted; the ticket bar counts up as it closes
        return tickets;
    }

    /// <summary>The controller follows a reset record: progress caches, lives cap and lives.</summary>
    public void ResetEvent()
    {
        levelUnlock = levelEnd = playerBattlePassData.GetLevelCurrent();
        CacheScrewProgress();
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateScrewProgress);
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
        UpdateMaxLive();
        DataPlayer.GetModule<PlayerLiveData>().UpdateNewLive();
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, false);
    }

    private static void ShowWindow(Placement place, string showKey) =>
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, place, () => MessageSystem.TriggerEvent(showKey));
}
