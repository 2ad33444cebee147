using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The seasonal event's rules: a ten-day run on the remote switch and level, one item per plank that falls in a
/// normal level while the run counts, the items of a won level banked (and saved) at the win, and the intake on
/// the home screen that applies them and grants the rewards of every level reached, in one write.
/// </summary>
public static class HalloweenManager
{
    /// <summary>The cost center the event's reward records carry.</summary>
    public const string RewardItem = "hallowen_reward";

    private static PlayerHalloweenEventData Record => DataPlayer.GetModule<PlayerHalloweenEventData>();

    private static (string text, EventRewardRemoteConfig table)? read;

    /// <summary>The reward table: the remote one when it reads whole, else the built-in one (read again only when the text changes).</summary>
    public static EventRewardRemoteConfig Table
    {
        get
        {
            var text = Prefs.GetString(KeyUtils.RemoteHalloweenReward);
            if (read is { } r && r.text == text) return r.table;
            var table = string.IsNullOrEmpty(text) ? EventRewardRemoteConfig.BuiltIn() : EventRewardRemoteConfig.Read(text);
            read = (text, table);
            return table;
        }
    }

    /// <summary>The event is on and a run is in progress.</summary>
    public static bool IsRunning() => PrefInfo.IsEnableHalloweenEvent() && Record.IsEventStarting();

    /// <summary>The last level is reached and its bar is full: more items do not count.</summary>
    public static bool IsMaxLevel()
    {
        var table = Table;
        return Record.GetLevelCurrent() >= table.RewardLength && Record.GetProgressCurrent() >= table.GetTargetMaxLevel();
    }

    /// <summary>
    /// A falling plank gives an item: the run is on, the track is not full and the level is a normal one (the
    /// daily challenge's win banks nothing, so its planks pop no item).
    /// </summary>
    public static bool IsCounting() => IsRunning() && !IsMaxLevel() && GameManager.Existing?.gameMode != GameMode.Daily;

    /// <summary>Starts a fresh run when the event is on and the last run is over; true when one started.</summary>
    public static bool StartRunIfDue() => PrefInfo.IsEnableHalloweenEvent() && Record.StartEvent();

    /// <summary>Banks the items of a won normal level; saved at once so a quit before the home screen keeps them.</summary>
    public static void AddProgressValue(int value)
    {
        if (IsRunning()) Record.AddPending(value);
    }

    /// <summary>Items banked and not applied yet.</summary>
    public static int Pending => Record.GetPending();

    /// <summary>The target of the level after the reached one (the last row's at the end).</summary>
    public static int NextTarget() => Table.GetEventRewardConfig(Record.GetLevelCurrent() + 1).target;

    /// <summary>How full a bar of progress toward a target is, 0..1; a target of 0 reads as a full bar.</summary>
    public static float Fill(int progress, int target) => target <= 0 ? 1f : Math.Clamp((float)progress / target, 0f, 1f);

    /// <summary>
    /// Applies the pending items: the record advances, and the rewards of every level it passes are granted,
    /// each once, in the same durable write as the level reached. Null when nothing is pending.
    /// </summary>
    public static SeasonalIntake? AddProgress()
    {
        var record = Record;
        var value = record.GetPending();
        if (value <= 0) return null;
        var table = Table;
        var levelBefore = record.GetLevelCurrent();
        var progressBefore = record.GetProgressCurrent();
        List<int> reached = [];
        var gathered = new List<EventRewardData>();
        Prefs.WriteTogether(() =>
        {
            reached = record.ApplyPending(table.data);
            foreach (var level in reached)
            {
                var lines = table.GetEventRewardConfig(level).GetEventRewardData();
                foreach (var line in lines) Grant(line);
                Gather(gathered, lines);
            }
        });
        foreach (var level in reached) CloudServicesManager.Instance?.LogEvent(string.Format(CultureInfo.InvariantCulture, "HLW_Reward_{0}", level));
        return new SeasonalIntake(value, levelBefore, progressBefore, reached, gathered);
    }

    /// <summary>Adds lines to a sum: a line of a kind already there adds its value, another is appended.</summary>
    public static void Gather(List<EventRewardData> sum, IEnumerable<EventRewardData> lines)
    {
        foreach (var line in lines)
        {
            var at = sum.FindIndex(s => s.rewardType == line.rewardType && s.boosterType == line.boosterType);
            if (at < 0) sum.Add(line);
            else sum[at] = sum[at] with { value = sum[at].value + line.value };
        }
    }

    private static void Grant(EventRewardData line)
    {
        var level = ResourceReports.Level;
        switch (line.rewardType)
        {
            case RewardType.LiveUnlimit:
                var offer = DataPlayer.GetModule<PlayerLiveOfferData>();
                ResourceReports.Earn(level, new ResourceCostCenter("life_unlimit", line.value, MinutesLeft(offer.GetIsUsing(), offer.GetTimeRemaining()), RewardItem, "reward", ""));
                offer.AddMoreTimeUnlimitLive(line.value);
                MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
                break;
            case RewardType.UnlimitX2Reward or RewardType.UnlimitUndo:
                var timed = DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>();
                var x2 = line.rewardType == RewardType.UnlimitX2Reward;
                var left = x2 ? MinutesLeft(timed.IsHasTimeUnlimitReward(), timed.GetUnlimitRewardTime()) : MinutesLeft(timed.IsHasTimeUnlimitUndo(), timed.GetUnLimitUndoTime());
                ResourceReports.Earn(level, new ResourceCostCenter(x2 ? "unlimit_x2_reward" : "unlimit_undo", line.value, left, RewardItem, "reward", ""));
                if (x2) timed.AddTimeUnlimitReward(line.value);
                else timed.AddTimeUnlimitUndo(line.value);
                break;
            default:
                RewardGrant.Grant(new ResourcesData { rewardType = line.rewardType, boosterType = line.boosterType, value = line.value }, RewardItem, "");
                break;
        }
    }

    private static int MinutesLeft(bool running, DateTime end) => running ? Math.Max(0, (int)(end - DeviceClock.Now).TotalMinutes) : 0;
}
