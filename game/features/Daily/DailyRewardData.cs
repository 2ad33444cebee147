namespace Pinwood.Features.Daily;

/// <summary>
/// The daily reward's counters: claim days in the 30-day cycle and the day of the last chest opened in it,
/// the day card offered now and the last one claimed in the 7-day cycle, and today's three claim flags.
/// </summary>
public sealed class DailyRewardData
{
    public int dayOnline;
    public int dayOnlineCollectedReward;
    public int dayOnlineOnWeek = 1;
    public int dayCollectedRewardOnWeek;
    public bool isCheckinDay;
    public bool isCollectFree;
    public bool isCollectedDayAds;
}
