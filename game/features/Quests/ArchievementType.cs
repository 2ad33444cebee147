namespace Pinwood.Features.Quests;

/// <summary>The kind of a quest row, numbered as the event subjects.</summary>
public enum ArchievementType
{
    WinLevelNormalMode = 0,
    WinLevelDailyChallenge = 1,
    WinLevelHard = 2,
    WinStreak = 3,
    Spin = 4,
    Login = 5,
    UsingBooster = 6,
    LevelUpBattlePass = 7,
    OnlineTime = 8,
    WatchAdsReward = 9,
}
