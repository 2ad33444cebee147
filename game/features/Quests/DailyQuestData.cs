namespace Pinwood.Features.Quests;

/// <summary>
/// The saved daily quests: when today's were picked, every quest picked so far by id, today's ids in the
/// window's row order, the star points earned today and the star chests opened today.
/// </summary>
public sealed class DailyQuestData
{
    public DateTime dateInitQuest;
    public Dictionary<int, QuestProgress> dailyQuest = new();
    public Dictionary<int, bool> receivedChest = new();
    public List<int> questIds = new();
    public int questPoint;

    /// <summary>The quest of an id; the quest of id 0 when it has none.</summary>
    public QuestProgress? GetDailyQuestProgress(int id) =>
        dailyQuest.TryGetValue(id, out var quest) ? quest : dailyQuest.GetValueOrDefault(0);

    public bool IsHasQuestDone() => questIds.Any(id => dailyQuest.TryGetValue(id, out var q) && q.state == QuestState.Done);

    public void ResetAllQuest()
    {
        foreach (var quest in dailyQuest.Values) quest.ResetQuest();
        questPoint = 0;
        receivedChest.Clear();
    }
}
