using Microsoft.Data.Sqlite;

namespace Pinwood.Server;

/// <summary>One event of a batch: its stream ("analytics" or "attribution"), name, time and parameters.</summary>
public sealed record GameEvent(string Kind, string Name, DateTimeOffset Time, Dictionary<string, System.Text.Json.JsonElement>? Parameters);

/// <summary>A batch the game sends: who sent it and its events in order.</summary>
public sealed record EventBatch(string? Device, List<GameEvent>? Events);

/// <summary>The events, kept in a SQLite file; every batch is one transaction.</summary>
public sealed class EventStore : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly object gate = new();

    public EventStore(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = full, Pooling = false }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode = WAL; " +
                          "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, device TEXT, kind TEXT NOT NULL, " +
                          "name TEXT NOT NULL, time TEXT NOT NULL, parameters TEXT, received TEXT NOT NULL)";
        cmd.ExecuteNonQuery();
    }

    public int Add(string? device, IReadOnlyList<GameEvent> events)
    {
        lock (gate)
        {
            using var tx = connection.BeginTransaction();
            using var cmd = connection.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = "INSERT INTO events (device, kind, name, time, parameters, received) VALUES ($d, $k, $n, $t, $p, $r)";
            var d = cmd.Parameters.Add("$d", SqliteType.Text);
            var k = cmd.Parameters.Add("$k", SqliteType.Text);
            var n = cmd.Parameters.Add("$n", SqliteType.Text);
            var t = cmd.Parameters.Add("$t", SqliteType.Text);
            var p = cmd.Parameters.Add("$p", SqliteType.Text);
            var r = cmd.Parameters.Add("$r", SqliteType.Text);
            var received = DateTimeOffset.UtcNow.ToString("O");
            foreach (var e in events)
            {
                d.Value = (object?)device ?? DBNull.Value;
                k.Value = e.Kind;
                n.Value = e.Name;
                t.Value = e.Time.ToString("O");
                p.Value = e.Parameters is null ? DBNull.Value : System.Text.Json.JsonSerializer.Serialize(e.Parameters);
                r.Value = received;
                cmd.ExecuteNonQuery();
            }
            tx.Commit();
            return events.Count;
        }
    }

    /// <summary>The newest events, oldest first, optionally of one name.</summary>
    public List<StoredEvent> Latest(int limit, string? name)
    {
        lock (gate)
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SELECT id, device, kind, name, time, parameters FROM events " +
                              (name is null ? "" : "WHERE name = $n ") + "ORDER BY id DESC LIMIT $l";
            if (name is not null) cmd.Parameters.AddWithValue("$n", name);
            cmd.Parameters.AddWithValue("$l", Math.Clamp(limit, 1, 10_000));
            using var reader = cmd.ExecuteReader();
            var list = new List<StoredEvent>();
            while (reader.Read())
                list.Add(new StoredEvent(reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetString(2),
                    reader.GetString(3), reader.GetString(4), reader.IsDBNull(5) ? null : reader.GetString(5)));
            list.Reverse();
            return list;
        }
    }

    public void Dispose() => connection.Dispose();
}

/// <summary>An event as stored, for reading back.</summary>
public sealed record StoredEvent(long Id, string? Device, string Kind, string Name, string Time, string? Parameters);
