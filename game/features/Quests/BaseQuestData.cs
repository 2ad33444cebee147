using System.Globalization;

namespace Pinwood.Features.Quests;

/// <summary>A row of the quest table: its index, its kind and the count that completes it.</summary>
public class BaseQuestData
{
    public int id;
    public ArchievementType type;
    public long required;

    /// <summary>The row's text in the quest window and the toast.</summary>
    public string GetDescription()
    {
        var n = required.ToString(CultureInfo.InvariantCulture);
        var levels = required < 2 ? "level" : "levels";
        return type switch
        {
            ArchievementType.WinLevelNormalMode => $"Complete {n} normal {levels}",
            ArchievementType.WinLevelDailyChallenge => $"Complete {n} daily {levels}",
            ArchievementType.WinLevelHard => $"Complete {n} hard {levels}",
            ArchievementType.WinStreak => $"Complete {n} levels in a row",
            ArchievementType.Spin => $"Spin wheel {n} times",
            ArchievementType.Login => "Check in",
            ArchievementType.UsingBooster => $"Use {n} boosters",
            ArchievementType.LevelUpBattlePass => $"Level up Battle Pass {n} times",
            ArchievementType.OnlineTime => $"Online {n} minutes",
            ArchievementType.WatchAdsReward => $"Watch {n} ads reward",
            _ => "",
        };
    }
}

/// <summary>A daily quest row: its star points besides the row.</summary>
public sealed class DailyQuestProgressData : BaseQuestData
{
    public int pointReward;
}
