using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// Puts a pack's lines into the saved data: tickets, coins, unlimited lives, timed no-ads and boosters, each
/// with its earn record (balance before the change) first. The view follows in <see cref="ShowGranted"/>, once
/// the grant has landed.
/// </summary>
public static class PackGrant
{
    /// <summary>
    /// What a pack's taking changes besides its lines, whether a card or a healed taking grants it: the special
    /// offer's flag (and its ads off), the starter pack's and the limited offer's flags, the free sale's paid slot,
    /// and one copy fewer of the event pack.
    /// </summary>
    public static void OwnedFlags(ShopType type)
    {
        switch (type)
        {
            case ShopType.Special:
                Engine.Prefs.SetInt(KeyUtils.PlayerBuySpecailOffer, 1);
                TurnOffAds();
                break;
            case ShopType.Starter:
                Engine.Prefs.SetInt(KeyUtils.PlayerBuyStarterPack, 1);
                break;
            case ShopType.LimitedOffer:
                Engine.Prefs.SetInt(KeyUtils.PlayerBuyLimitedOffer, 1);
                DataPlayer.GetModule<PlayerLimitedOfferData>().Taken();
                break;
            case ShopType.FreeSale:
                DataPlayer.GetModule<PlayerFreeSaleData>().Claim(FreeSaleChain.PaidSlot.ID);
                break;
            case ShopType.HalloweenPack:
                EventPackRecord.BuyHalloweenPackCompleted();
                break;
        }
    }

    /// <summary>Grants every reward line, then every booster line of the row.</summary>
    public static void Lines(ShopData row, string productKey, bool noAdsTurnsAdsOff)
    {
        foreach (var line in row.rewardDatas)
            if (line is not null) AddReward(line.rewardType, line.value, productKey, noAdsTurnsAdsOff);
        Boosters(row, productKey);
    }

    /// <summary>Grants the booster lines of the row.</summary>
    public static void Boosters(ShopData row, string productKey)
    {
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        foreach (var b in row.shopBoosterRewards)
        {
            if (b is null) continue;
            Report(b.boosterType.ToString().ToLowerInvariant(), b.value, inventory.GetBoosterInInventory(b.boosterType), productKey);
            inventory.AddBooster(b.boosterType, b.value);
        }
    }

    /// <summary>One reward line; a type that packs do not give is skipped without a record.</summary>
    public static void AddReward(RewardType rewardType, int value, string productKey, bool noAdsTurnsAdsOff)
    {
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        switch (rewardType)
        {
            case RewardType.Ticket:
                Report("ticket", value, inventory.GetTicket(), productKey);
                inventory.AddTicket(value);
                break;
            case RewardType.Coin:
                Report("coin", value, inventory.GetCoin(), productKey);
                inventory.AddCoin(value);
                break;
            case RewardType.LiveUnlimit:
                var lives = DataPlayer.GetModule<PlayerLiveOfferData>();
                Report("life_unlimit", value, MinutesLeft(lives.GetTimeRemaining()), productKey);
                lives.AddMoreTimeUnlimitLive(value);
                MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
                break;
            case RewardType.NoAds:
                Report("no_ads", 1, 0, productKey);
                if (noAdsTurnsAdsOff) TurnOffAds();
                break;
            case RewardType.NoAds_LimitTime:
                var noAds = DataPlayer.GetModule<PlayerNoadsTimeData>();
                Report("no_ads_limit_time", value, MinutesLeft(noAds.GetTimeRemaining()), productKey);
                noAds.AddMoreNoAdsTime(value);
                MasterControl.Instance?.HideAds();
                break;
        }
    }

    /// <summary>The remove-ads grant: through the services hub when there is one, else the saved switches alone.</summary>
    public static void TurnOffAds()
    {
        if (MasterControl.Instance is { } hub)
        {
            hub.TurnOffAds();
            return;
        }
        PrefInfo.SetAd(0);
        Engine.Prefs.SetInt(MasterControl.OpenAdKey, 0);
        MessageSystem.TriggerEvent(MessageKey.IAP.DisableNoAds);
    }

    /// <summary>After the grant has landed: the booster counts redraw and the purchase-completed window shows the row.</summary>
    public static void ShowGranted(ShopData row)
    {
        MessageSystem.TriggerEvent(MessageKey.Booster.UpdateTxtValue);
        Screens.WindowsManager.Request(Screens.Placement.Popup_IAP_Reward,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowPurchasingCompleted, row));
    }

    private static int MinutesLeft(DateTime end)
    {
        var left = end - Engine.DeviceClock.Now;
        return left > TimeSpan.Zero ? (int)left.TotalMinutes : 0;
    }

    private static void Report(string currency, int amount, int balance, string productKey) =>
        ResourceReports.Earn(ResourceReports.Level, new ResourceCostCenter(currency, amount, balance, ShopCatalogue.ItemKey(productKey), "purchase", ""));
}
