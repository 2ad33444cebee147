namespace Pinwood.Economy;

/// <summary>
/// The timers of the timed packs. Each keeps the end of its run as a saved moment, so a count-down reads the
/// same seconds after a restart; an end further off than the run's own length can only come from a clock set
/// back, and is brought back to that length from now. Within a run the clock is watched too: when it goes
/// back, the end goes back by as much, so the time left stays what it was.
/// </summary>
public static class SaleTimes
{
    /// <summary>The end, at most <paramref name="span"/> after now.</summary>
    public static DateTime Capped(DateTime end, DateTime now, TimeSpan span) => end - now > span ? now + span : end;

    /// <summary>How far the clock went back since it was last seen (zero when it did not); <paramref name="lastSeen"/> becomes now.</summary>
    public static TimeSpan SetBack(ref DateTime lastSeen, DateTime now)
    {
        var back = now < lastSeen ? lastSeen - now : TimeSpan.Zero;
        lastSeen = now;
        return back;
    }

    /// <summary>Whole seconds from now to the end, never below 0.</summary>
    public static long SecondsLeft(DateTime end, DateTime now) => Math.Max(0, (long)(end - now).TotalSeconds);

    /// <summary>"mm:ss" (minutes of the hour).</summary>
    public static string Minutes(long seconds) => $"{seconds % 3600 / 60:00}:{seconds % 60:00}";

    /// <summary>"hh:mm:ss", the hours not wrapped at a day.</summary>
    public static string Clock(long seconds) => $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}";

    /// <summary>"1d 1h" above a day, the clock form otherwise.</summary>
    public static string Days(long seconds) => seconds > 86400 ? $"{seconds / 86400}d {seconds % 86400 / 3600}h" : Clock(seconds);
}
