namespace Pinwood.Events.Seasonal;

/// <summary>One row of the event's level list: its level and where it stands.</summary>
public sealed record EventMileRewardDataConfig(int level, EEventRewardMilestoneState state)
{
    /// <summary>
    /// The row at a place in the list, which runs from the highest level at the top down to level 1: the level
    /// after the reached one is next, higher ones are locked, the rest are reached.
    /// </summary>
    public static EventMileRewardDataConfig At(int dataIndex, int levelCurrent, int rewardCount)
    {
        var level = rewardCount - dataIndex;
        var state = level == levelCurrent + 1 ? EEventRewardMilestoneState.Unlock
            : level > levelCurrent + 1 ? EEventRewardMilestoneState.Lock
            : EEventRewardMilestoneState.Collected;
        return new EventMileRewardDataConfig(level, state);
    }
}
