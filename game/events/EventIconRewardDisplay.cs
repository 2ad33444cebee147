using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Events;

/// <summary>
/// The pictures of event and pass rewards. Row i is the picture of reward index i of the pass's lists
/// (coins, tickets, the four boosters, unlimited lives, doubled rewards, unlimited undo).
/// </summary>
public sealed class EventIconRewardDisplay
{
    public EventIcon[] eventIcons =
    [
        new() { rewardType = RewardType.Coin, icon = "Icons/coin" },
        new() { rewardType = RewardType.Ticket, icon = "Icons/ticket" },
        new() { rewardType = RewardType.Booster, boosterType = BoosterType.MoreTime, icon = "Icons/booster_moretime" },
        new() { rewardType = RewardType.Booster, boosterType = BoosterType.Unscrew, icon = "Icons/booster_unscrew" },
        new() { rewardType = RewardType.Booster, boosterType = BoosterType.Undo, icon = "Icons/booster_undo" },
        new() { rewardType = RewardType.Booster, boosterType = BoosterType.Skip, icon = "Icons/booster_skip" },
        new() { rewardType = RewardType.LiveUnlimit, icon = "Icons/life_unlimited" },
        new() { rewardType = RewardType.UnlimitX2Reward, icon = "Icons/coin" },
        new() { rewardType = RewardType.UnlimitUndo, icon = "Icons/booster_undo" },
    ];

    /// <summary>The picture of the first row of the kind (and, for a booster, of its booster); null when none.</summary>
    public Sprite? GetIcon(RewardType rewardType, BoosterType boosterType) =>
        Load(eventIcons.FirstOrDefault(r => r.rewardType == rewardType && (rewardType != RewardType.Booster || r.boosterType == boosterType)));

    /// <summary>The picture of row <paramref name="id"/> (a pass reward index); null outside the table.</summary>
    public Sprite? GetIcon(int id) => id >= 0 && id < eventIcons.Length ? Load(eventIcons[id]) : null;

    private static Sprite? Load(EventIcon? row)
    {
        if (row is null || row.icon.Length == 0) return null;
        // the skip booster shows as the hammer where the hammer is switched on
        var path = row.boosterType == BoosterType.Skip && PrefInfo.IsActiveHammer() ? "Icons/booster_hammer" : row.icon;
        return Resources.Exists<Sprite>(path) ? Resources.Load<Sprite>(path) : null;
    }
}
