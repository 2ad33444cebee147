namespace Pinwood.Economy;

/// <summary>
/// The packs the store sells. The numbers are stored in the contents table and on the cards, so they never
/// change; <see cref="ShopCatalogue"/> gives each its product id.
/// </summary>
public enum ShopType
{
    Special = 0,
    Starter = 1,
    Mini = 2,
    Super = 3,
    Popular = 4,
    Legendary = 5,
    NoAds = 6,
    SkipAds_Pack_1 = 7,
    SkipAds_Pack_2 = 8,
    SkipAds_Pack_3 = 9,
    SkipAds_Pack_4 = 10,
    SkipAds_Pack_5 = 11,
    SkipAds_Pack_6 = 12,
    Coin_Pack_1 = 13,
    Coin_Pack_2 = 14,
    Coin_Pack_3 = 15,
    FlashSale = 16,
    FreeSale = 17,
    LimitedOffer = 18,
    SummerPack = 19,
    HalloweenPack = 20,
}
