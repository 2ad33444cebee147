namespace Pinwood.Events.Daily;

/// <summary>The look of a calendar cell.</summary>
public enum DayDailyChallengeState
{
    /// <summary>A blank cell outside the month.</summary>
    None = 0,
    /// <summary>The selected playable day.</summary>
    DayCurrent = 1,
    /// <summary>A playable day that is not selected.</summary>
    DayPrevious = 2,
    /// <summary>A won day.</summary>
    DayCompleted = 3,
    /// <summary>A day after today, or one the record gives no level: it cannot be played.</summary>
    DayComingSoon = 4,
}
