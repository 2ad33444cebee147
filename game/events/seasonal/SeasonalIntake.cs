namespace Pinwood.Events.Seasonal;

/// <summary>
/// What one intake of pending items did: the items applied, the level and progress before, the levels passed
/// (1-based, in order) and the sum of their rewards for the reward window.
/// </summary>
public sealed record SeasonalIntake(int added, int levelBefore, int progressBefore, IReadOnlyList<int> levelsReached,
    IReadOnlyList<EventRewardData> rewards)
{
    public bool IsLevelUp => levelsReached.Count > 0;
}
