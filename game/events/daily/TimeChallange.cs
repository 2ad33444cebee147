namespace Pinwood.Events.Daily;

/// <summary>The daily day picked to play: year, month 1..12 and day 1..31; all 0 when none is picked.</summary>
public sealed class TimeChallange
{
    public int year;
    public int month;
    public int day;

    public TimeChallange() { }

    public TimeChallange(int year, int month, int day)
    {
        this.year = year;
        this.month = month;
        this.day = day;
    }

    public TimeChallange(DateTime date) : this(date.Year, date.Month, date.Day) { }

    public void Clear() => year = month = day = 0;

    /// <summary>Midnight of the day; today's midnight when the day is not a real date.</summary>
    public DateTime ToDate(DateTime today) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day) : today.Date;
}
