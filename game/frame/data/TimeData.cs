namespace Pinwood.Frame.Data;

/// <summary>
/// The last moment the game was in the foreground, and the date whose day reset last ran (the new-day test
/// compares today with it, so a clock set back and forward again never runs a date's reset twice).
/// </summary>
public sealed class TimeData
{
    public DateTime lastTimeOnline;
    public DateTime lastDateReset;
}
