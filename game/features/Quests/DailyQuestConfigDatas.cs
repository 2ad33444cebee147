using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Features.Quests;

/// <summary>
/// The quest table ("Datas/DailyQuestConfig") and the daily pick of seven ids from it. The first three ids
/// come every day; the other four turn through small groups, and each pick writes the next ids back at once.
/// </summary>
public sealed class DailyQuestConfigDatas
{
    public const string Type2 = "DailyQuestType2", Type3 = "DailyQuestType3", Type4 = "DailyQuestType4", Type5 = "DailyQuestType5";

    /// <summary>Rows the pick can name (ids 0 to 12).</summary>
    public const int PickedRows = 13;

    /// <summary>Pass level below which the battle-pass quest is offered.</summary>
    public const int PassQuestBelowLevel = 28;

    public DailyQuestProgressData[] dailyQuestProgressDatas = [];

    /// <summary>The player's pass level, for the pass quest: the saved season's.</summary>
    public static int PassLevel() => DataPlayer.GetModule<PlayerBattlePassData>().GetLevelCurrent();

    /// <summary>The random source of the seventh quest's draw (tests seed it).</summary>
    public static SeededRandom Random { get; set; } = SeededRandom.Shared;

    /// <summary>The table as it ships; the content build writes it to the data file.</summary>
    public static DailyQuestConfigDatas BuiltIn() => new()
    {
        dailyQuestProgressDatas =
        [
            Row(0, ArchievementType.Login, 1, 5),
            Row(1, ArchievementType.WinLevelNormalMode, 3, 10),
            Row(2, ArchievementType.UsingBooster, 2, 10),
            Row(3, ArchievementType.WinLevelHard, 1, 10),
            Row(4, ArchievementType.WatchAdsReward, 2, 10),
            Row(5, ArchievementType.WinLevelDailyChallenge, 1, 10),
            Row(6, ArchievementType.WinStreak, 3, 15),
            Row(7, ArchievementType.OnlineTime, 10, 10),
            Row(8, ArchievementType.WinLevelNormalMode, 5, 15),
            Row(9, ArchievementType.UsingBooster, 4, 10),
            Row(10, ArchievementType.WatchAdsReward, 3, 10),
            Row(11, ArchievementType.LevelUpBattlePass, 2, 10),
            Row(12, ArchievementType.Spin, 1, 10),
        ],
    };

    private static DailyQuestProgressData Row(int id, ArchievementType type, long required, int points) =>
        new() { id = id, type = type, required = required, pointReward = points };

    /// <summary>The shipped table; the built-in one (logged) when the file is missing or has too few rows.</summary>
    public static DailyQuestConfigDatas Load()
    {
        var table = LoadResourceController.GetDailyQuestConfig();
        if (table is not null && table.dailyQuestProgressDatas.Length >= PickedRows && table.HasIdsInOrder()) return table;
        if (OncePerRun.First("quest table"))
            Logger.LogError($"The quest table '{PathUtils.dailyQuestConfigDatas}' is missing or does not hold rows 0 to {PickedRows - 1} in order; the built-in table is used");
        return BuiltIn();
    }

    private bool HasIdsInOrder()
    {
        for (var i = 0; i < dailyQuestProgressDatas.Length; i++)
        {
            if (dailyQuestProgressDatas[i] is not { } row || row.id != i) return false;
        }
        return true;
    }

    /// <summary>The row at the index; null when there is none.</summary>
    public DailyQuestProgressData? GetDailyQuestProgressData(int id) =>
        id >= 0 && id < dailyQuestProgressDatas.Length ? dailyQuestProgressDatas[id] : null;

    /// <summary>Today's seven ids; the next values are stored for the following pick.</summary>
    public List<int> GetListDailyQuestID()
    {
        var ids = new List<int> { 0, 1, 2 };

        var a = Prefs.GetInt(Type2, 3);
        ids.Add(a);
        var alternate = Prefs.GetInt(KeyUtils.PlayerDayOnline, 1) >= 7 && Prefs.GetInt(KeyUtils.PlayerBuyIAPPack) != 1;
        Prefs.SetInt(Type2, alternate ? (a > 3 ? 3 : a + 1) : 3);

        var b = Prefs.GetInt(Type3, 6);
        ids.Add(b);
        Prefs.SetInt(Type3, Prefs.GetInt(KeyUtils.PlayerLevelCompleted) < PrefInfo.GetDailyChallengeUnlock()[0] ? 6 : 5);

        var c = Prefs.GetInt(Type4, 7);
        ids.Add(c);
        Prefs.SetInt(Type4, c > 8 ? 7 : c + 1);

        var d = Prefs.GetInt(Type5, 10);
        var spins = Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay);
        int PassRule() => PrefInfo.IsUnlockBattlePass() && PassLevel() < PassQuestBelowLevel ? 11 : spins > 4 ? 10 : 12;
        d = d switch
        {
            11 => PassRule(),
            12 when spins >= 5 => Random.Range(0, 2) == 1 ? 10 : PassRule(),
            _ => d,
        };
        ids.Add(d);
        Prefs.SetInt(Type5, d > 11 ? 10 : d + 1);
        return ids;
    }
}
