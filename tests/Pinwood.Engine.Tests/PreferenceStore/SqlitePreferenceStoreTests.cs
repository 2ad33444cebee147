/*
 * Checks the SQLite preference store against real files in a temp folder: typed reads, recovery
 * from damaged or foreign files, and running from memory when the file refuses writes. The tests
 * share a pattern: prepare a file, open a store on it, close that store and open another, so that
 * the last asserts read what reached the disk. Where ErrorLines is used, it is set up after the
 * preparation and so counts just the errors of the opens under test. AssertIntact also serves
 * other test classes, which call it once their stores are closed.
 */
using Microsoft.Data.Sqlite;

namespace Pinwood.Engine.Tests.PreferenceStore;

public class SqlitePreferenceStoreTests
{
    [Fact]
    public void StringsAndIntegersAreKeptApartAndSurviveAReopen()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.db");
        using (var store = new SqlitePreferenceStore(file))
        {
            Assert.Equal("none", store.GetString("name", "none"));
            Assert.Equal(-1, store.GetInt("coins", -1));
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 250);
            store.SetString("name", "Oak");
            store.SetString("empty", "");
            store.SetInt("flip", 1);
            store.SetString("flip", "now a string");
            store.SetInt("gone", 3);
            store.DeleteKey("gone");
            store.DeleteKey("never there");

