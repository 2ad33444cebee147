namespace Pinwood.Economy;

/// <summary>
/// The pack numbers the remote lists and the offer windows share. Each card of an offer window carries one;
/// a number that no card of a window carries shows that window's first card.
/// </summary>
public static class PackNumbers
{
    public const int SpecialOffer = 1;
    public const int Mini = 2;
    public const int Starter = 3;
    public const int Super = 4;
    public const int Popular = 5;
    public const int Legendary = 6;
    public const int FlashSale = 7;
    public const int LimitedOffer = 8;
    public const int Summer = 9;

    /// <summary>No card: the live-offer window.</summary>
    public const int LiveOffer = 10;

    /// <summary>No card: the remove-ads window.</summary>
    public const int RemoveAds = 11;

    /// <summary>The hour of unlimited lives, shown only inside other windows.</summary>
    public const int UnlimitedLives = 12;

    public const int CoinsSmall = 13;
    public const int CoinsLarge = 14;
    public const int EventPack = 15;

    /// <summary>The pack behind each number that has a card of its own in the offer windows.</summary>
    public static ShopType? TypeOf(int number) => number switch
    {
        SpecialOffer => ShopType.Special,
        Mini => ShopType.Mini,
        Starter => ShopType.Starter,
        Super => ShopType.Super,
        Popular => ShopType.Popular,
        Legendary => ShopType.Legendary,
        CoinsSmall => ShopType.Coin_Pack_1,
        CoinsLarge => ShopType.Coin_Pack_2,
        FlashSale => ShopType.FlashSale,
        LimitedOffer => ShopType.LimitedOffer,
        Summer => ShopType.SummerPack,
        EventPack => ShopType.HalloweenPack,
        _ => null,
    };
}
