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
                Assert.True(length > 16_384);
                using (var s = File.OpenWrite(file)) s.SetLength(length / 3);
                break;
        }
        var original = File.ReadAllBytes(file);

        var errors = new List<string>();
        void Sink(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.Line += Sink;
        Log.Silenced = true;
        try
        {
            using (var store = new SqlitePreferenceStore(file))
            {
                Assert.NotNull(store.MovedAsidePath);
                Assert.Equal(original, File.ReadAllBytes(store.MovedAsidePath!));
                Assert.Empty(store.Keys);
                store.SetInt("coins", 9);
            }
            Assert.Single(errors);
            Assert.Contains(dir.Path, errors[0]);

            using (var reopened = new SqlitePreferenceStore(file))
            {
                Assert.Null(reopened.MovedAsidePath);
                Assert.Equal(9, reopened.GetInt("coins"));
            }
            Assert.Single(errors);
            AssertIntact(file);
        }
        finally
        {
            Log.Line -= Sink;
            Log.Silenced = false;
        }
    }

    /// <summary>The file opens as a database and passes SQLite's own full check.</summary>
    internal static void AssertIntact(string file)
    {
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", cmd.ExecuteScalar() as string);
    }
}
