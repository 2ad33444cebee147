using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>How the offer windows pick and fill their cards.</summary>
public static class PackCards
{
    /// <summary>The first card of that pack number, else the list's first card (null for an empty list).</summary>
    public static ShopPack? Pick(IReadOnlyList<ShopPack> cards, int id)
    {
        foreach (var card in cards)
            if (card.ID == id) return card;
        if (cards.Count > 0) Logger.Log($"No offer card has pack number {id}; the first card ({cards[0].shopType}) is shown");
        return cards.Count > 0 ? cards[0] : null;
    }

    /// <summary>The contents row of a card's pack from the store's table (the built-in table without a store).</summary>
    public static ShopData? Row(ShopPack card) =>
        (GamePurchasingManager.instance?.shopDataSO ?? Table).GetShopData(card.shopType);

    private static readonly ShopDataSO Table = ShopDataSO.Built();

    /// <summary>Switches every card off.</summary>
    public static void HideAll(IEnumerable<ShopPack> cards)
    {
        foreach (var card in cards)
            if (EngineObject.IsAlive(card)) card.GameObject.SetActive(false);
    }
}
