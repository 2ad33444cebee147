using System.Text.Json.Serialization;
using Pinwood.Frame;

namespace Pinwood.Features.Quests;

/// <summary>
/// The live state of one quest: the count reached, its state and the band it sorts in (0 done, 1 doing,
/// 2 claimed). It takes the events of the subject numbered as its kind.
/// </summary>
public sealed class QuestProgress
{
    public long progress;
    public QuestState state;
    public ArchievementType type;
    public int level;
    public int layer;

    /// <summary>The table row; rebuilt at load, not saved.</summary>
    [JsonIgnore] public BaseQuestData? data;

    public QuestProgress() { }

    public QuestProgress(BaseQuestData row, long progress, QuestState state, int level)
    {
        data = row;
        this.progress = progress;
        this.state = state;
        this.level = level;
        type = row.type;
    }

    /// <summary>The quest of a row; null for a kind the game does not have.</summary>
    public static QuestProgress? CreateInstance(BaseQuestData row, long progress, QuestState state, int level) =>
        Enum.IsDefined(row.type) ? new QuestProgress(row, progress, state, level) : null;

    public QuestState GetState() => state;

    public void ResetQuest()
    {
        layer = 1;
        progress = 0;
        state = QuestState.Doing;
    }

    /// <summary>Sets the sort band; a doing quest whose count reaches the target turns done.</summary>
    public void SetState(long required)
    {
        switch (state)
        {
            case QuestState.Claimed: layer = 2; break;
            case QuestState.Done: layer = 0; break;
            default:
                if (progress < required) { layer = 1; break; }
                layer = 0;
                state = QuestState.Done;
                MessageSystem.TriggerEvent(MessageKey.DailyQuest.ActiveNoti);
                MessageSystem.TriggerEvent(MessageKey.DailyQuest.UpdateQuestState);
                break;
        }
    }

    /// <summary>
    /// Counts an event while the quest is doing and quests are unlocked (the check-in counts even while they
    /// are locked). A streak quest takes the current streak, so a loss brings it back to 0.
    /// </summary>
    public void AddProgress(BaseListenerData record)
    {
        if (!PrefInfo.IsUnlockDailyQuest() && type != ArchievementType.Login) return;
        if (state != QuestState.Doing) return;
        if (type == ArchievementType.WinStreak) progress = record.number;
        else progress += record.number;
    }

    public bool IsShouldNotify(BaseListenerData record) => Enum.IsDefined(type) && (int)record.subjectType == (int)type;

    public void Claim()
    {
        layer = 2;
        state = QuestState.Claimed;
    }
}
