using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Economy;

/// <summary>
/// One reward line of a gift, a spin slice or a window: what is given and how much. The booster type is read
/// for Booster lines, the skin type and id for Skin lines.
/// </summary>
public sealed class ResourcesData
{
    public RewardType rewardType = RewardType.Coin;
    public BoosterType boosterType = BoosterType.MoreTime;
    public SkinType skinType;
    public int skinID;

    /// <summary>Content path of the icon that reward cells show for this line.</summary>
    public string iconReward = "";

    /// <summary>The amount: a count, or minutes for timed rewards.</summary>
    public int value;

    public override string ToString() => rewardType switch
    {
        RewardType.Booster => $"Booster {boosterType} x{value}",
        RewardType.Skin => $"Skin {skinType} {skinID}",
        _ => $"{rewardType} {value}",
    };
}
