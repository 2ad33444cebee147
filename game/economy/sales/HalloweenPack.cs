using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>
/// The event pack's card: the copies still on sale in the seasonal run. Each taking takes one copy with the
/// pack's other flags (<see cref="PackGrant.OwnedFlags"/>), so a taking granted with no card behind it counts too.
/// </summary>
public sealed class HalloweenPack : ShopPack
{
    public Label? txtAvailable;

    public override void LoadData(ShopData? shopData, Action? action)
    {
        base.LoadData(shopData, action);
        ShowAvailable();
    }

    public override void OnRewardLanded()
    {
        ShowAvailable();
        if (EventPackRecord.GetAvailable() <= 0) MessageSystem.TriggerEvent(MessageKey.Events.HideIAPHalloweenButton);
        MessageSystem.TriggerEvent(MessageKey.Popup.HideIAPPack);
        base.OnRewardLanded();
    }

    private void ShowAvailable()
    {
        if (txtAvailable is not null) txtAvailable.Text = string.Format(CultureInfo.InvariantCulture, "{0}/2 Available", Math.Max(0, EventPackRecord.GetAvailable()));
    }
}
