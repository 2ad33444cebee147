using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Base of the two shop windows: while active it listens for "UI.ShowShopGroup", shows itself (once) and
/// scrolls its list to the group; a second request while it is open only scrolls.
/// </summary>
public abstract class ShopWindow : Popup
{
    public Shop? shop;
    public bool isOpen;

    protected override void OnEnable() => MessageSystem.StartListening<ShopGroup>(MessageKey.UI.ShowShopGroup, MoveToPosition);

    protected override void OnDisable() => MessageSystem.StopListening<ShopGroup>(MessageKey.UI.ShowShopGroup, MoveToPosition);

    public void MoveToPosition(ShopGroup shopGroup)
    {
        Show();
        shop?.LoadCards();
        shop?.MoveToPosition(shopGroup);
    }

    /// <summary>Records the shop on the open-window list and lends it the currency bars, all of them.</summary>
    protected void Open()
    {
        isOpen = true;
        PushPlacement(Placement.Shop);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
    }
}
