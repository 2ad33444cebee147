/*
 * Numbers the kinds of quest event explicitly; None is -1, so an unset field reads as
 * WinLevelNormalMode.
 */
namespace Pinwood.Features;

/// <summary>The subject of a quest event.</summary>
public enum SubjectType
{
    None = -1,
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