            Assert.Equal(250, store.GetInt("coins"));
            // A read of the other kind acts like a missing key and gives the default.
            Assert.Equal("", store.GetString("coins"));
            Assert.Equal(7, store.GetInt("name", 7));
        }
        using (var store = new SqlitePreferenceStore(file))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(250, store.GetInt("coins"));
            Assert.Equal("Oak", store.GetString("name"));
            Assert.True(store.HasKey("empty"));
            Assert.Equal("now a string", store.GetString("flip"));
            // The later SetString replaced the integer 1, so a key holds one kind at a time.
            Assert.Equal(0, store.GetInt("flip"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal(["coins", "empty", "flip", "name"], store.Keys.Order());
            store.DeleteAll();
            Assert.Empty(store.Keys);
        }
        using (var store = new SqlitePreferenceStore(file))
            Assert.Empty(store.Keys);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text")]
    [InlineData("truncated database")]
    [InlineData("damaged page")]
    public void ADamagedFileIsMovedAsideWithAnErrorAndAFreshStoreWorks(string damage)
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.db");
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[20_000];
                new Random(5).NextBytes(bytes);
                File.WriteAllBytes(file, bytes);
                break;
            case "text":
                File.WriteAllText(file, "{ \"coins\": 5 }");
                break;
            default:
                using (var full = new SqlitePreferenceStore(file))
                    for (var i = 0; i < 2000; i++) full.SetString($"k{i}", new string('x', 100));
                var length = new FileInfo(file).Length;
                // Makes sure the file spans more than four 4096-byte pages, so that cutting or
                // overwriting part of it leaves other rows to rescue.
                Assert.True(length > 16_384);
                using (var s = File.OpenWrite(file))
                {
                    if (damage == "truncated database") s.SetLength(length / 3);
                    else
                    {
                        // a page of rows in the middle of the table is overwritten
                        s.Position = length / 2 / 4096 * 4096;
                        // Integer division rounds the middle down to a page start: for a file of
                        // 61 pages, 249856 / 2 / 4096 gives 30, so the write covers bytes 122880
                        // to 126975, one whole page, and spares its neighbours.
                        s.Write(new byte[4096].Select((_, i) => (byte)(i * 7 + 3)).ToArray());
                    }
                }
                break;
        }
        // Read after the damage and before the store opens, because the open moves this file away.
        var original = File.ReadAllBytes(file);

        using var errors = new ErrorLines();
        using (var store = new SqlitePreferenceStore(file))
        {
            Assert.NotNull(store.MovedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(store.MovedAsidePath!));
            // the rows that still read are carried over as they were, from both sides of a bad page
            Assert.Equal(store.RowsCarriedOver, store.Keys.Count);
            Assert.All(store.Keys, k => Assert.Equal(new string('x', 100), store.GetString(k)));
            if (damage == "damaged page")
            {
                Assert.Contains("k0", store.Keys);
                Assert.Contains("k1999", store.Keys);
                // At least one of the 2000 rows is lost with the page, and at least half have to
                // survive.
                Assert.InRange(store.Keys.Count, 1000, 1999);
            }
            if (damage == "truncated database") Assert.NotEmpty(store.Keys);
            store.SetInt("coins", 9);
        }
        Assert.Single(errors);
        Assert.Contains(dir.Path, errors[0]);

        using (var reopened = new SqlitePreferenceStore(file))
        {
            Assert.Null(reopened.MovedAsidePath);
            Assert.Equal(9, reopened.GetInt("coins"));
            // k0 was written first, so it is expected back after the truncation and the bad page,
            // while random bytes and plain text give nothing to carry over.
            Assert.Equal(damage.EndsWith("database") || damage.EndsWith("page") ? 1 : 0, reopened.Keys.Count(k => k == "k0"));
        }
        Assert.Single(errors);
        AssertIntact(file);
    }

    // a valid database of another layout → the rows that are carried over into the fresh store
    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('coins', '5')", "")]
    [InlineData("CREATE TABLE scores (id INTEGER PRIMARY KEY, points INTEGER); INSERT INTO scores VALUES (1, 50)", "")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, text TEXT, number INTEGER, extra TEXT)", "")]
    [InlineData("CREATE VIEW prefs AS SELECT 'coins' AS key, 1 AS kind, NULL AS text, 5 AS number", "coins=5")]
    [InlineData(Ours + "CREATE INDEX by_text ON prefs(text); INSERT INTO prefs VALUES ('name', 0, 'Oak', 0)", "name=Oak")]
    [InlineData(Ours + "INSERT INTO prefs VALUES (NULL, 1, NULL, 5), ('coins', 1, NULL, 250), ('name', 0, 'Oak', 0)", "coins=250 name=Oak")]
    [InlineData(Ours + "INSERT INTO prefs VALUES ('odd', 7, 'x', 1), ('coins', 1, NULL, 250)", "coins=250")]
    [InlineData(Ours + "INSERT INTO prefs VALUES ('big', 1, NULL, 1099511627776), ('name', 0, 'Oak', 0)", "name=Oak")]
    [InlineData(Ours + "INSERT INTO prefs VALUES ('word', 1, NULL, 'seven'), ('blob', 0, x'00ff', 0), ('coins', 1, NULL, 250)", "coins=250")]
    public void AFileOfAnotherLayoutIsMovedAsideKeepingTheRowsThatRead(string sql, string carried)
    {
        // Bad rows are dropped one by one: a NULL key, kind 7, 1099511627776 (2^40, beyond an
        // int), a word as a number and a blob as a text are skipped, while good rows beside them
        // are kept. A view with the right columns is read like a table.
        using var dir = new TempFolder();
        var file = dir.File("prefs.db");
        // Without pooling, disposing the connection closes the file, so that the store can move
        // it.
        using (var conn = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
        using var errors = new ErrorLines();
        using (var store = new SqlitePreferenceStore(file))
        {
            Assert.NotNull(store.MovedAsidePath);
            Assert.True(File.Exists(store.MovedAsidePath));
            Assert.Contains("moved to", Assert.Single(errors));
            // Tries each key as a string first: an integer key gives back the "\0" default and is
            // then read with GetInt, so the sixth case prints "coins=250 name=Oak".
            Assert.Equal(carried, string.Join(" ", store.Keys.Order().Select(k => $"{k}={(store.HasKey(k) && store.GetString(k, "\0") != "\0" ? store.GetString(k) : store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture))}")));
            store.SetInt("after", 1);
        }
        using (var reopened = new SqlitePreferenceStore(file))
        {
            Assert.Null(reopened.MovedAsidePath);
            Assert.Equal(1, reopened.GetInt("after"));
            // The key "after" adds one to the carried rows: "coins=250 name=Oak" splits into 2
            // parts, so 3 keys. No rows is a case of its own, because splitting an empty string
            // still gives one part.
            Assert.Equal(carried.Length == 0 ? 1 : carried.Split(' ').Length + 1, reopened.Keys.Count);
        }
        Assert.Single(errors);
    }

    /// <summary>
    /// In these rows kind 0 takes its value from text and kind 1 from number. It is a const because
    /// attribute arguments need one, and ends in a semicolon so that more SQL can follow.
    /// </summary>
    private const string Ours = "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, text TEXT, number INTEGER); ";

    [Fact]
    public void AReadOnlyFileKeepsTheGameGoingFromMemoryAndSaysWhyOnce()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.db");
        using (var store = new SqlitePreferenceStore(file)) store.SetInt("coins", 100);
        using var errors = new ErrorLines();
        // The store inside is closed before this is disposed, which makes the file writable again
        // for the reopen below.
        using (new ReadOnlyFile(file))
        {
            using (var store = new SqlitePreferenceStore(file))
            {
                var raised = 0;
                store.WriteRefused += _ => raised++;
                Assert.Equal("the save file is read-only", store.WriteFault?.Reason);
                Assert.Equal(100, store.GetInt("coins"));
                store.SetInt("coins", 110);
                store.SetString("name", "Oak");
                store.DeleteKey("coins");
                store.SetInt("coins", 120);
                Assert.Equal((120, "Oak"), (store.GetInt("coins"), store.GetString("name")));
                Assert.Equal(0, raised); // the fault was known at open, and is told only then
            }
            Assert.Contains(file, Assert.Single(errors));
        }
        using var reopened = new SqlitePreferenceStore(file);
        Assert.Null(reopened.WriteFault);
        // The writes made under the fault lived in memory and went with that store: coins is back
        // at 100 and name was not saved.
        Assert.Equal(["coins"], reopened.Keys);
        Assert.Equal(100, reopened.GetInt("coins"));
    }

    /// <summary>The file opens as a database and passes SQLite's own full check.</summary>
    internal static void AssertIntact(string file)
    {
        // Read-only mode fails on a missing file instead of creating an empty one that would pass,
        // and without pooling the file is released on return.
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", cmd.ExecuteScalar() as string);
    }
}
