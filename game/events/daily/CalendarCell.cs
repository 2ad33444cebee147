namespace Pinwood.Events.Daily;

/// <summary>One of the 42 cells of the month grid: its day (0 for a blank cell) and its state.</summary>
public readonly record struct CalendarCell(int Day, DayDailyChallengeState State);
