namespace Pinwood.Events.Seasonal;

/// <summary>The text of an event's countdown: "1d 1h" while more than a day is left, then "23:59:59" (the timed packs' form).</summary>
public static class EventCountdown
{
    public static string Text(double remainingSeconds) => Economy.SaleTimes.Days(Math.Max(0, (long)remainingSeconds));
}
