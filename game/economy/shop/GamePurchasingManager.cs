using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Store;

namespace Pinwood.Economy;

/// <summary>
/// The grants of taken packs. A buy control registers its pack's grant under the product it asks for and the
/// store is asked; the store's answer comes to <see cref="OnPurchased"/>, the one pack-taken handler, which
/// writes the taking to the ledger, reports it, and runs the grant waiting for that product (or, with none
/// waiting, grants the product's own row) inside one durable write with the ledger's granted mark. The view
/// of the grant (a card hiding, the purchase-completed window) runs only after that write has landed, and a
/// failure there loses nothing. Takings a crash left ungranted are granted when the manager wakes.
/// </summary>
public sealed class GamePurchasingManager : Component, IStoreListener
{
    private static GamePurchasingManager? current;

    /// <summary>A registered grant: the change of the saved data, and what the view does once it has landed.</summary>
    private sealed record WaitingGrant(Action Grant, Action? Landed);

    private readonly Dictionary<string, WaitingGrant> waiting = new();

    /// <summary>Set to 1, the game kills itself right after a taking is written to the ledger (the crash test).</summary>
    public const string KillAfterLedgerVariable = "PINWOOD_KILL_AFTER_LEDGER";

    public static GamePurchasingManager? instance => IsAlive(current) ? current : null;

    /// <summary>The contents table every card and window of the store reads.</summary>
    public ShopDataSO shopDataSO = ShopDataSO.Built();

    private static PurchaseLedgerData Ledger => DataPlayer.GetModule<PurchaseLedgerData>();

