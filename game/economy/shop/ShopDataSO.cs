using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Economy;

/// <summary>
/// The contents table: one row per pack. A pack without a row is an error (logged once per pack) and gets
/// nothing, never another pack's row; an empty table is only a table without rows.
/// </summary>
public sealed class ShopDataSO
{
    private readonly HashSet<ShopType> reported = new();

    public ShopData[] shopDatas = [];

    /// <summary>The first row of the pack; null (logged) when the table has none.</summary>
    public ShopData? GetShopData(ShopType shopType)
    {
        foreach (var row in shopDatas)
            if (row is not null && row.shopType == shopType) return row;
        if (reported.Add(shopType))
            Logger.LogError($"The contents table has no row for the pack {shopType}; it grants and shows nothing");
        return null;
    }

    /// <summary>Writes every row's title: the upper-case name of its pack.</summary>
    public void LoadTitle()
    {
        foreach (var row in shopDatas)
            if (row is not null) row.title = row.shopType.ToString().ToUpperInvariant();
    }

    /// <summary>The game's own table.</summary>
    public static ShopDataSO Built()
    {
        var table = new ShopDataSO
        {
            shopDatas =
            [
                Row(ShopType.Special, [R(RewardType.NoAds, 1), R(RewardType.Coin, 1500), R(RewardType.Ticket, 10)], Boosters(2, 1)),
                Row(ShopType.Starter, [R(RewardType.Coin, 500), R(RewardType.Ticket, 5), R(RewardType.LiveUnlimit, 60)], Boosters(1, 0)),
                Row(ShopType.Mini, [R(RewardType.Coin, 800), R(RewardType.Ticket, 3), R(RewardType.LiveUnlimit, 30)], Boosters(1, 0)),
                Row(ShopType.Super, [R(RewardType.Coin, 2000), R(RewardType.Ticket, 8), R(RewardType.LiveUnlimit, 60)], Boosters(2, 0)),
                Row(ShopType.Popular, [R(RewardType.Coin, 4500), R(RewardType.Ticket, 15), R(RewardType.LiveUnlimit, 120)], Boosters(3, 1)),
                Row(ShopType.Legendary, [R(RewardType.Coin, 10000), R(RewardType.Ticket, 30), R(RewardType.LiveUnlimit, 360)], Boosters(5, 3)),
                Row(ShopType.NoAds, [R(RewardType.NoAds, 1)], []),
                Row(ShopType.SkipAds_Pack_1, [R(RewardType.Ticket, 5)], []),
                Row(ShopType.SkipAds_Pack_2, [R(RewardType.Ticket, 12)], []),
                Row(ShopType.SkipAds_Pack_3, [R(RewardType.Ticket, 30)], []),
                Row(ShopType.SkipAds_Pack_4, [R(RewardType.Ticket, 65)], []),
                Row(ShopType.SkipAds_Pack_5, [R(RewardType.Ticket, 140)], []),
                Row(ShopType.SkipAds_Pack_6, [R(RewardType.Ticket, 300)], []),
                Row(ShopType.Coin_Pack_1, [R(RewardType.Coin, 1000)], []),
                Row(ShopType.Coin_Pack_2, [R(RewardType.Coin, 5000)], []),
                Row(ShopType.Coin_Pack_3, [R(RewardType.Coin, 12000)], []),
                Row(ShopType.FlashSale, [R(RewardType.Coin, 3000), R(RewardType.Ticket, 10)], Boosters(2, 0)),
                Row(ShopType.FreeSale, [R(RewardType.Ticket, 10)], []),
                Row(ShopType.LimitedOffer, [R(RewardType.Coin, 2500), R(RewardType.NoAds_LimitTime, 1440)], Boosters(2, 0)),
                Row(ShopType.SummerPack, [R(RewardType.Coin, 3000), R(RewardType.Ticket, 10), R(RewardType.LiveUnlimit, 180)], Boosters(2, 1)),
                Row(ShopType.HalloweenPack, [R(RewardType.Coin, 3000), R(RewardType.Ticket, 10), R(RewardType.LiveUnlimit, 180)], Boosters(2, 1)),
            ],
        };
        table.LoadTitle();
        return table;
    }

    private static RewardData R(RewardType type, int value) => new(type, value);

    /// <summary>The three everyday boosters, each <paramref name="each"/> times, and the skip booster <paramref name="skip"/> times.</summary>
    private static ShopBoosterReward[] Boosters(int each, int skip)
    {
        var lines = new List<ShopBoosterReward>
        {
            new(BoosterType.MoreTime, each), new(BoosterType.Unscrew, each), new(BoosterType.Undo, each),
        };
        if (skip > 0) lines.Add(new ShopBoosterReward(BoosterType.Skip, skip));
        return lines.ToArray();
    }

    private static ShopData Row(ShopType type, RewardData[] rewards, ShopBoosterReward[] boosters) =>
        new() { shopType = type, rewardDatas = rewards, shopBoosterRewards = boosters };
}
