using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Events.Daily;

/// <summary>
/// The saved daily record: every day from the month of first play on, with its level and whether it was won,
/// and the four chests of each month. A day's win and its coins, and a chest's flag and its rewards, are each
/// one durable write: a quit between them can neither lose the pay nor give it twice.
/// </summary>
public sealed class PlayerDailyChallengeData
{
    private DailyChallengeData dailyChallengeData = new();

    public PlayerDailyChallengeData() => Load();

    private static int Draw() => DailyChallengeManager.Instance?.GetIDLevel() ?? 0;

    public void Load()
    {
        var now = DeviceClock.Now;
        var text = Prefs.GetString(KeyUtils.PlayerDailyChallengeData);
        DailyChallengeData? read = null;
        if (!string.IsNullOrEmpty(text) && (!JsonFormat.TryDeserialize(text, out read, out var error) || read is null))
        {
            Logger.LogError($"The daily challenge record does not read ({error}); it is kept aside and a new one starts");
            Prefs.SetString(SavedDocument.BackupKey(KeyUtils.PlayerDailyChallengeData), text);
            read = null;
        }
        if (read is null)
        {
            dailyChallengeData = new DailyChallengeData { dateInit = now };
            dailyChallengeData.AddData(now.Year, Draw);
            Save();
            return;
        }
        dailyChallengeData = read;
        Heal(read);
        // Only a later year is added: a clock set back before the first play opens no earlier days.
        if (now.Year > read.dateInit.Year)
        {
            dailyChallengeData.AddData(now.Year, Draw);
            Save();
        }
    }

    /// <summary>Missing maps and chest lists take their empty forms; each month's count follows its won days.</summary>
    private static void Heal(DailyChallengeData data)
    {
        data.dailyPuzzles ??= new();
        foreach (var year in data.dailyPuzzles.Values.Where(y => y is not null))
        {
            year.monthsDaily ??= new();
            foreach (var month in year.monthsDaily.Values.Where(m => m is not null))
            {
                month.daysDaily ??= new();
                foreach (var key in month.daysDaily.Where(d => d.Value is null).Select(d => d.Key).ToList()) month.daysDaily.Remove(key);
                if (month.listchestOpened is not { Length: DailyPuzzlesDays.ChestCount })
                {
                    var flags = new bool[DailyPuzzlesDays.ChestCount];
                    month.listchestOpened?.Take(flags.Length).ToArray().CopyTo(flags, 0);
                    month.listchestOpened = flags;
                }
                month.progress = month.daysDaily.Values.Count(d => d.isCompleted);
            }
        }
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerDailyChallengeData, dailyChallengeData);

    public DateTime GetDateTimeInit() => dailyChallengeData.dateInit;

    public int GetProgress(int year, int month) => dailyChallengeData.Month(year, month)?.progress ?? 0;

    public bool GetDayCompleted(int year, int month, int day) => dailyChallengeData.Day(year, month, day)?.isCompleted ?? false;

    /// <summary>Whether the record gives the day a level (days before the first play and of skipped years have none).</summary>
    public bool HasDay(int year, int month, int day) => dailyChallengeData.Day(year, month, day) is not null;

    public int GetIdLevelLoad(int year, int month, int day) => dailyChallengeData.Day(year, month, day)?.IDLevel ?? 0;

    public bool IsChestOpened(int year, int month, int chestID) => dailyChallengeData.Month(year, month)?.IsChestOpened(chestID) ?? false;

    /// <summary>Marks the day won and saves; nothing when it was won already.</summary>
    public void SetDayCompleted(int year, int month, int day)
    {
        if (dailyChallengeData.Month(year, month)?.DayCompleted(day) == true) Save();
    }

    /// <summary>
    /// The day's win with its coins, in one write; true when the day was newly won. A day already won, or not
    /// in the record, pays nothing. A write that fails takes back both and is logged.
    /// </summary>
    public bool WinDay(int year, int month, int day, int coins)
    {
        if (dailyChallengeData.Day(year, month, day) is not { isCompleted: false }) return false;
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var before = inventory.GetCoin();
        try
        {
            Prefs.WriteTogether(() =>
            {
                dailyChallengeData.Month(year, month)!.DayCompleted(day);
                Save();
                if (coins > 0) inventory.AddCoin(coins);
            });
            if (coins > 0) ResourceReports.Earn(ResourceReports.Level, new Services.ResourceCostCenter("coin", coins, before, "win", "reward", ""));
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError($"The daily win of {year}-{month}-{day} could not be saved ({e.Message}); it is not counted");
            Load();
            inventory.Load();
            return false;
        }
    }

    /// <summary>
    /// Every day of the month won, up to today in the current month. False for a month the record does not
    /// hold and for a month still to come: there is nothing won there.
    /// </summary>
    public bool IsAllLevelCompletedOnMonth(int year, int month)
    {
        if (dailyChallengeData.Month(year, month) is not { } entry) return false;
        var today = DeviceClock.Now.Date;
        var first = new DateTime(year, month, 1);
        if (first > today) return false;
        var last = year == today.Year && month == today.Month ? today.Day : DateTime.DaysInMonth(year, month);
        for (var d = 1; d <= last; d++)
            if (entry.Day(d) is not { isCompleted: true }) return false;
        return true;
    }

    /// <summary>Sets the chest's flag and saves; nothing when it is not one of the month's four or is open.</summary>
    public void OpenChest(int year, int month, int chestID)
    {
        if (dailyChallengeData.Month(year, month)?.OpenChest(chestID) == true) Save();
    }

    /// <summary>
    /// Opens a reached chest with its rewards in one write, through <paramref name="box"/> when there is one;
    /// gives the lines granted. A chest below its threshold, already open or outside the record grants nothing.
    /// </summary>
    public IReadOnlyList<GrantedReward> ClaimChest(int year, int month, int chestID, int threshold, IEnumerable<ResourcesData> rewards, Features.ChestBox? box = null)
    {
        if (dailyChallengeData.Month(year, month) is not { } entry || entry.progress < threshold || entry.IsChestOpened(chestID)) return [];
        IReadOnlyList<GrantedReward> granted = [];
        try
        {
            Prefs.WriteTogether(() =>
            {
                entry.OpenChest(chestID);
                Save();
                granted = box is null ? RewardGrant.Grant(rewards, "challene_gift", "") : box.Grant([.. rewards], "challene_gift", "");
            });
            return granted;
        }
        catch (Exception e)
        {
            Logger.LogError($"The daily chest {chestID} of {year}-{month} could not be saved ({e.Message}); it stays closed");
            Load();
            DataPlayer.GetModule<PlayerInventoryData>().Load();
            DataPlayer.GetModule<PlayerSkinsData>().Load();
            return [];
        }
    }
}
