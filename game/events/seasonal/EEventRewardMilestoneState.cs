namespace Pinwood.Events.Seasonal;

/// <summary>Where a reward level stands on the track: the next to reach, a later one, or reached.</summary>
public enum EEventRewardMilestoneState
{
    Unlock = 0,
    Lock = 1,
    Collected = 2,
}
