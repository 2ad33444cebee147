using Pinwood.Engine;

namespace Pinwood.Features.Daily;

/// <summary>One day card: its day, the highlight while it is the card offered now, and the tick once claimed.</summary>
public sealed class DayRewardDisplay : Component
{
    public int day;
    public GameObject? daySelecting, glow, dayCollected, rewardDay7;

    /// <summary>Shows the card's state for the record.</summary>
    public void Load(PlayerDailyRewardDatas record)
    {
        var collected = record.GetDayCollectedRewardOnWeek() >= day;
        dayCollected?.SetActive(collected);
        var offered = !collected && day == record.GetDayOnlineOnWeek();
        daySelecting?.SetActive(offered);
        glow?.SetActive(offered);
        rewardDay7?.SetActive(Prefs.GetInt(Frame.Data.KeyUtils.PlayerTakeFirstReward7Day) == 0);
    }
}
