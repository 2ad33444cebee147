using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>
/// The last time the game was in the foreground and the last date whose day reset ran. A first run starts
/// at now, so it is not a new day; a record from before the reset date was kept takes the last day seen.
/// </summary>
public sealed class PlayerTimeData
{
    private TimeData timeData = new();

    public PlayerTimeData() => Load();

    public void Load()
    {
        timeData = SavedDocument.Load(KeyUtils.PlayerTimeData, () => new TimeData { lastTimeOnline = DeviceClock.Now }, Repair);
        if (timeData.lastDateReset != default) return;
        timeData.lastDateReset = timeData.lastTimeOnline.Date;
        Save();
    }

    private static void Repair(TimeData d, List<string> fixes)
    {
        var now = DeviceClock.Now;
        d.lastTimeOnline = InRange.Moment(d.lastTimeOnline, now, nameof(d.lastTimeOnline), fixes);
        if (d.lastDateReset != default)
            d.lastDateReset = InRange.Moment(d.lastDateReset, now, nameof(d.lastDateReset), fixes, d.lastTimeOnline.Date);
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerTimeData, timeData);

    /// <summary>
    /// True when today's date is later than the date whose reset last ran. A clock set back, to any earlier
    /// date, is never a new day, and neither is that date again once the clock comes forward.
    /// </summary>
    public bool IsNewDay() => DeviceClock.Now.Date > timeData.lastDateReset.Date;

    public void SetLastTimeOnline()
    {
        timeData.lastTimeOnline = DeviceClock.Now;
        Save();
    }

    /// <summary>Today's reset has run: it is stamped, with the time seen.</summary>
    public void SetDayReset()
    {
        var now = DeviceClock.Now;
        timeData.lastTimeOnline = now;
        timeData.lastDateReset = now.Date;
        Save();
    }

    public DateTime GetLastTimeOnline() => timeData.lastTimeOnline;

    public DateTime GetLastDateReset() => timeData.lastDateReset;
}
