namespace Pinwood.Economy;

/// <summary>
/// The store's names of the packs: each pack's product id (our own prefix and a fixed word), its item key
/// (the id with "_" for ".", the name of the pack in analytics and of its taken-counter) and the name the
/// player reads on its card and in the store's sheet.
/// </summary>
public static class ShopCatalogue
{
    public const string Prefix = "pinwood.";

    private static readonly (ShopType type, string word, string name)[] Packs =
    [
        (ShopType.Special, "specialoffer", "Special Offer"),
        (ShopType.Starter, "starterbundle", "Starter Bundle"),
        (ShopType.Mini, "minipack", "Mini Pack"),
        (ShopType.Super, "superpack", "Super Pack"),
        (ShopType.Popular, "popularpack", "Popular Pack"),
        (ShopType.Legendary, "legendarypack", "Legendary Pack"),
        (ShopType.NoAds, "removeads", "Remove Ads"),
        (ShopType.SkipAds_Pack_1, "ticket1", "Ticket Pinch"),
        (ShopType.SkipAds_Pack_2, "ticket2", "Ticket Pouch"),
        (ShopType.SkipAds_Pack_3, "ticket3", "Ticket Bag"),
        (ShopType.SkipAds_Pack_4, "ticket4", "Ticket Box"),
        (ShopType.SkipAds_Pack_5, "ticket5", "Ticket Crate"),
        (ShopType.SkipAds_Pack_6, "ticket6", "Ticket Chest"),
        (ShopType.Coin_Pack_1, "coin1", "Coin Pouch"),
        (ShopType.Coin_Pack_2, "coin2", "Coin Sack"),
        (ShopType.Coin_Pack_3, "coin3", "Coin Chest"),
        (ShopType.FlashSale, "flashsale", "Flash Sale"),
        (ShopType.FreeSale, "freesaletickets", "Ticket Sale"),
        (ShopType.LimitedOffer, "limitedoffer", "Limited Offer"),
        (ShopType.SummerPack, "summerpack", "Summer Pack"),
        (ShopType.HalloweenPack, "halloweenpack", "Spooky Pack"),
    ];

    /// <summary>Every pack type, in number order.</summary>
    public static IEnumerable<ShopType> Types => Packs.Select(p => p.type);

    /// <summary>The product id of a pack; empty for a number that is no pack.</summary>
    public static string ProductId(ShopType type) => Find(type) is { } p ? Prefix + p.word : "";

    /// <summary>The player's name of a pack; empty for a number that is no pack.</summary>
    public static string Name(ShopType type) => Find(type)?.name ?? "";

    /// <summary>The item key of a product id: every "." becomes "_".</summary>
    public static string ItemKey(string productId) => productId.Replace('.', '_');

    /// <summary>The pack a product id names; false for an id the store does not sell.</summary>
    public static bool TryGetType(string? productId, out ShopType type)
    {
        foreach (var p in Packs)
        {
            if (Prefix + p.word != productId) continue;
            type = p.type;
            return true;
        }
        type = default;
        return false;
    }

    private static (ShopType type, string word, string name)? Find(ShopType type)
    {
        foreach (var p in Packs)
            if (p.type == type) return p;
        return null;
    }
}
