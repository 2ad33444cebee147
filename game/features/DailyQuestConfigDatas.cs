namespace Pinwood.Features;

/// <summary>The daily quests' configuration asset; its content comes with the daily quests.</summary>
public sealed class DailyQuestConfigDatas
{
}
