using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>
/// The rules of the free-sale chain, apart from its window: a slot is claimable once the slot before it is
/// claimed; a free slot grants at once, an ad slot only when its ad answers true, the paid slot when the
/// store's taking of the free-sale pack lands. Each slot grants its own contents, once: a slot waiting for
/// its ad or its taking takes no second tap, and a grant for a slot already claimed grants nothing.
/// </summary>
public sealed class FreeSaleChain
{
    /// <summary>The product the paid slot is sold as.</summary>
    public static string ProductId => ShopCatalogue.ProductId(ShopType.FreeSale);

    private readonly PlayerFreeSaleData data = DataPlayer.GetModule<PlayerFreeSaleData>();
    private readonly HashSet<int> waiting = new();

    /// <summary>The rewarded-ad request (tests set it); the services hub's by default.</summary>
    public Action<Action<bool>>? AdRequest { get; set; }

    /// <summary>Runs after a slot's grant has been saved (the window flies the reward and slides the chain).</summary>
    public event Action<SaleSlot>? Claimed;

    public IReadOnlyList<SaleSlot> Slots { get; } = SaleSlot.Chain;

    /// <summary>The slot sold through the store (a taking healed at a restart claims it).</summary>
    public static SaleSlot PaidSlot => SaleSlot.Chain.First(s => s.saleType == SaleType.Cost);

    public bool IsClaim(SaleSlot slot) => data.IsClaim(slot.ID);

    /// <summary>The slot before it is not claimed yet.</summary>
    public bool IsLock(SaleSlot slot) => slot.ID > 0 && !data.IsClaim(slot.ID - 1);

    /// <summary>The slot waits for its ad's answer or its taking.</summary>
    public bool IsWaiting(SaleSlot slot) => waiting.Contains(slot.ID);

    public bool CanClaim(SaleSlot slot) => !IsLock(slot) && !IsClaim(slot) && !IsWaiting(slot);

    /// <summary>The slots still to claim, in chain order.</summary>
    public IEnumerable<SaleSlot> Unclaimed => Slots.Where(s => !IsClaim(s));

    public bool IsClaimAll() => data.IsClaimAll();

    /// <summary>The claim tap of a slot.</summary>
    public void OnClickGetReward(SaleSlot slot)
    {
        if (!CanClaim(slot)) return;
        AudioManager.instance?.PlaySfx(slot.rewardType == RewardType.Coin ? SoundSfx.ClickGetCoin : SoundSfx.CollectTarget);
        switch (slot.saleType)
        {
            case SaleType.Free:
                Grant(slot, "free_sale", "reward");
                Landed(slot);
                break;
            case SaleType.ADS:
                var ask = AdRequest ?? (MasterControl.Instance is { } hub ? hub.ShowRewardedAd : null);
                if (ask is null)
                {
                    Logger.LogWarning("No services hub: the free sale's ad cannot be asked for");
                    return;
                }
                waiting.Add(slot.ID);
                ask(rewarded =>
                {
                    waiting.Remove(slot.ID);
                    if (!rewarded) return;
                    if (Grant(slot, "free_sale_ad", "reward")) Landed(slot);
                });
                break;
            case SaleType.Cost:
                if (GamePurchasingManager.instance is not { } store || store.HasWaitingGrant(ProductId)) return;
                store.BuyPack(ProductId, () => Grant(slot, ShopCatalogue.ItemKey(ProductId), "purchase"), () => Landed(slot));
                break;
        }
    }

    /// <summary>The paid slot is on show: the store's offer was seen (a failing report is only logged).</summary>
    public static void ReportPaidSlotShown()
    {
        try { Tracking.SendIAPShow("FREE_SALE"); }
        catch (Exception e) { Logger.LogWarning($"The free sale's show report failed: {e.Message}"); }
    }

    /// <summary>The saved part of a claim: the slot's own reward with its earn record, and the claim. False for a slot claimed before.</summary>
    private bool Grant(SaleSlot slot, string item, string itemType)
    {
        if (data.IsClaim(slot.ID)) return false;
        // the reward and the claim land in one write
        Prefs.WriteTogether(() => GrantAndClaim(slot, item, itemType));
        CloudServicesManager.Instance?.LogEvent(string.Format(CultureInfo.InvariantCulture, "FREE_SALE_CLAIM_{0}", slot.ID + 1));
        return true;
    }

    private void GrantAndClaim(SaleSlot slot, string item, string itemType)
    {
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        switch (slot.rewardType)
        {
            case RewardType.Coin:
                ResourceReports.Earn(ResourceReports.Level, new ResourceCostCenter("coin", slot.valueReward, inventory.GetCoin(), item, itemType, ""));
                inventory.AddCoin(slot.valueReward);
                break;
            case RewardType.Ticket:
                ResourceReports.Earn(ResourceReports.Level, new ResourceCostCenter("ticket", slot.valueReward, inventory.GetTicket(), item, itemType, ""));
                inventory.AddTicket(slot.valueReward);
                break;
        }
        data.Claim(slot.ID);
    }

    private void Landed(SaleSlot slot)
    {
        waiting.Remove(slot.ID);
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateDisplaySaleSlot);
        Claimed?.Invoke(slot);
    }
}
