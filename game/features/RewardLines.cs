using Pinwood.Economy;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>Reward lines of the live features' built-in tables, each with the icon its cells show.</summary>
public static class RewardLines
{
    public static ResourcesData Coin(int value) => Line(RewardType.Coin, BoosterType.None, value);

    public static ResourcesData Ticket(int value) => Line(RewardType.Ticket, BoosterType.None, value);

    public static ResourcesData Booster(BoosterType booster, int value) => Line(RewardType.Booster, booster, value);

    public static ResourcesData Line(RewardType type, BoosterType booster, int value) => new()
    {
        rewardType = type,
        boosterType = booster,
        value = value,
        iconReward = RewardIcons.PathOf(type, booster) ?? "",
    };
}
