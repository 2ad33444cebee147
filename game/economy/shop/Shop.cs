using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>
/// The shop's list: rows of pack cards under a sign per group (bundles, tickets, coins) in one scrolled
/// content. Before its first frame every card is filled from the contents table; a card that hides itself
/// (an owned pack) closes its gap at once, and a row whose cards are all hidden goes with them.
/// </summary>
public sealed class Shop : Component
{
    /// <summary>Space between two rows of the list, and above the first and below the last.</summary>
    public const float Spacing = 36f;

    public ShopDataSO? shopDataSO;
    public ShopPack[] shopPacks = [];

    /// <summary>The scrolled content; its rows are laid out top down.</summary>
    public RectTransform? verticalRect;

    public ScrollRect? scrollRect;

    /// <summary>The sign at the head of each group, by <see cref="ShopGroup"/>.</summary>
    public RectTransform?[] groupsPosition = new RectTransform?[3];

    /// <summary>Set once every card has been filled.</summary>
    public bool IsLoaded { get; private set; }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Shop.UpdateLayoutRebuilder, LayoutRebuilders);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Shop.UpdateLayoutRebuilder, LayoutRebuilders);

    protected override void Start() => LoadCards();

    /// <summary>Fills every card from the table (once).</summary>
    public void LoadCards()
    {
        if (IsLoaded) return;
        IsLoaded = true;
        var table = shopDataSO ?? GamePurchasingManager.instance?.shopDataSO ?? ShopDataSO.Built();
        foreach (var card in shopPacks)
        {
            try { card.LoadData(table.GetShopData(card.shopType), LayoutRebuilders); }
            catch (Exception e) { Logger.LogError($"The shop's {card.shopType} card could not be filled: {e.Message}"); }
        }
        LayoutRebuilders();
    }

    /// <summary>Lays the rows out top down; rows with nothing showing take no room.</summary>
    public void LayoutRebuilders()
    {
        if (verticalRect is null) return;
        var y = Spacing;
        foreach (var child in verticalRect.Children)
        {
            if (child is not RectTransform row) continue;
            // a sign always shows; a row of cards only while one of its cards does
            var cards = row.Children.Select(c => c.GameObject.GetComponent<ShopPack>()).Where(p => p is not null).ToArray();
            var shows = cards.Length == 0 || cards.Any(p => p!.GameObject.ActiveSelf);
            row.GameObject.SetActive(shows);
            if (!shows) continue;
            row.AnchoredPosition = new Vector2(0, -y - row.SizeDelta.Y / 2);
            y += row.SizeDelta.Y + Spacing;
        }
        verticalRect.SizeDelta = verticalRect.SizeDelta with { Y = y };
    }

    /// <summary>Scrolls so the group's sign stands at the top of the view; the bundles are the list's top.</summary>
    public void MoveToPosition(ShopGroup shopGroup)
    {
        if (verticalRect is null) return;
        scrollRect?.StopMovement();
        var y = 0f;
        var index = (int)shopGroup;
        if (shopGroup != ShopGroup.Bundles && index >= 0 && index < groupsPosition.Length && groupsPosition[index] is { } marker)
        {
            var viewport = scrollRect?.Viewport?.Rect.Height ?? 0f;
            var top = -marker.AnchoredPosition.Y - marker.SizeDelta.Y / 2 - Spacing / 2;
            y = Math.Clamp(top, 0f, Math.Max(0f, verticalRect.SizeDelta.Y - viewport));
        }
        verticalRect.AnchoredPosition = new Vector2(0, y);
    }
}
