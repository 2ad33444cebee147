using System.Globalization;

namespace Pinwood.Events.Seasonal;

/// <summary>The text of an event's countdown: "1d 1h" while more than a day is left, then "23:59:59".</summary>
public static class EventCountdown
{
    public static string Text(double remainingSeconds)
    {
        var left = Math.Max(0, (long)remainingSeconds);
        if (remainingSeconds > 86400)
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", left / 86400, left % 86400 / 3600);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left / 3600, left % 3600 / 60, left % 60);
    }
}
