using Pinwood.Economy;
using Pinwood.Puzzle;

namespace Pinwood.Features.WelcomeBack;

/// <summary>One line of a welcome-back tier: a kind, its booster, and a count (minutes for unlimited lives).</summary>
public sealed class WelcomeBackRewardData
{
    public RewardType rewardType;
    public BoosterType boosterType;
    public int value;
}
