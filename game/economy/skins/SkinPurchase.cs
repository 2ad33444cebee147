using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>A skin bought for coins.</summary>
public static class SkinPurchase
{
    public const string NotEnoughCoin = "Not Enough Coin";

    /// <summary>
    /// Buys a skin: with the coins for it, they are taken and the skin is owned and put in use in one durable
    /// write, so a crash never leaves coins spent without the skin or the skin without its price; the coin bar
    /// is told and the spend and earn are reported. Without the coins the message window opens with its coin
    /// packs and nothing changes; a write that fails takes back both. A skin already owned is put in use for nothing. True when the skin is now in use.
    /// </summary>
    public static bool Buy(SkinType type, int id, int price)
    {
        var skins = DataPlayer.GetModule<PlayerSkinsData>();
        if (skins.IsOwned(type, id))
        {
            skins.UpdateIDSkinUsing(type, id);
            return true;
        }
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        if (price < 0 || !inventory.IsEnoughCoin(price))
        {
            if (price < 0) Logger.LogError($"The {type} skin {id} has the price {price}; it is not sold");
            else WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, NotEnoughCoin, true));
            return false;
        }
        var before = inventory.GetCoin();
        try
        {
            Prefs.WriteTogether(() =>
            {
                inventory.ReduceCoin(price);
                skins.GetSkin(type, id);
            });
        }
        catch (Exception e)
        {
            // the store took back both writes: the modules read the saved coins and skins again
            Logger.LogError($"The {type} skin {id} could not be saved ({e.Message}); nothing was bought");
            inventory.Load();
            skins.Load();
            return false;
        }
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
        var level = ResourceReports.Level;
        CloudServicesManager.Instance?.LogResourceSpend(level, new ResourceCostCenter("coin", price, before, "buy_skin", "purchase", ""));
        CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("skin", 1, 0, "buy_skin", "reward", ""));
        return true;
    }
}
