using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Services.Store;

namespace Pinwood.Tests.Services;

/// <summary>The game process killed between a taking and its grant, and started again on the same data folder.</summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pinwood-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>The store's books with one taking of the coin pack the game has not finished (the store reports it at the start).</summary>
    private void StoreHoldsATaking(string transactionId)
    {
        Directory.CreateDirectory(folder);
        var books = $$"""{"open":[{"transactionId":"{{transactionId}}","productId":"pinwood.coin1","price":1.99,"currencyCode":"USD","pending":false}]}""";
        File.WriteAllText(Path.Combine(folder, PurchaseStore.FileName), books);
    }

    private GameProcess.Result RunGame(bool killAfterLedger) =>
        GameProcess.Run(["--headless", "--frames", "20", "--data-dir", folder, "--scene", "Home"],
            info => info.Environment[GamePurchasingManager.KillAfterLedgerVariable] = killAfterLedger ? "1" : "0");

    /// <summary>Coins, the ledger and the store's open takings, as the data folder holds them now.</summary>
    private (int coins, string ledger, int open) Saved()
    {
        var previous = Prefs.Store;
        using var store = new SqlitePreferenceStore(Path.Combine(folder, "prefs.db"));
        Prefs.Store = store;
        try
        {
            var coins = SavedDocument.Load(KeyUtils.PlayerInventoryData, () => new InventoryData()).coin;
            var ledger = new PurchaseLedgerData();
            var books = File.ReadAllText(Path.Combine(folder, PurchaseStore.FileName));
            return (coins, string.Join(" ", ledger.Records.Select(r => $"{r.transactionId}:{r.state}")), books.Split("transactionId").Length - 1);
        }
        finally { Prefs.Store = previous; }
    }

    [Fact]
    public void AKillBetweenTheTakingAndItsGrantIsHealedAtTheNextStartAndNeverGrantedTwice()
    {
        StoreHoldsATaking("PW-CRASH-1");
        var killed = RunGame(killAfterLedger: true);
        Assert.NotEqual(0, killed.ExitCode);
        Assert.Equal((0, "PW-CRASH-1:taken", 1), Saved());

        var healed = RunGame(killAfterLedger: false);
        Assert.True(healed.ExitCode == 0, healed.Error);
        Assert.Equal((1000, "PW-CRASH-1:granted", 0), Saved());

        // the store reports the same taking once more: it was granted, so nothing is added
        StoreHoldsATaking("PW-CRASH-1");
        Assert.Equal(0, RunGame(killAfterLedger: false).ExitCode);
        Assert.Equal((1000, "PW-CRASH-1:granted", 0), Saved());
    }
}
