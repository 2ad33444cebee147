using Pinwood.Economy;
using Pinwood.Puzzle;

namespace Pinwood.Events.Daily;

/// <summary>One of the month's four chests: the won days it needs and what it holds.</summary>
public sealed record DailyChest(int ID, int MileStone, ResourcesData[] Rewards)
{
    /// <summary>The bar is full at this many won days.</summary>
    public const int FullBar = 27;

    /// <summary>The month's chests, in bar order.</summary>
    public static readonly DailyChest[] Month =
    [
        new(0, 7, [Coin(100)]),
        new(1, 14, [Coin(150), new ResourcesData { rewardType = RewardType.Booster, boosterType = BoosterType.Unscrew, value = 1 }]),
        new(2, 21, [Coin(200), new ResourcesData { rewardType = RewardType.Ticket, value = 1 }]),
        new(3, FullBar, [Coin(300), new ResourcesData { rewardType = RewardType.Ticket, value = 2 }]),
    ];

    private static ResourcesData Coin(int value) => new() { rewardType = RewardType.Coin, value = value };

    /// <summary>The bar's fill for a count of won days: one part in 27 a day, full from 27 on.</summary>
    public static float Fill(int progress) => Math.Clamp(progress / (float)FullBar, 0f, 1f);

    /// <summary>The chest's look for the month's count and its saved flag.</summary>
    public ChestLook Look(int progress, bool opened) => progress < MileStone ? ChestLook.Locked : opened ? ChestLook.Opened : ChestLook.CanOpen;
}
