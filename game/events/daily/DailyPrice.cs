namespace Pinwood.Events.Daily;

/// <summary>What a day costs to start.</summary>
public enum DailyPrice
{
    /// <summary>Not playable: won, still to come, or without a level.</summary>
    Closed,
    /// <summary>Today's first start (every start of today in the lives mode).</summary>
    Free,
    /// <summary>A past day, or a replay of today: one ticket or a watched ad.</summary>
    Paid,
}
