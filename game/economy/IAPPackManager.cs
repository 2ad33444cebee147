using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Opens the offer window of a pack. Until the shop is in the game, the pack's own conditions (taken
/// offers, ended timers) are not checked: the window is asked for through the windows manager.
/// </summary>
public sealed class IAPPackManager : Singleton<IAPPackManager>
{
    public void ShowPackPopup(int IDPack, bool isShowHlwPack)
    {
        switch (IDPack)
        {
            case >= 12 and <= 14:
                return;
            case 10:
                Open(Placement.Popup_Live_Offer, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLiveOffer));
                return;
            case 11:
                if (!PrefInfo.IsUsingAd()) return;
                Open(Placement.Popup_IAP_RemoveAds, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));
                return;
            default:
                Open(Placement.Popup_IAP, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectedPack, IDPack));
                return;
        }
    }

    private static void Open(Placement placement, Action show) =>
        MessageSystem.TriggerEvent(MessageKey.Windows.ShowWindows, placement, show);
}
