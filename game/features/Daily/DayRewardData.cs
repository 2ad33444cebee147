using Pinwood.Economy;

namespace Pinwood.Features.Daily;

/// <summary>A day card (day 1 to 7) or a 30-day chest (its milestone day) with its reward lines.</summary>
public sealed class DayRewardData
{
    public int day;
    public ResourcesData[] resourcesDatas = [];

    /// <summary>Grants the lines; gives back those granted.</summary>
    public IReadOnlyList<GrantedReward> AddRewardToInventory(string itemCostCenter, string boosterCostCenter) =>
        RewardGrant.Grant(resourcesDatas, itemCostCenter, boosterCostCenter);
}
