/*
 * Checks the pack catalogue against the table of contents built from it. One test follows each
 * pack from type to product id, item key and back, then compares its row; another looks for gaps,
 * repeats and unknown ids. The last uses a small hand-made table to show how a missing row is
 * handled. Since the ids and contents are written out in the cases, changing a pack means changing
 * its case too.
 */
using Pinwood.Economy;
using Pinwood.Puzzle;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Economy.Shop;

public sealed class ShopCatalogueTests : FrameTest
{
    /// <summary>
    /// Flattens a row into text such as "Coin:800 Ticket:3 Undo:1", rewards before boosters. The
    /// comparison is thus also one of order: the same items listed differently would fail.
    /// </summary>
    private static string Contents(ShopData row) =>
        string.Join(" ", row.rewardDatas.Select(r => $"{r.rewardType}:{r.value}")
            .Concat(row.shopBoosterRewards.Select(b => $"{b.boosterType}:{b.value}")));

    // every pack: its product id, item key and what its row gives
    [Theory]
    [InlineData(ShopType.Special, "pinwood.specialoffer", "pinwood_specialoffer", "NoAds:1 Coin:1500 Ticket:10 MoreTime:2 Unscrew:2 Undo:2 Skip:1")]
    [InlineData(ShopType.Starter, "pinwood.starterbundle", "pinwood_starterbundle", "Coin:500 Ticket:5 LiveUnlimit:60 MoreTime:1 Unscrew:1 Undo:1")]
    [InlineData(ShopType.Mini, "pinwood.minipack", "pinwood_minipack", "Coin:800 Ticket:3 LiveUnlimit:30 MoreTime:1 Unscrew:1 Undo:1")]
    [InlineData(ShopType.Super, "pinwood.superpack", "pinwood_superpack", "Coin:2000 Ticket:8 LiveUnlimit:60 MoreTime:2 Unscrew:2 Undo:2")]
    [InlineData(ShopType.Popular, "pinwood.popularpack", "pinwood_popularpack", "Coin:4500 Ticket:15 LiveUnlimit:120 MoreTime:3 Unscrew:3 Undo:3 Skip:1")]
    [InlineData(ShopType.Legendary, "pinwood.legendarypack", "pinwood_legendarypack", "Coin:10000 Ticket:30 LiveUnlimit:360 MoreTime:5 Unscrew:5 Undo:5 Skip:3")]
    [InlineData(ShopType.NoAds, "pinwood.removeads", "pinwood_removeads", "NoAds:1")]
    [InlineData(ShopType.SkipAds_Pack_1, "pinwood.ticket1", "pinwood_ticket1", "Ticket:5")]
    [InlineData(ShopType.SkipAds_Pack_2, "pinwood.ticket2", "pinwood_ticket2", "Ticket:12")]
    [InlineData(ShopType.SkipAds_Pack_3, "pinwood.ticket3", "pinwood_ticket3", "Ticket:30")]
    [InlineData(ShopType.SkipAds_Pack_4, "pinwood.ticket4", "pinwood_ticket4", "Ticket:65")]
    [InlineData(ShopType.SkipAds_Pack_5, "pinwood.ticket5", "pinwood_ticket5", "Ticket:140")]
    [InlineData(ShopType.SkipAds_Pack_6, "pinwood.ticket6", "pinwood_ticket6", "Ticket:300")]
    [InlineData(ShopType.Coin_Pack_1, "pinwood.coin1", "pinwood_coin1", "Coin:1000")]
    [InlineData(ShopType.Coin_Pack_2, "pinwood.coin2", "pinwood_coin2", "Coin:5000")]
    [InlineData(ShopType.Coin_Pack_3, "pinwood.coin3", "pinwood_coin3", "Coin:12000")]
    [InlineData(ShopType.FlashSale, "pinwood.flashsale", "pinwood_flashsale", "Coin:3000 Ticket:10 MoreTime:2 Unscrew:2 Undo:2")]
    [InlineData(ShopType.FreeSale, "pinwood.freesaletickets", "pinwood_freesaletickets", "Ticket:10")]
    [InlineData(ShopType.LimitedOffer, "pinwood.limitedoffer", "pinwood_limitedoffer", "Coin:2500 NoAds_LimitTime:1440 MoreTime:2 Unscrew:2 Undo:2")]
    [InlineData(ShopType.SummerPack, "pinwood.summerpack", "pinwood_summerpack", "Coin:3000 Ticket:10 LiveUnlimit:180 MoreTime:2 Unscrew:2 Undo:2 Skip:1")]
    [InlineData(ShopType.HalloweenPack, "pinwood.halloweenpack", "pinwood_halloweenpack", "Coin:3000 Ticket:10 LiveUnlimit:180 MoreTime:2 Unscrew:2 Undo:2 Skip:1")]
    public void EveryPackHasItsIdItsKeyAndItsOwnRow(ShopType type, string productId, string itemKey, string contents)
    {
        Assert.Equal(productId, ShopCatalogue.ProductId(type));
        // The item key is the product id with its dot turned into an underscore: "pinwood.coin1"
        // gives "pinwood_coin1".
        Assert.Equal(itemKey, ShopCatalogue.ItemKey(productId));
        // The way back from id to type must give the same pack, which could not hold for two packs
        // sharing one id.
        Assert.True(ShopCatalogue.TryGetType(productId, out var back));
        Assert.Equal(type, back);
        Assert.False(string.IsNullOrEmpty(ShopCatalogue.Name(type)));
        var row = ShopDataSO.Built().GetShopData(type)!;
        Assert.Equal(type, row.shopType);
        // Titles come from the type's own name in capitals, underscores kept, so Coin_Pack_1 is
        // titled COIN_PACK_1.
        Assert.Equal(type.ToString().ToUpperInvariant(), row.title);
        Assert.Equal(contents, Contents(row));
    }

