namespace Pinwood.Screens;

/// <summary>The features the home screen introduces with the pointer panel when they unlock, in the order it tries them.</summary>
public enum HomeFeature
{
    None = 0,
    DailyQuest,
    EventHalloween,
    BattlePass,
    DailyChallenge,
    Leaderboard,
}
