namespace Pinwood.Frame.Data;

/// <summary>The last moment the game was in the foreground, for the new-day test.</summary>
public sealed class TimeData
{
    public DateTime lastTimeOnline;
}
