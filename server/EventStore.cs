using Microsoft.Data.Sqlite;

namespace Pinwood.Server;

/// <summary>
/// The events, kept in a SQLite file. Only the event writer adds to it, many batches to a transaction; a
/// commit is on disk when it returns (full synchronous mode), so what the writer acknowledges survives a kill
/// of the process or of the machine. Reading has its own connection and never waits for the writer.
/// </summary>
public sealed class EventStore : IDisposable
{
    private readonly SqliteConnection writer;
    private readonly SqliteConnection reader;
    private readonly SqliteCommand insert;
    private readonly SqliteParameter device, kind, name, time, parameters, received;
    private readonly object readGate = new();

    public EventStore(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var text = new SqliteConnectionStringBuilder { DataSource = full, Pooling = false }.ToString();
        writer = new SqliteConnection(text);
        writer.Open();
        Execute(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; " +
                        "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, device TEXT, kind TEXT NOT NULL, " +
                        "name TEXT NOT NULL, time TEXT NOT NULL, parameters TEXT, received TEXT NOT NULL)");
        reader = new SqliteConnection(text);
        reader.Open();
        insert = writer.CreateCommand();
        insert.CommandText = "INSERT INTO events (device, kind, name, time, parameters, received) VALUES ($d, $k, $n, $t, $p, $r)";
        device = insert.Parameters.Add("$d", SqliteType.Text);
        kind = insert.Parameters.Add("$k", SqliteType.Text);
        name = insert.Parameters.Add("$n", SqliteType.Text);
        time = insert.Parameters.Add("$t", SqliteType.Text);
        parameters = insert.Parameters.Add("$p", SqliteType.Text);
        received = insert.Parameters.Add("$r", SqliteType.Text);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Stores the batches in one transaction: all of them or, when it throws, none. The event writer's thread only.</summary>
    public void AddAll(IReadOnlyList<CheckedBatch> batches)
    {
        using var tx = writer.BeginTransaction();
        insert.Transaction = tx;
        var now = DateTimeOffset.UtcNow.ToString("O");
        foreach (var batch in batches)
        {
            foreach (var e in batch.Events)
            {
                device.Value = (object?)batch.Device ?? DBNull.Value;
                kind.Value = e.Kind;
                name.Value = e.Name;
                time.Value = e.Time.ToString("O");
                parameters.Value = (object?)e.Parameters ?? DBNull.Value;
                received.Value = now;
                insert.ExecuteNonQuery();
            }
        }
        tx.Commit();
    }

    /// <summary>The newest events, oldest first, optionally of one name.</summary>
    public List<StoredEvent> Latest(int limit, string? name)
    {
        lock (readGate)
        {
            using var cmd = reader.CreateCommand();
            cmd.CommandText = "SELECT id, device, kind, name, time, parameters FROM events " +
                              (name is null ? "" : "WHERE name = $n ") + "ORDER BY id DESC LIMIT $l";
            if (name is not null) cmd.Parameters.AddWithValue("$n", name);
            cmd.Parameters.AddWithValue("$l", Math.Clamp(limit, 1, 10_000));
            using var rows = cmd.ExecuteReader();
            var list = new List<StoredEvent>();
            while (rows.Read())
                list.Add(new StoredEvent(rows.GetInt64(0), rows.IsDBNull(1) ? null : rows.GetString(1), rows.GetString(2),
                    rows.GetString(3), rows.GetString(4), rows.IsDBNull(5) ? null : rows.GetString(5)));
            list.Reverse();
            return list;
        }
    }

    public void Dispose()
    {
        insert.Dispose();
        writer.Dispose();
        reader.Dispose();
    }
}

/// <summary>An event as stored, for reading back.</summary>
public sealed record StoredEvent(long Id, string? Device, string Kind, string Name, string Time, string? Parameters);
