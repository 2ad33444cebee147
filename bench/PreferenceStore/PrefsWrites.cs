using Microsoft.Data.Sqlite;
using Pinwood.Engine;

namespace Pinwood.Bench.PreferenceStore;

/// <summary>
/// Write latency of the preference store: each write timed on its own, as the game makes them (a counter
/// here, a saved document there, over a couple of hundred keys).
/// </summary>
public static class PrefsWrites
{
    public const int Keys = 200;

    /// <summary>A scratch folder for one measurement; removed by the caller.</summary>
    public static string ScratchFolder() => Directory.CreateTempSubdirectory("pinwood-bench-").FullName;

    public static string Document(int i) => $"{{\"coins\":{i},\"boosterDictionary\":{{\"MoreTime\":{i % 7},\"Background\":2}},\"name\":\"plank {i}\"}}";

    public static void Write(IPreferenceStore store, int i)
    {
        if (i % 4 == 0) store.SetString($"KeyUtils.Document{i % Keys}", Document(i));
        else store.SetInt($"KeyUtils.Counter{i % Keys}", i);
    }

    /// <summary>The store as the game opens it.</summary>
    public static Samples MeasureStore(int warmup, int count)
    {
        var dir = ScratchFolder();
        try
        {
            using var store = new SqlitePreferenceStore(Path.Combine(dir, "prefs.db"));
            Log.Silenced = true;
            for (var i = 0; i < warmup; i++) Write(store, i);
            return Samples.Time(count, i => Write(store, warmup + i));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>The same upserts on a bare connection with the given journal mode and synchronous setting.</summary>
    public static Samples MeasureSetting(string journal, string synchronous, int warmup, int count)
    {
        var dir = ScratchFolder();
        try
        {
            using var conn = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False");
            conn.Open();
            foreach (var sql in new[]
                     {
                         $"PRAGMA journal_mode = {journal}", $"PRAGMA synchronous = {synchronous}",
                         "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, text TEXT, number INTEGER)",
                     })
            {
                using var c = conn.CreateCommand();
                c.CommandText = sql;
                c.ExecuteNonQuery();
            }
            using var upsert = conn.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs(key, kind, text, number) VALUES ($k, $kind, $t, $n) " +
                                 "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, text = excluded.text, number = excluded.number";
            var k = upsert.Parameters.Add("$k", SqliteType.Text);
            var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var t = upsert.Parameters.Add("$t", SqliteType.Text);
            var n = upsert.Parameters.Add("$n", SqliteType.Integer);
            void One(int i)
            {
                var doc = i % 4 == 0;
                k.Value = doc ? $"KeyUtils.Document{i % Keys}" : $"KeyUtils.Counter{i % Keys}";
                kind.Value = doc ? 0 : 1;
                t.Value = doc ? Document(i) : DBNull.Value;
                n.Value = doc ? 0 : i;
                upsert.ExecuteNonQuery();
            }
            for (var i = 0; i < warmup; i++) One(i);
            return Samples.Time(count, i => One(warmup + i));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
