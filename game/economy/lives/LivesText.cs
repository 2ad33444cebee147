using System.Globalization;

namespace Pinwood.Economy;

/// <summary>How the lives bar and the more-lives window write their times.</summary>
public static class LivesText
{
    /// <summary>Shown by the lives bar when every life is there.</summary>
    public const string Max = "Max";

    /// <summary>"mm:ss" of the minutes and seconds of a span in whole seconds (hours are left out).</summary>
    public static string MinutesSeconds(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds % 3600 / 60, seconds % 60);
    }

    /// <summary>"hh:mm:ss" from one hour up, "mm:ss" below: the unlimited-lives timer.</summary>
    public static string Unlimited(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return seconds >= 3600
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds % 3600 / 60, seconds % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);
    }

    /// <summary>Whole seconds until an instant, rounded up so that a wait is never shown shorter than it is.</summary>
    public static long SecondsUntil(DateTime when, DateTime now) => Math.Max(0, (long)Math.Ceiling((when - now).TotalSeconds));
}
