namespace Pinwood.Events.Daily;

/// <summary>
/// The month grid of six weeks by seven days, Sunday first. Every playable day of the month is listed; the
/// latest one is selected unless the player picked another day of the month.
/// </summary>
public static class DailyCalendar
{
    public const int Weeks = 6, DaysPerWeek = 7, CellCount = Weeks * DaysPerWeek;

    /// <summary>Day of the week of the 1st, Sunday 0 .. Saturday 6.</summary>
    public static int GetMonthStartDay(int year, int month) => (int)new DateTime(year, month, 1).DayOfWeek;

    public static int GetTotalNumberOfDays(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>
    /// A day's state on its own: won, later than today (or without a level in the record: it cannot be
    /// played, so a clock set back never opens a day that was not yet open), else playable.
    /// </summary>
    public static DayDailyChallengeState DayState(DateTime day, DateTime today, PlayerDailyChallengeData data)
    {
        if (data.GetDayCompleted(day.Year, day.Month, day.Day)) return DayDailyChallengeState.DayCompleted;
        if (day.Date > today.Date || !data.HasDay(day.Year, day.Month, day.Day)) return DayDailyChallengeState.DayComingSoon;
        return DayDailyChallengeState.DayPrevious;
    }

    /// <summary>
    /// The cells of the month. <paramref name="picked"/> is the day the player chose: when it is a playable day
    /// of this month it stays selected, else the month's latest playable day is. Null: the month has no playable day.
    /// </summary>
    public static CalendarCell[] Build(int year, int month, DateTime today, PlayerDailyChallengeData data, DateTime? picked, out DateTime? selected)
    {
        var cells = new CalendarCell[CellCount];
        var start = GetMonthStartDay(year, month);
        var total = GetTotalNumberOfDays(year, month);
        selected = null;
        for (var c = 0; c < CellCount; c++)
        {
            var d = c - start + 1;
            if (d < 1 || d > total) { cells[c] = new CalendarCell(0, DayDailyChallengeState.None); continue; }
            var day = new DateTime(year, month, d);
            var state = DayState(day, today, data);
            cells[c] = new CalendarCell(d, state);
            if (state == DayDailyChallengeState.DayPrevious) selected = day;
        }
        if (picked is { } p && p.Year == year && p.Month == month && cells[start + p.Day - 1].State == DayDailyChallengeState.DayPrevious) selected = p.Date;
        if (selected is { } s) cells[start + s.Day - 1] = new CalendarCell(s.Day, DayDailyChallengeState.DayCurrent);
        return cells;
    }

    /// <summary>Whether the sixth week holds a day (cell 35 is one).</summary>
    public static bool HasSixthWeek(int year, int month) => GetMonthStartDay(year, month) + GetTotalNumberOfDays(year, month) > 35;

    /// <summary>The month before or after, the day clamped to its length (31 March back is 28 or 29 February).</summary>
    public static DateTime MoveMonth(DateTime date, int months) => date.AddMonths(months);

    /// <summary>Whether the month before can be shown: the month of first play is the first.</summary>
    public static bool CanGoBack(DateTime shown, DateTime firstPlay) => shown.Year * 12 + shown.Month > firstPlay.Year * 12 + firstPlay.Month;

    /// <summary>Whether the month after can be shown: the current month is the last.</summary>
    public static bool CanGoForward(DateTime shown, DateTime today) => shown.Year * 12 + shown.Month < today.Year * 12 + today.Month;
}
