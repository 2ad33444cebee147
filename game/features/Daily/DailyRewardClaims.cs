using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Features.Daily;

/// <summary>
/// The daily reward's rules over its record: the new day's start check, the free claim, the claim paid by a
/// rewarded ad (granted only when the ad answers true, asked once however often it is tapped) and the 30-day
/// chest a claim day reaches.
/// </summary>
public sealed class DailyRewardClaims
{
    public readonly PlayerDailyRewardDatas record;
    public readonly DailyRewardDatasSO table;
    private readonly RewardedAdGate ad = new();

    public DailyRewardClaims(PlayerDailyRewardDatas record, DailyRewardDatasSO table)
    {
        this.record = record;
        this.table = table;
    }

    /// <summary>The daily reward is switched on ("Daily_Gift", on unless 0).</summary>
    public static bool IsEnabled => Prefs.GetInt(KeyUtils.RemoteDailyGift, 1) != 0;

    public bool IsAdWaiting => ad.IsWaiting;

    /// <summary>
    /// The first home screen of a new day: after a day with a claim the next card is offered (a full 30-day bar
    /// empties); the day's flags clear. The check-in mark is cleared in every case, also with the daily reward
    /// switched off, so it never holds back the home's introductions and offers. True when the window shows.
    /// </summary>
    public static bool StartDay(PlayerDailyRewardDatas record)
    {
        if (!PrefInfo.IsNewDayCheckIn()) return false;
        Prefs.SetInt(KeyUtils.NewDayCheckIn, 0);
        if (!IsEnabled) return false;
        if (record.GetIsCheckIn())
        {
            record.AddDayOnWeek();
            record.ResetDayOnline();
            record.ResetNewDay();
        }
        return true;
    }

    private static bool FirstSevenTaken => Prefs.GetInt(KeyUtils.PlayerTakeFirstReward7Day) == 1;

    /// <summary>What a claim pays now: card 7's later reward once its first one was taken, else the card of the day.</summary>
    public DayRewardData CurrentReward() =>
        record.GetDayCollectedRewardOnWeek() == PlayerDailyRewardDatas.DaysInWeek && FirstSevenTaken
            ? table.day7Sub
            : table.GetDailyRewardData(record.GetDayOnlineOnWeek());

    /// <summary>Today's card while it is not claimed yet.</summary>
    public int? OpenCard => record.GetDayCollectedRewardOnWeek() < record.GetDayOnlineOnWeek() ? record.GetDayOnlineOnWeek() : null;

    /// <summary>
    /// The line whose icon the ad button shows: the last coin or booster line (a more-hole booster has no icon of
    /// its own there); null when the day has none, and the button keeps the icon it has.
    /// </summary>
    public static ResourcesData? AdButtonIconLine(IEnumerable<ResourcesData> lines) => lines.LastOrDefault(l =>
        l.rewardType == RewardType.Coin || l.rewardType == RewardType.Booster && l.boosterType != BoosterType.MoreHole);

    /// <summary>The free claim; null when it was made today.</summary>
    public DailyClaim? ClaimFree()
    {
        if (record.IsCollectFree()) return null;
        record.CollectFree();
        var claim = Pay("daily_gift", "daily_gift");
        LiveAnalytics.Log($"DailyGift_Get_{claim.Row.day}");
        return claim;
    }

    /// <summary>Asks for the ad of the second claim; <paramref name="paid"/> runs with the claim when the ad answers true.</summary>
    public bool ClaimByAd(Action<DailyClaim> paid)
    {
        if (record.GetIsCollectedDayAds()) return false;
        return ad.Ask(() =>
        {
            if (record.GetIsCollectedDayAds()) return;
            record.CollectAds();
            var claim = Pay("video_ad_daily_gift", "daily_gift_ad");
            LiveAnalytics.Log($"Ads_Rewarded_DailyGift_{claim.Row.day}");
            paid(claim);
        });
    }

    private DailyClaim Pay(string itemCostCenter, string boosterCostCenter)
    {
        var first = !record.GetIsCheckIn();
        if (first)
        {
            record.AddDayOnline();
            record.CheckIn();
            PublisherService.NotifyListener(new LoginListenerData(1));
        }
        var card = OpenCard;
        record.CollectRewardOnWeek();
        var row = CurrentReward();
        if (card == PlayerDailyRewardDatas.DaysInWeek && !FirstSevenTaken) Prefs.SetInt(KeyUtils.PlayerTakeFirstReward7Day, 1);
        var granted = row.AddRewardToInventory(itemCostCenter, boosterCostCenter);
        return new DailyClaim(row, granted, first, card);
    }

    /// <summary>The 30-day chest whose milestone is today's claim day and that is not opened yet.</summary>
    public DayRewardData? DueChest() => table.dailyProgressDatas.FirstOrDefault(c =>
        c.day == record.GetDayOnline() && record.GetDayOnlineCollectedReward() < c.day);

    /// <summary>
    /// Opens the due chest: marked and granted in one write, through <paramref name="box"/> when there is one
    /// (it then reveals what it gave); null when none is due.
    /// </summary>
    public DailyClaim? OpenDueChest(ChestBox? box = null)
    {
        if (DueChest() is not { } chest) return null;
        const string label = "daily_gift_progress";
        IReadOnlyList<GrantedReward> granted = [];
        Prefs.WriteTogether(() =>
        {
            record.CollectReward();
            granted = box is null ? chest.AddRewardToInventory(label, label) : box.Grant(chest.resourcesDatas, label, label);
        });
        return new DailyClaim(chest, granted, false, null);
    }
}
