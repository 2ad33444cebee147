namespace Pinwood.Events.Daily;

/// <summary>The saved daily record: the moment of first play and, by year, every month from then on.</summary>
public sealed class DailyChallengeData
{
    public DateTime dateInit;
    public Dictionary<int, DailyPuzzlesMonths> dailyPuzzles = new();

    public DailyPuzzlesDays? Month(int year, int month) => dailyPuzzles.GetValueOrDefault(year)?.Month(month);

    public DayData? Day(int year, int month, int day) => Month(year, month)?.Day(day);

    /// <summary>
    /// Gives a year its months: from the month of first play in the year of first play, else from January.
    /// A known year only has its months filled up; no saved day changes.
    /// </summary>
    public void AddData(int year, Func<int> draw)
    {
        if (!dailyPuzzles.TryGetValue(year, out var months))
        {
            months = new DailyPuzzlesMonths();
            dailyPuzzles[year] = months;
        }
        var first = year == dateInit.Year ? dateInit.Month : 1;
        for (var m = first; m <= 12; m++) months.SyncData(m, DateTime.DaysInMonth(year, m), draw);
    }
}
