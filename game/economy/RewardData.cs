namespace Pinwood.Economy;

/// <summary>The short reward line of pack contents and milestones: a type and a count (minutes for timed rewards).</summary>
public sealed class RewardData
{
    public RewardType rewardType;
    public int value;

    public RewardData() { }

    public RewardData(RewardType rewardType, int value)
    {
        this.rewardType = rewardType;
        this.value = value;
    }
}
