namespace Pinwood.Events;

/// <summary>The leaderboard's tabs.</summary>
public enum RankType
{
    Player = 0,
    Country = 1,
}
