using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Store;

namespace Pinwood.Economy;

/// <summary>
/// A pack on screen: shows one pack's contents and price, and its buy button registers the pack's grant and
/// asks the store. The grant has two halves: <see cref="OnReward"/> changes the saved data (flags, reports,
/// lines) inside the durable write that marks the taking granted, and <see cref="OnRewardLanded"/> runs once
/// that write has landed (the card hides, the window's action runs, the purchase-completed window opens); a
/// failure in the second half loses nothing of the first. The timed packs derive from it.
/// </summary>
public class ShopPack : Component
{
    /// <summary>The pack's product id; filled from <see cref="shopType"/> when left empty.</summary>
    public string productKey = "";

    /// <summary>The card's pack number, for the windows that pick a card by number.</summary>
    public int ID;

    public ShopType shopType;
    public PackPosition packPosition;
    public ShopPackRewardDisplay[] shopPackRewardDisplays = [];
    public ShopBoosterDisplay[] shopBoosterDisplays = [];
    public Button? btnBuy;

    /// <summary>The price label: the store's local price of the product.</summary>
    public Label? txtCost;

    /// <summary>The row shown; empty until <see cref="LoadData"/>.</summary>
    public ShopData? shopData;

    /// <summary>What the card's window does once a special-offer, starter or remove-ads pack has been granted.</summary>
    public Action? buyPackCompleted;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(productKey)) UpdateKey();
        btnBuy?.OnClick.AddListener(OnClickBuy);
    }

    protected override void OnEnable()
    {
        if (shopType == ShopType.Special && Prefs.GetInt(KeyUtils.PlayerBuySpecailOffer) == 1) return;
        if (shopType == ShopType.Starter && Prefs.GetInt(KeyUtils.PlayerBuyStarterPack) == 1) return;
        try { Tracking.SendIAPShow(shopType.ToString().ToUpperInvariant()); }
        catch (Exception e) { Logger.LogWarning($"The show report of {shopType} failed: {e.Message}"); }
    }

    /// <summary>The product id of the card's pack; empty for a number that is no pack.</summary>
    public string GetIAPKey() => ShopCatalogue.ProductId(shopType);

    public void UpdateKey() => productKey = GetIAPKey();

    /// <summary>True for a pack the player owns for good (its card hides itself).</summary>
    protected virtual bool IsOwned =>
        shopType == ShopType.Special && Prefs.GetInt(KeyUtils.PlayerBuySpecailOffer) == 1
        || shopType == ShopType.Starter && Prefs.GetInt(KeyUtils.PlayerBuyStarterPack) == 1
        || shopType == ShopType.NoAds && !PrefInfo.IsUsingAd();

    /// <summary>Fills the card with the row; a pack that is owned, or has no row, hides its card.</summary>
    public virtual void LoadData(ShopData? shopData, Action? action)
    {
        if (IsOwned || shopData is null)
        {
            GameObject.SetActive(false);
            return;
        }
        SetBuyCompletedAction(action);
        this.shopData = shopData;
        foreach (var label in shopPackRewardDisplays)
            if (label.rewardType != RewardType.NoAds) label.LoadValue(shopData.GetValue(label.rewardType));
        foreach (var label in shopBoosterDisplays)
            if (label.boosterType != Puzzle.BoosterType.None) label.LoadValue(shopData.GetBoosterValue(label.boosterType));
        if (txtCost is not null) txtCost.Text = StoreAdapter.Instance?.PriceText(productKey) ?? StorePriceList.PriceText(productKey, "USD");
    }

    /// <summary>Registers this card's grant under its product and asks the store.</summary>
    public virtual void OnClickBuy()
    {
        if (shopData is null) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        GamePurchasingManager.instance?.BuyPack(productKey, OnReward, OnRewardLanded);
    }

    /// <summary>The change of the saved data: the pack's flags, its purchase report, its lines, its boosters.</summary>
    public virtual void OnReward()
    {
        PackGrant.OwnedFlags(shopType);
        BuyPackCompleted();
        if (shopData is null) return;
        foreach (var line in shopData.rewardDatas)
            if (line is not null) AddRewardToInventory(line.rewardType, line.value);
        PackGrant.Boosters(shopData, productKey);
    }

    /// <summary>Once the grant has landed: the owned card hides, its window's action runs, and the pack is shown.</summary>
    public virtual void OnRewardLanded()
    {
        switch (shopType)
        {
            case ShopType.Special or ShopType.Starter or ShopType.NoAds:
                if (IsAlive(GameObject)) GameObject.SetActive(false);
                buyPackCompleted?.Invoke();
                if (shopType == ShopType.Starter) MessageSystem.TriggerEvent(MessageKey.IAP.DisableStarterPack);
                if (shopType == ShopType.NoAds) CloudServicesManager.Instance?.LogEvent("Purchase_RemoveAd");
                break;
        }
        if (shopData is not null) PackGrant.ShowGranted(shopData);
    }

    public virtual void SetBuyCompletedAction(Action? action) => buyPackCompleted = action;

    /// <summary>One reward line; a no-ads line also turns the ads off.</summary>
    public virtual void AddRewardToInventory(RewardType rewardType, int value) =>
        PackGrant.AddReward(rewardType, value, productKey, noAdsTurnsAdsOff: true);

    /// <summary>Runs after the card is shown in the single-pack window.</summary>
    public virtual void DoSomethingAction() { }

    public virtual void BuyPackCompleted() => SendTracking();

    /// <summary>The purchase reports of the card's pack; the pack counters rise even when analytics is not ready.</summary>
    public void SendTracking()
    {
        var position = (int)packPosition;
        void Life(string counter, string pack, int bundle)
        {
            var count = PurchaseTracking.Raise(counter);
            Tracking.SendEventLifeBuy(pack, count, position);
            Tracking.SendEventPurchase("Purchase_Bundle_" + bundle.ToString(CultureInfo.InvariantCulture), position);
        }
        switch (shopType)
        {
            case ShopType.Special:
                Tracking.SendEventPurchase("Purchase_Bundle_1", position);
                break;
            case ShopType.Starter: Life(KeyUtils.CountBuyStarterPack, "StarterPack", 2); break;
            case ShopType.Mini: Life(KeyUtils.CountBuyMiniPack, "MiniPack", 3); break;
            case ShopType.Super: Life(KeyUtils.CountBuySuperPack, "SuperPack", 4); break;
            case ShopType.Popular: Life(KeyUtils.CountBuyPopularPack, "PopularPack", 5); break;
            case ShopType.Legendary: Life(KeyUtils.CountBuyLegendaryPack, "LegendaryPack", 6); break;
            case >= ShopType.SkipAds_Pack_1 and <= ShopType.SkipAds_Pack_6:
                CloudServicesManager.Instance?.LogEvent("Purchase_SkipAds_" + (shopType - ShopType.SkipAds_Pack_1 + 1).ToString(CultureInfo.InvariantCulture));
                break;
            case >= ShopType.Coin_Pack_1 and <= ShopType.Coin_Pack_3:
                CloudServicesManager.Instance?.LogEvent("Purchase_Coin_" + (shopType - ShopType.Coin_Pack_1 + 1).ToString(CultureInfo.InvariantCulture));
                break;
            case ShopType.FlashSale:
                Tracking.SendEventPurchase("Purchase_Bundle_7", (int)PackPosition.IAPPopup);
                break;
        }
    }
}
