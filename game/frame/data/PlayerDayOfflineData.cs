using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>
/// The start of the player's absence, for the welcome-back gift. Once more than 6 whole days have passed it
/// stops moving, so a long absence stays measurable until the welcome-back panel closes.
/// </summary>
public sealed class PlayerDayOfflineData
{
    /// <summary>Whole days away above which the stored moment stays put.</summary>
    public const int KeepAfterDays = 6;

    private DayOfflineData dayOfflineData = new();

    public PlayerDayOfflineData() => Load();

    public void Load() => dayOfflineData = SavedDocument.Load(KeyUtils.PlayerOfflineDay,
        () => new DayOfflineData { lastDayOffline = DeviceClock.Now },
        (d, fixes) => d.lastDayOffline = InRange.Moment(d.lastDayOffline, DeviceClock.Now, nameof(d.lastDayOffline), fixes));

    public void Save() => SavedDocument.Save(KeyUtils.PlayerOfflineDay, dayOfflineData);

    /// <summary>Whole days since the stored moment, the fraction cut off.</summary>
    public int GetDayOffline() => (int)(DeviceClock.Now - dayOfflineData.lastDayOffline).TotalDays;

    /// <summary>The game goes to the background: the moment is stored, unless a long absence is still being counted.</summary>
    public void SetLastDayOffline()
    {
        if (GetDayOffline() > KeepAfterDays) return;
        dayOfflineData.lastDayOffline = DeviceClock.Now;
        Save();
    }

    /// <summary>The welcome-back panel closed: the absence is over.</summary>
    public void ResetLastDayOnline()
    {
        dayOfflineData.lastDayOffline = DeviceClock.Now;
        Save();
    }
}
