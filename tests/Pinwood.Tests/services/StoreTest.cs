using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Services.Store;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Services;

/// <summary>A run with the store's grants and adapter as a start of the game makes them, the store answering as told.</summary>
public abstract class StoreTest : FrameTest, IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "pinwood-store-" + Guid.NewGuid().ToString("N"));
    protected GamePurchasingManager manager = null!;
    protected StoreAdapter adapter = null!;

    protected static string Coin1 => ShopCatalogue.ProductId(ShopType.Coin_Pack_1);
    protected static string Ticket1 => ShopCatalogue.ProductId(ShopType.SkipAds_Pack_1);
    protected static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();
    protected static PurchaseLedgerData Ledger => DataPlayer.GetModule<PurchaseLedgerData>();

    protected string LedgerText => string.Join(" ", Ledger.Records.Select(r => $"{r.productId}:{r.state}"));

    protected void StartStore(StoreAnswer answer)
    {
        var go = new GameObject("Store");
        manager = go.AddComponent<GamePurchasingManager>();
        adapter = go.AddComponent(new StoreAdapter { settings = new StoreSettings { Answer = answer, PendingSeconds = 2 }, folder = Folder });
        Host.Step();
    }

    /// <summary>The game stops (no clean-up, as a crash) and the store's objects go; the saved data stays.</summary>
    protected void StopStore()
    {
        GameObject.Destroy(manager.GameObject);
        Host.Step();
        DataPlayer.Reset();
    }

    protected void Steps(float seconds)
    {
        for (var i = (int)(seconds * 60); i > 0; i--) Host.Step();
    }

    /// <summary>Runs the show action of every window request at once (no windows manager here).</summary>
    protected void RunWindowRequests() =>
        Listen<Pinwood.Screens.Placement, Action?>(Pinwood.Frame.MessageKey.Windows.ShowWindows, (_, show) => show?.Invoke());

    public new void Dispose()
    {
        StoreAdapter.Listener = null;
        base.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
