namespace Pinwood.Events.Daily;

/// <summary>One month of the record: its days, the count of won days and its four chest flags.</summary>
public sealed class DailyPuzzlesDays
{
    public const int ChestCount = 4;

    public int progress;
    public Dictionary<int, DayData> daysDaily = new();
    public bool[] listchestOpened = new bool[ChestCount];

    public DayData? Day(int day) => daysDaily.GetValueOrDefault(day);

    /// <summary>Gives every day 1 .. daysOfMonth a level; a day that has one keeps it (the draw still happens).</summary>
    public void SyncData(int daysOfMonth, Func<int> draw)
    {
        for (var d = 1; d <= daysOfMonth; d++)
        {
            var id = draw();
            if (!daysDaily.ContainsKey(d)) daysDaily[d] = new DayData { IDLevel = id };
        }
    }

    public bool IsChestOpened(int chestID) => chestID is >= 0 and < ChestCount && chestID < listchestOpened.Length && listchestOpened[chestID];

    /// <summary>Marks the day won; false when it was won already or has no entry.</summary>
    public bool DayCompleted(int day)
    {
        if (Day(day) is not { isCompleted: false } entry) return false;
        entry.isCompleted = true;
        progress = daysDaily.Values.Count(v => v.isCompleted);
        return true;
    }

    /// <summary>Marks the chest opened; false when it was opened already or is not one of the four.</summary>
    public bool OpenChest(int chestID)
    {
        if (chestID is < 0 or >= ChestCount || IsChestOpened(chestID)) return false;
        if (listchestOpened.Length < ChestCount) Array.Resize(ref listchestOpened, ChestCount);
        listchestOpened[chestID] = true;
        return true;
    }
}
