using Pinwood.Economy;
using Pinwood.Puzzle;

namespace Pinwood.Events.Seasonal;

/// <summary>One reward of an event level: what it is and how much (a count, or minutes for timed rewards).</summary>
public sealed record EventRewardData(RewardType rewardType, BoosterType boosterType, int value);
