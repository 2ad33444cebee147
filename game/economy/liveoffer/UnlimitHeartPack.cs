using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Services.Store;

namespace Pinwood.Economy;

/// <summary>
/// The hour of unlimited lives for sale: the card under the more-lives window (pack number 12) and the pack
/// button of the live-offer window. The hour is added after the end of a running unlimited window (from now
/// when none runs) and never touches the live offer's cooldown.
/// </summary>
public sealed class UnlimitHeartPack : Component
{
    /// <summary>Minutes of unlimited lives the pack gives.</summary>
    public const int PackMinutes = 60;

    /// <summary>The product the store sells for this pack; it has no row of the contents table.</summary>
    public const string ProductId = ShopCatalogue.Prefix + "freelive1h";

    /// <summary>The pack's name in the store's sheet.</summary>
    public const string PackName = "1 Hour of Unlimited Lives";

    /// <summary>The purchase reports' place of a pack bought outside the shop ("popup").</summary>
    public const int PopupPosition = (int)PackPosition.IAPPopup;

    public Button? btnIAP;

    /// <summary>The price label, filled from the store's price list.</summary>
    public Label? txtCost;

    /// <summary>Runs after the grant (the live-offer window closes; the card in other windows closes nothing).</summary>
    public Action? onGranted;

    protected override void Awake()
    {
        btnIAP?.OnClick.AddListener(OnClickIAP);
        if (txtCost is not null) txtCost.Text = StoreAdapter.Instance?.PriceText(ProductId) ?? StorePriceList.PriceText(ProductId, "USD");
    }

    protected override void OnDestroy() => btnIAP?.OnClick.RemoveListener(OnClickIAP);

    /// <summary>Registers the grant with the store and asks for the pack; the grant runs when the pack has been taken.</summary>
    public void OnClickIAP()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        GamePurchasingManager.instance?.BuyPack(ProductId, Grant, Landed);
    }

    /// <summary>The grant of a taken pack, the saved part: the report, the hour, the count.</summary>
    public static void Grant()
    {
        var data = DataPlayer.GetModule<PlayerLiveOfferData>();
        var minutesLeft = data.GetIsUsing() ? (int)Math.Max(0, (data.GetTimeRemaining() - DeviceClock.Now).TotalMinutes) : 0;
        CloudServicesManager.Instance?.LogResourceEarn(LifeAccount.Level,
            new ResourceCostCenter("life_unlimit", PackMinutes, minutesLeft, ShopCatalogue.ItemKey(ProductId), "purchase", ""));
        data.AddMoreTimeUnlimitLive(PackMinutes);
        var count = Prefs.GetInt(KeyUtils.CountBuyUnlimitHeartPack) + 1;
        Prefs.SetInt(KeyUtils.CountBuyUnlimitHeartPack, count);
        Tracking.SendEventLifeBuy("LiveOfferPack", count, PopupPosition);
    }

    /// <summary>After the grant has landed: the lives bars switch, and the card's window does its part.</summary>
    public void Landed()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
        if (IsAlive(this)) onGranted?.Invoke();
    }
}
