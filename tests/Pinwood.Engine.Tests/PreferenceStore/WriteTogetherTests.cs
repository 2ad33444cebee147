/*
 * Runs one script against both stores, so the in-memory store must keep the same all-or-nothing
 * rule as the SQLite one. A failing group comes first, then a succeeding one, then a lone write,
 * on the same store, which shows that a rollback leaves it usable.
 */
namespace Pinwood.Engine.Tests.PreferenceStore;

/// <summary>Writes made together land together: all of them after a reopen, or none after a failure inside.</summary>
public class WriteTogetherTests
{
    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    private static IPreferenceStore Open(string kind, string file) =>
        kind == "sqlite" ? new SqlitePreferenceStore(file) : new MemoryPreferenceStore();

    [Theory]
    [MemberData(nameof(Stores))]
    public void AFailureInsideRollsEveryWriteBackAndASuccessKeepsThemAll(string kind)
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.db");
        var store = Open(kind, file);
        store.SetInt("coins", 100);
        store.SetString("ledger", "taken");

        var e = Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            store.SetInt("coins", 1100);
            // Were this inner group to commit by itself, "granted" would outlive the failure and
            // the ledger check below would fail.
            store.WriteTogether(() => store.SetString("ledger", "granted")); // joins the outer write
            store.SetInt("new key", 1);
            throw new InvalidOperationException("grant broke");
        }));
        Assert.Equal("grant broke", e.Message);
        Assert.Equal((100, "taken", false), (store.GetInt("coins"), store.GetString("ledger"), store.HasKey("new key")));

        store.WriteTogether(() =>
        {
            store.SetInt("coins", 1100);
            store.SetString("ledger", "granted");
            store.DeleteKey("never there");
        });
        store.SetInt("after", 2); // writes on their own work again after the block
        // Reopening proves that the data reached the file; a new memory store would start empty,
        // so that kind is checked as it stands.
        if (kind == "sqlite")
        {
            store.Dispose();
            store = Open(kind, file);
        }
        Assert.Equal((1100, "granted", 2), (store.GetInt("coins"), store.GetString("ledger"), store.GetInt("after")));
        store.Dispose();
        if (kind == "sqlite") SqlitePreferenceStoreTests.AssertIntact(file);
    }
}
