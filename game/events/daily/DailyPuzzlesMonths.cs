/*
 * Adds a month's entry the first time it is synced and leaves the filling to that entry, so a
 * repeated sync keeps the levels already drawn.
 */
namespace Pinwood.Events.Daily;

/// <summary>One year of the record, by month 1..12.</summary>
public sealed class DailyPuzzlesMonths
{
    public Dictionary<int, DailyPuzzlesDays> monthsDaily = new();

    public DailyPuzzlesDays? Month(int month) => monthsDaily.GetValueOrDefault(month);

    public void SyncData(int month, int daysOfMonth, Func<int> draw)
    {
        if (!monthsDaily.TryGetValue(month, out var entry)) monthsDaily[month] = entry = new DailyPuzzlesDays();
        entry.SyncData(daysOfMonth, draw);
    }
}
