using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services.Platform;

namespace Pinwood.Services.Store;

/// <summary>
/// The game's side of the store: buys a product, passes every answer to the pack-taken handler
/// (<see cref="Listener"/>) and finishes a taken transaction only once the handler says its grant has
/// landed, so a taking that was not granted is reported again at the next start. Kept for the run on the
/// services hub.
/// </summary>
public sealed class StoreAdapter : Component
{
    private static StoreAdapter? instance;
    private readonly Queue<TakenPack> unheard = new();

    public static StoreAdapter? Instance => IsAlive(instance) ? instance : null;

    /// <summary>The game's pack-taken handler; takings that come before it is set wait for it.</summary>
    public static IStoreListener? Listener
    {
        get => listener;
        set
        {
            listener = value;
            if (value is not null) Instance?.FlushUnheard();
        }
    }

    private static IStoreListener? listener;

    /// <summary>The settings to use; read from services.json of the data folder when not set before the wake-up.</summary>
    public StoreSettings? settings;

    /// <summary>The folder of the store's books; the data folder when not set.</summary>
    public string? folder;

    public StoreSheet? sheet;

    public PurchaseStore? store;

    protected override void Awake()
    {
        instance = this;
        settings ??= ServicesSettings.Load(DataFolder.Path).Store;
        store = new PurchaseStore(settings, folder ?? DataFolder.Path, sheet) { Describe = id => Listener?.Describe(id) };
        store.Taken += OnTaken;
        store.Cancelled += id => Listener?.OnPurchaseFailed(id, "cancelled");
        store.Failed += (id, why) => Listener?.OnPurchaseFailed(id, why);
        store.Pending += id => Listener?.OnPurchasePending(id);
    }

    // the takings the store kept from an earlier run come once the game has woken
    protected override void Start() => store?.Start();

    protected override void Update() => store?.Tick(Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Asks the store for a product; the answer comes to the listener.</summary>
    public void BuyProduct(string productId)
    {
        MasterControl.IsShowingIAP = true;
        Logger.Log($"Store: buying {productId}");
        store?.Purchase(productId);
    }

    /// <summary>The price of a product as the player reads it.</summary>
    public string PriceText(string productId) => StorePriceList.PriceText(productId, settings?.CurrencyCode ?? "USD");

    private void OnTaken(TakenPack pack)
    {
        if (Listener is null)
        {
            unheard.Enqueue(pack);
            return;
        }
        Deliver(pack);
    }

    private void FlushUnheard()
    {
        while (unheard.Count > 0 && Listener is not null) Deliver(unheard.Dequeue());
    }

    private void Deliver(TakenPack pack)
    {
        bool landed;
        try { landed = Listener!.OnPurchased(pack); }
        catch (Exception e)
        {
            Logger.LogError($"Store: the taking {pack.transactionId} of {pack.productId} was not handled: {e}");
            landed = false;
        }
        if (landed) store?.Finish(pack.transactionId);
        else Logger.LogWarning($"Store: the taking {pack.transactionId} stays open; it comes again at the next start");
    }
}
