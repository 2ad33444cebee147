using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;


namespace Pinwood.Features.Quests;

/// <summary>
/// Today's seven quests, saved under one key. Events from the hub advance them and are saved with the event;
/// claimed quests give star points; the day cycle resets them once per calendar day.
/// </summary>
public sealed class PlayerDailyQuestData
{
    /// <summary>Star points at which the bar is full.</summary>
    public const int FullBar = 70;

    public DailyQuestData dailyQuestData = new();
    private readonly DailyQuestConfigDatas table;

    public PlayerDailyQuestData() : this(DailyQuestConfigDatas.Load()) { }

    public PlayerDailyQuestData(DailyQuestConfigDatas table)
    {
        this.table = table;
        Load();
    }

    public DailyQuestConfigDatas Table => table;

    public void Load()
    {
        var fresh = !Prefs.HasKey(KeyUtils.PlayerDailyQuestData) || string.IsNullOrEmpty(Prefs.GetString(KeyUtils.PlayerDailyQuestData));
        dailyQuestData = SavedDocument.Load(KeyUtils.PlayerDailyQuestData, () => new DailyQuestData { dateInitQuest = DeviceClock.Now }, Repair);
        if (fresh || dailyQuestData.questIds.Count == 0) InitQuest();
        SyncQuest();
    }

    private void Repair(DailyQuestData d, List<string> fixes)
    {
        d.dateInitQuest = InRange.Moment(d.dateInitQuest, DeviceClock.Now, nameof(d.dateInitQuest), fixes);
        d.dailyQuest ??= new();
        d.receivedChest ??= new();
        d.questIds ??= new();
        var unknown = d.questIds.Where(id => table.GetDailyQuestProgressData(id) is null).ToList();
        if (unknown.Count > 0)
        {
            fixes.Add($"today's quest ids {string.Join(", ", unknown)} have no row and were picked again");
            d.questIds.Clear();
        }
        foreach (var (id, quest) in d.dailyQuest.ToList())
        {
            if (quest is null) d.dailyQuest.Remove(id);
        }
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerDailyQuestData, dailyQuestData);

    public void InitQuest()
    {
        dailyQuestData.questIds = table.GetListDailyQuestID();
        if (PrefInfo.GetRemoteDailyQuest()[0] == 0) return;
        foreach (var id in dailyQuestData.questIds) LiveAnalytics.Log($"Daily_Quest_Show_{id}");
    }

    /// <summary>The live quests of today's ids, each with its row; saved.</summary>
    public void SyncQuest()
    {
        foreach (var id in dailyQuestData.questIds)
        {
            if (table.GetDailyQuestProgressData(id) is { } row) SyncDailyQuest(row);
        }
        Save();
    }

    private void SyncDailyQuest(DailyQuestProgressData row)
    {
        var quest = dailyQuestData.dailyQuest.TryGetValue(row.id, out var saved)
            ? QuestProgress.CreateInstance(row, saved.progress, saved.state, saved.level)
            : QuestProgress.CreateInstance(row, 0, QuestState.Doing, 0);
        if (quest is null) return;
        dailyQuestData.dailyQuest[row.id] = quest;
        quest.SetState(row.required);
    }

    /// <summary>Applies one event to today's quests of its subject; saved when any took it.</summary>
    public void AddQuestProgress(BaseListenerData record)
    {
        var took = false;
        foreach (var id in dailyQuestData.questIds.Distinct())
        {
            if (!dailyQuestData.dailyQuest.TryGetValue(id, out var quest) || !quest.IsShouldNotify(record)) continue;
            took = true;
            if (table.GetDailyQuestProgressData(id) is not { } row || quest.state != QuestState.Doing) continue;
            var before = (int)Math.Clamp(quest.progress, int.MinValue, int.MaxValue);
            quest.AddProgress(record);
            quest.SetState(row.required);
            if (quest.state != QuestState.Done || !PrefInfo.IsUnlockDailyQuest()) continue;
            MessageSystem.TriggerEvent(MessageKey.Panel.ShowDailyQuestCompletedTask, id, before);
            LiveAnalytics.Log($"Daily_Quest_Complete_{id + 1}");
        }
        if (took) Save();
    }

    public void AddQuestPoint(int value)
    {
        dailyQuestData.questPoint += value;
        Save();
    }

    public int GetQuestPoint() => dailyQuestData.questPoint;

    public void AddReceivedChest(int id)
    {
        if (IsReceivedChest(id)) return;
        dailyQuestData.receivedChest[id] = true;
        Save();
    }

    public bool IsReceivedChest(int id) => dailyQuestData.receivedChest.GetValueOrDefault(id);

    public int GetIDQuest(int id) => dailyQuestData.questIds.Contains(id) ? id : -1;

    /// <summary>Today's id at a window row; the first id for a row past the end.</summary>
    public int GetIDQuestOnPanel(int index) =>
        index >= 0 && index < dailyQuestData.questIds.Count ? dailyQuestData.questIds[index] : dailyQuestData.questIds.FirstOrDefault();

    public QuestProgress? GetQuestProgress(int id) => dailyQuestData.GetDailyQuestProgress(id);

    public bool IsHasQuestDone() => dailyQuestData.IsHasQuestDone();

    /// <summary>Claims a done quest (saved); false when it is not done.</summary>
    public bool Claim(int id)
    {
        if (!dailyQuestData.dailyQuest.TryGetValue(id, out var quest) || quest.state != QuestState.Done) return false;
        quest.Claim();
        Save();
        return true;
    }

    /// <summary>A plain date comparison: only a later calendar date than the day's pick is a new day.</summary>
    public bool IsNewDay() => DeviceClock.Now.Date > dailyQuestData.dateInitQuest.Date;

    /// <summary>Today's new quests, once per calendar day; the day's streak ends with the old quests.</summary>
    public void ResetDailyQuest()
    {
        if (!IsNewDay()) return;
        dailyQuestData.dateInitQuest = DeviceClock.Now;
        dailyQuestData.ResetAllQuest();
        dailyQuestData.questIds.Clear();
        InitQuest();
        SyncQuest();
        PrefInfo.ResetWinStreak();
        Save();
    }
}
