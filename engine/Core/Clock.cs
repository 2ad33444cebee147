namespace Pinwood.Engine;

/// <summary>The device's local date and time. Tests set it; the game never reads DateTime.Now directly.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>The machine's own local clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>The clock the game reads. Replace <see cref="Current"/> in tests.</summary>
public static class DeviceClock
{
    public static IClock Current { get; set; } = new SystemClock();
    public static DateTime Now => Current.Now;
}