    protected override void Awake()
    {
        current = this;
        HealUngranted();
        StoreAdapter.Listener = this;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(current, this)) return;
        current = null;
        if (ReferenceEquals(StoreAdapter.Listener, this)) StoreAdapter.Listener = null;
    }

    /// <summary>True while a grant waits for a taking of the product.</summary>
    public bool HasWaitingGrant(string productId) => waiting.ContainsKey(productId);

    /// <summary>
    /// Registers the grant of a product: <paramref name="grant"/> changes the saved data (it runs inside the
    /// durable write), <paramref name="landed"/> is the view's follow-up. A new registration for the same
    /// product replaces the old one; other products keep theirs.
    /// </summary>
    public void AddListenBuyCompletedAction(string productId, Action grant, Action? landed = null)
    {
        ArgumentNullException.ThrowIfNull(grant);
        MasterControl.IsShowingIAP = true;
        waiting[productId] = new WaitingGrant(grant, landed);
    }

    /// <summary>Registers the grant and asks the store for the product.</summary>
    public void BuyPack(string productId, Action grant, Action? landed = null)
    {
        AddListenBuyCompletedAction(productId, grant, landed);
        if (StoreAdapter.Instance is { } store)
        {
            store.BuyProduct(productId);
            return;
        }
        waiting.Remove(productId);
        Logger.LogError($"There is no store in this run; {productId} cannot be bought");
    }

    /// <summary>The pack-taken handler. True once the taking's grant has landed, now or before.</summary>
    public bool OnPurchased(TakenPack pack)
    {
        var ledger = Ledger;
        if (ledger.IsGranted(pack.transactionId))
        {
            Logger.LogWarning($"The store reported the taking {pack.transactionId} of {pack.productId} again; it was granted already");
            return true;
        }
        ledger.RecordTaken(pack.transactionId, pack.productId);
        // the crash test stops the game here, with the taking written and its grant not yet run
        if (Environment.GetEnvironmentVariable(KillAfterLedgerVariable) == "1") System.Diagnostics.Process.GetCurrentProcess().Kill();
        try { PurchaseTracking.Taken(pack); }
        catch (Exception e) { Logger.LogError($"The report of the taking {pack.transactionId} failed: {e.Message}"); }
        waiting.Remove(pack.productId, out var grant);
        return Grant(pack.transactionId, pack.productId, grant);
    }

    public void OnPurchaseFailed(string productId, string reason)
    {
        waiting.Remove(productId);
        Logger.Log($"The purchase of {productId} ended without a taking: {reason}");
    }

    public void OnPurchasePending(string productId) =>
        Logger.Log($"The purchase of {productId} is pending; its grant waits for the taking");

    public (string name, IReadOnlyList<string> contents)? Describe(string productId)
    {
        if (productId == UnlimitHeartPack.ProductId) return (UnlimitHeartPack.PackName, ["Unlimited lives 1h"]);
        if (Features.BattlePassGoldPass.IsProduct(productId)) return Features.BattlePassGoldPass.Describe(productId);
        if (!ShopCatalogue.TryGetType(productId, out var type)) return null;
        var row = shopDataSO.GetShopData(type);
        return (ShopCatalogue.Name(type), row is null ? [] : ContentLines(row));
    }

    /// <summary>The contents of a row, one line each, as the player reads them ("1,000 Coins", "Unlimited lives 1h").</summary>
    public static IReadOnlyList<string> ContentLines(ShopData row)
    {
        var lines = new List<string>();
        foreach (var r in row.rewardDatas)
        {
            if (r is null) continue;
            var text = r.rewardType switch
            {
                RewardType.Coin => $"{r.value:N0} Coins",
                RewardType.Ticket => $"{r.value:N0} Tickets",
                RewardType.LiveUnlimit => "Unlimited lives " + UtilityManager.ConvertRewardValue(r.rewardType, r.value),
                RewardType.NoAds => "No ads, for good",
                RewardType.NoAds_LimitTime => "No ads for " + UtilityManager.ConvertRewardValue(r.rewardType, r.value),
                _ => null,
            };
            if (text is not null) lines.Add(text);
        }
        var boosters = row.shopBoosterRewards.Where(b => b is not null).Select(b => $"{BoosterName(b.boosterType)} x{b.value}").ToArray();
        if (boosters.Length > 0) lines.Add("Boosters: " + string.Join(", ", boosters));
        return lines;
    }

    private static string BoosterName(Puzzle.BoosterType type) => type switch
    {
        Puzzle.BoosterType.MoreTime => "More Time",
        Puzzle.BoosterType.MoreHole => "More Hole",
        Puzzle.BoosterType.Skip when PrefInfo.IsActiveHammer() => "Hammer",
        _ => type.ToString(),
    };

    /// <summary>Grants the takings the ledger holds as taken: a crash came between their taking and their grant.</summary>
    public void HealUngranted()
    {
        foreach (var record in Ledger.Ungranted())
        {
            Logger.LogWarning($"The taking {record.transactionId} of {record.productId} was not granted before the game stopped; it is granted now");
            Grant(record.transactionId, record.productId, null);
        }
    }

    private bool Grant(string transactionId, string productId, WaitingGrant? registered)
    {
        var ledger = Ledger;
        Action? landed = registered?.Landed;
        try
        {
            Prefs.WriteTogether(() =>
            {
                Prefs.SetInt(KeyUtils.PlayerBuyIAPPack, 1);
                if (registered is not null) registered.Grant();
                else landed = GrantRow(productId);
                ledger.MarkGranted(transactionId);
            });
        }
        catch (Exception e)
        {
            Logger.LogError($"The grant of the taking {transactionId} ({productId}) failed and was undone; it is tried again at the next start: {e}");
            ReloadSavedData();
            return false;
        }
        if (landed is null) return true;
        try { landed(); }
        catch (Exception e) { Logger.LogError($"The view after the grant of {productId} failed; the grant stands: {e}"); }
        return true;
    }

    /// <summary>
    /// The grant of a product with no buy control of this run behind it (a pending purchase answered after a
    /// restart, a crash healed): the product's own row, with the flags its pack sets. Gives the view's follow-up.
    /// </summary>
    private Action? GrantRow(string productId)
    {
        if (productId == UnlimitHeartPack.ProductId)
        {
            UnlimitHeartPack.Grant();
            return () => MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
        }
        if (Features.BattlePassGoldPass.IsProduct(productId))
        {
            Features.BattlePassGoldPass.Grant(productId);
            return null;
        }
        if (!ShopCatalogue.TryGetType(productId, out var type))
        {
            Logger.LogError($"The store reported a taking of {productId}, which the game does not sell; nothing is granted");
            return null;
        }
        PackGrant.OwnedFlags(type);
        if (SaleCards.Sold(type, shopDataSO.GetShopData(type)) is not { } row) return null;
        PackGrant.Lines(row, productId, noAdsTurnsAdsOff: true);
        return type == ShopType.NoAds ? null : () => PackGrant.ShowGranted(row);
    }

    /// <summary>Grants the special offer without a card: its flag, ads off, its row.</summary>
    public void RewardSpecialIAP()
    {
        PackGrant.OwnedFlags(ShopType.Special);
        RewardIAPBuyCompleted(ShopType.Special, ShopCatalogue.ProductId(ShopType.Special));
    }

    /// <summary>Grants a pack's row by its type and shows it; nothing (logged) for a pack without a row.</summary>
    public void RewardIAPBuyCompleted(ShopType shopType, string productKey)
    {
        if (shopDataSO.GetShopData(shopType) is not { } row) return;
        PackGrant.Lines(row, productKey, noAdsTurnsAdsOff: false);
        PackGrant.ShowGranted(row);
    }

    /// <summary>Grants one reward line of a pack.</summary>
    public void AddRewardToInventory(RewardType rewardType, int value, string productKey) =>
        PackGrant.AddReward(rewardType, value, productKey, noAdsTurnsAdsOff: false);

    // a grant that was undone leaves the modules' copies ahead of the store: read them again
    private static void ReloadSavedData()
    {
        DataPlayer.GetModule<PlayerInventoryData>().Load();
        DataPlayer.GetModule<PlayerLiveOfferData>().Load();
        DataPlayer.GetModule<PlayerNoadsTimeData>().Load();
        DataPlayer.GetModule<PurchaseLedgerData>().Load();
    }
}
