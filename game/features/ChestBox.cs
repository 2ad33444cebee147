using Pinwood.Economy;

namespace Pinwood.Features;

/// <summary>
/// A chest of a live feature's bar (the quests' stars, the daily gift's days) as a gift box: it grants the
/// chest's lines, then opens the gift reveal over the chest with what it gave.
/// </summary>
public sealed class ChestBox : GiftRewardBase
{
    /// <summary>Grants <paramref name="lines"/> through the box; the reveal then shows the lines that were given.</summary>
    public IReadOnlyList<GrantedReward> Grant(ResourcesData[] lines, string itemCostCenter, string boosterCostCenter)
    {
        LoadData(lines);
        return AddRewardToInventory(itemCostCenter, boosterCostCenter);
    }

    /// <summary>The reveal, half a second from now.</summary>
    public void Reveal() => _ = ShowReward();
}
