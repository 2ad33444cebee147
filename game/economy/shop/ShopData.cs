using Pinwood.Puzzle;

namespace Pinwood.Economy;

/// <summary>One pack's contents: its reward lines in grant order, then its booster lines.</summary>
public sealed class ShopData
{
    /// <summary>The upper-case name of the pack; a label for whoever reads the table.</summary>
    public string title = "";

    public ShopType shopType;
    public RewardData[] rewardDatas = [];
    public ShopBoosterReward[] shopBoosterRewards = [];

    /// <summary>A label text of the row; the price the player sees comes from the store.</summary>
    public string textCost = "";

    /// <summary>The amount of the first reward line of the type; 0 when the pack has none.</summary>
    public int GetValue(RewardType rewardType) => rewardDatas.FirstOrDefault(r => r is not null && r.rewardType == rewardType)?.value ?? 0;

    /// <summary>The count of the first booster line of the type; 0 when the pack has none.</summary>
    public int GetBoosterValue(BoosterType boosterType) => shopBoosterRewards.FirstOrDefault(b => b is not null && b.boosterType == boosterType)?.value ?? 0;
}
