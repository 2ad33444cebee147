namespace Pinwood.Economy;

/// <summary>One slot of the free-sale chain: its saved id, what it grants and how it is paid.</summary>
public sealed record SaleSlot(int ID, RewardType rewardType, int valueReward, SaleType saleType)
{
    /// <summary>The six slots in chain order; the paid one is sold as the free-sale ticket pack.</summary>
    public static readonly IReadOnlyList<SaleSlot> Chain =
    [
        new(0, RewardType.Coin, 50, SaleType.Free),
        new(1, RewardType.Coin, 100, SaleType.ADS),
        new(2, RewardType.Ticket, 2, SaleType.Free),
        new(3, RewardType.Ticket, 10, SaleType.Cost),
        new(4, RewardType.Coin, 200, SaleType.ADS),
        new(5, RewardType.Ticket, 5, SaleType.Free),
    ];
}
