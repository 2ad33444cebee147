using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The shop over the home screen: it is the home's shop tab, so while it is open the home is on that tab and
/// the currency bars it holds take no taps; closing it goes back to the home tab.
/// </summary>
public sealed class ShopHomeUI : ShopWindow
{
    public override void Show()
    {
        if (isOpen) return;
        Open();
        HomeTabs.Select(HomeState.Shop);
        base.Show();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isOpen) return;
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        isOpen = false;
        HomeTabs.Select(HomeState.Home);
        Hide();
    }
}
