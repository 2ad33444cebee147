namespace Pinwood.Frame.Data;

/// <summary>The moment the game last went to the background, for the days-away count of the welcome-back gift.</summary>
public sealed class DayOfflineData
{
    public DateTime lastDayOffline;
}