    [Fact]
    public void TheTableCoversEveryPackOnceAndNumbersOutsideThePacksHaveNoId()
    {
        var rows = ShopDataSO.Built().shopDatas;
        // Sorting both sides makes row order irrelevant, while a missing or repeated pack still
        // breaks the equality.
        Assert.Equal(Enum.GetValues<ShopType>().Order(), rows.Select(r => r.shopType).Order());
        Assert.Equal(21, ShopCatalogue.Types.Distinct().Count());
        // Numbers just past either end of the packs give an empty id and do not throw.
        Assert.Equal("", ShopCatalogue.ProductId((ShopType)21));
        Assert.Equal("", ShopCatalogue.ProductId((ShopType)(-1)));
        // An id under another prefix is refused even though its ending matches a real pack, and
        // null is answered with false as well.
        Assert.False(ShopCatalogue.TryGetType("quillwood.coin1", out _));
        Assert.False(ShopCatalogue.TryGetType(null, out _));
    }

    [Fact]
    public void APackWithoutARowGetsNothingAndOneLoggedErrorNotTheFirstRow()
    {
        // The table holds one real row and a null entry, so the search for Legendary has to step
        // over the null to reach the end.
        var table = new ShopDataSO { shopDatas = [new ShopData { shopType = ShopType.Coin_Pack_1, rewardDatas = [new RewardData(RewardType.Coin, 1000)] }, null!] };
        Assert.Null(table.GetShopData(ShopType.Legendary));
        Assert.Null(table.GetShopData(ShopType.Legendary));
        // Two failed lookups leave one error, so a pack that is asked for repeatedly does not fill
        // the log.
        Assert.Single(Errors, e => e.Contains("no row for the pack Legendary"));
        Assert.Null(new ShopDataSO().GetShopData(ShopType.Coin_Pack_1)); // an empty table
        // The row that exists is still found after the misses.
        Assert.Equal(1000, table.GetShopData(ShopType.Coin_Pack_1)!.GetValue(RewardType.Coin));
        // A booster the row does not list counts as 0, so callers can add the value without
        // checking first.
        Assert.Equal(0, table.GetShopData(ShopType.Coin_Pack_1)!.GetBoosterValue(BoosterType.Undo));
    }
}
