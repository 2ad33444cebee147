namespace Pinwood.Features.WelcomeBack;

/// <summary>A welcome-back tier: the fewest days away it needs, and its lines.</summary>
public sealed class WelcomeBackReward
{
    public int dayOffline;
    public List<WelcomeBackRewardData> rewardDatas = new();
}
