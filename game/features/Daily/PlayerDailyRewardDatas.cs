/*
 * Keeps the player's daily reward progress in one saved document and guards its counters. Two
 * counts run side by side: the card of the seven-day week and the days on the 30-day bar, each
 * paired with how far its rewards were collected. Three flags cover the current day only. The
 * setters go through Change, which edits the record and then saves it.
 */
using Pinwood.Frame.Data;

namespace Pinwood.Features.Daily;

/// <summary>The saved daily reward record; every change is saved at once.</summary>
public sealed class PlayerDailyRewardDatas
{
    public const int DaysInWeek = 7, DaysInCycle = 30;

    /// <summary>
    /// Load replaces this object, and a write made directly to it is not saved until Save runs.
    /// </summary>
    public DailyRewardData dailyRewardData = new();

    public PlayerDailyRewardDatas() => Load();

    public void Load() => dailyRewardData = SavedDocument.Load(KeyUtils.PlayerDailyGiftData, () => new DailyRewardData(), (d, fixes) =>
    {
        d.dayOnline = InRange.Check(d.dayOnline, 0, DaysInCycle, nameof(d.dayOnline), fixes);
        d.dayOnlineCollectedReward = InRange.Check(d.dayOnlineCollectedReward, 0, DaysInCycle, nameof(d.dayOnlineCollectedReward), fixes);
        // This is a card number, so it starts at 1; the other three counters may be 0, meaning
        // nothing yet.
        d.dayOnlineOnWeek = InRange.Check(d.dayOnlineOnWeek, 1, DaysInWeek, nameof(d.dayOnlineOnWeek), fixes);
        d.dayCollectedRewardOnWeek = InRange.Check(d.dayCollectedRewardOnWeek, 0, DaysInWeek, nameof(d.dayCollectedRewardOnWeek), fixes);
    });

    public void Save() => SavedDocument.Save(KeyUtils.PlayerDailyGiftData, dailyRewardData);

    public bool GetIsCheckIn() => dailyRewardData.isCheckinDay;
    public bool IsCollectFree() => dailyRewardData.isCollectFree;
    public bool GetIsCollectedDayAds() => dailyRewardData.isCollectedDayAds;
    public int GetDayOnline() => dailyRewardData.dayOnline;
    public int GetDayOnlineCollectedReward() => dailyRewardData.dayOnlineCollectedReward;
    public int GetDayOnlineOnWeek() => dailyRewardData.dayOnlineOnWeek;
    public int GetDayCollectedRewardOnWeek() => dailyRewardData.dayCollectedRewardOnWeek;

    public void CheckIn() => Change(d => d.isCheckinDay = true);
    public void CollectFree() => Change(d => d.isCollectFree = true);
    public void CollectAds() => Change(d => d.isCollectedDayAds = true);
    public void AddDayOnline() => Change(d => d.dayOnline = Math.Min(d.dayOnline + 1, DaysInCycle));
    /// <summary>
    /// Copies the current card number, so call it before AddDayOnWeek moves on. Cards up to that
    /// number show as collected: 3 ticks cards 1 to 3.
    /// </summary>
    public void CollectRewardOnWeek() => Change(d => d.dayCollectedRewardOnWeek = d.dayOnlineOnWeek);
    public void CollectReward() => Change(d => d.dayOnlineCollectedReward = d.dayOnline);

    /// <summary>The next day card; after card 7 the week starts again with nothing claimed.</summary>
    public void AddDayOnWeek() => Change(d =>
    {
        d.dayOnlineOnWeek += 1;
        // From card 3 the step gives 4 and stops here; from 7 it gives 8 and wraps to 1. The
        // collected count must drop to 0 too, or 7 >= 1 would show the new card 1 as claimed.
        if (d.dayOnlineOnWeek <= DaysInWeek) return;
        d.dayOnlineOnWeek = 1;
        d.dayCollectedRewardOnWeek = 0;
    });

    /// <summary>A full 30-day bar empties; a shorter one stays.</summary>
    public void ResetDayOnline()
    {
        // Below 30 nothing changes and nothing is saved. Both counters clear together, since a
        // collected count left at 30 would keep the chests drawn open.
        if (dailyRewardData.dayOnline < DaysInCycle) return;
        Change(d =>
        {
            d.dayOnline = 0;
            d.dayOnlineCollectedReward = 0;
        });
    }

    public void ResetNewDay() => Change(d => d.isCheckinDay = d.isCollectFree = d.isCollectedDayAds = false);

    private void Change(Action<DailyRewardData> change)
    {
        change(dailyRewardData);
        Save();
    }
}
