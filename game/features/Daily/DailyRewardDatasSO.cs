using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using static Pinwood.Features.RewardLines;

namespace Pinwood.Features.Daily;

/// <summary>The daily reward's tables: the 30-day chests by milestone day, the seven day cards, and card 7's later reward.</summary>
public sealed class DailyRewardDatasSO
{
    public DayRewardData[] dailyProgressDatas = [];
    public DayRewardData[] dailyRewardDatas = [];
    public DayRewardData day7Sub = new();

    /// <summary>The tables as they ship; the content build writes them to the data file.</summary>
    public static DailyRewardDatasSO BuiltIn() => new()
    {
        dailyProgressDatas =
        [
            Day(7, Coin(100), Booster(BoosterType.Unscrew, 1)),
            Day(15, Coin(200), Booster(BoosterType.Undo, 2)),
            Day(22, Coin(300), Ticket(2)),
            Day(30, Coin(500), Booster(BoosterType.Skip, 1), Ticket(5)),
        ],
        dailyRewardDatas =
        [
            Day(1, Coin(20)),
            Day(2, Booster(BoosterType.Undo, 1)),
            Day(3, Coin(40)),
            Day(4, Booster(BoosterType.MoreTime, 1)),
            Day(5, Coin(60)),
            Day(6, Booster(BoosterType.Unscrew, 1)),
            Day(7, Coin(150), Booster(BoosterType.Skip, 1), Ticket(2)),
        ],
        day7Sub = Day(7, Coin(100), Booster(BoosterType.Skip, 1)),
    };

    private static DayRewardData Day(int day, params Economy.ResourcesData[] lines) => new() { day = day, resourcesDatas = lines };

    /// <summary>The shipped tables; the built-in ones (logged) when the file is missing or has no cards.</summary>
    public static DailyRewardDatasSO Load()
    {
        var table = LoadResourceController.LoadFromResource<DailyRewardDatasSO>(PathUtils.dailyRewardDatas, " ");
        if (table is { dailyRewardDatas.Length: > 0 }) return table;
        if (OncePerRun.First("daily reward table"))
            Logger.LogError($"The daily reward table '{PathUtils.dailyRewardDatas}' is missing or has no day cards; the built-in one is used");
        return BuiltIn();
    }

    /// <summary>The card of a day; the first card when the table has none for it.</summary>
    public DayRewardData GetDailyRewardData(int day) => dailyRewardDatas.FirstOrDefault(d => d.day == day) ?? dailyRewardDatas[0];

    public DayRewardData? GetDailyProgressData(int day) => dailyProgressDatas.FirstOrDefault(d => d.day == day);
}
