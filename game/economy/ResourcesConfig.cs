namespace Pinwood.Economy;

/// <summary>A reward list, the unit of reward tables such as the lucky-spin slices.</summary>
public sealed class ResourcesConfig
{
    public ResourcesData[] resourcesDatas = [];

    /// <summary>
    /// Grants every line in order; the two texts label the analytics records (item and booster fields).
    /// Gives back the lines that were granted: only those may be shown as received.
    /// </summary>
    public IReadOnlyList<GrantedReward> AddRewardToInventory(string itemCostCenter, string boosterCostCenter) =>
        RewardGrant.Grant(resourcesDatas, itemCostCenter, boosterCostCenter);
}
