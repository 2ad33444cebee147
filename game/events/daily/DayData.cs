namespace Pinwood.Events.Daily;

/// <summary>One day of the record: its pool level and whether it was won.</summary>
public sealed class DayData
{
    public int IDLevel;
    public bool isCompleted;
}
