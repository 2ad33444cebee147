using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>The one-ticket price of the ticket buttons: paid and reported, or refused with the "Not Enough Ticket" message.</summary>
public static class TicketPayment
{
    /// <summary>Takes one ticket for <paramref name="item"/>; without one, says so and takes nothing.</summary>
    public static bool TrySpend(string item, string itemType)
    {
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        if (!inventory.IsEnoughTicket(1))
        {
            WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Ticket", false));
            return false;
        }
        CloudServicesManager.Instance?.LogResourceSpend(LifeAccount.Level, new ResourceCostCenter("ticket", 1, inventory.GetTicket(), item, itemType, ""));
        inventory.ReduceTicket(1);
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
        return true;
    }
}
