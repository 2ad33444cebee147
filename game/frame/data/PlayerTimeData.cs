using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>The last time the game was in the foreground. A first run starts at now, so it is not a new day.</summary>
public sealed class PlayerTimeData
{
    private TimeData timeData = new();

    public PlayerTimeData() => Load();

    public void Load()
    {
        var stored = SavedDocument.Load<TimeData>(KeyUtils.PlayerTimeData);
        if (stored is not null) { timeData = stored; return; }
        timeData = new TimeData { lastTimeOnline = DeviceClock.Now };
        Save();
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerTimeData, timeData);

    /// <summary>
    /// True when today's date is later than the date last seen in the foreground. A clock set back, to any
    /// earlier date, is never a new day.
    /// </summary>
    public bool IsNewDay() => DeviceClock.Now.Date > timeData.lastTimeOnline.Date;

    public void SetLastTimeOnline()
    {
        timeData.lastTimeOnline = DeviceClock.Now;
        Save();
    }

    public DateTime GetLastTimeOnline() => timeData.lastTimeOnline;
}
