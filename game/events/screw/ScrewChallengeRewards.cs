using Pinwood.Economy;

namespace Pinwood.Events.Screw;

/// <summary>The reward of each milestone, in ladder order.</summary>
public static class ScrewChallengeRewards
{
    public static readonly RewardData[] screwChallengeRewardDatas =
    [
        new(RewardType.Coin, 100),
        new(RewardType.Ticket, 1),
        new(RewardType.Coin, 300),
        new(RewardType.Ticket, 3),
        new(RewardType.Coin, 1000),
    ];

    /// <summary>The milestone's reward; null past the end.</summary>
    public static RewardData? GetScrewChallengeRewardData(int index) =>
        index >= 0 && index < screwChallengeRewardDatas.Length ? screwChallengeRewardDatas[index] : null;
}
