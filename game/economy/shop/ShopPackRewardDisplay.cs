using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>A card's value label of one reward type: "x1,000" coins, "1h" of unlimited lives.</summary>
public sealed class ShopPackRewardDisplay
{
    public RewardType rewardType;
    public Label? txtValue;

    public void LoadValue(int value)
    {
        if (txtValue is not null) txtValue.Text = UtilityManager.ConvertRewardValue(rewardType, value);
    }
}
