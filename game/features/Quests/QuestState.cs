namespace Pinwood.Features.Quests;

/// <summary>A quest counts (Doing), reached its target (Done) or paid its stars (Claimed).</summary>
public enum QuestState
{
    Doing = 0,
    Done = 1,
    Claimed = 2,
}
