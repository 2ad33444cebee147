/*
 * Keeps events in one SQLite file through two long-lived connections, one for the group writer and
 * one for reading. AddAsync passes the writer a function that inserts a batch with a cached
 * command; LatestAsync queries the other connection under a lock. The constructor must create the
 * table before it opens the reader, and disposal ends the writer before the command that runs on
 * its connection.
 */
using Microsoft.Data.Sqlite;

namespace Pinwood.Server;

/// <summary>
/// The events in a SQLite file. All writes go through one writer that commits many batches in a
/// transaction; a commit is on disk when it returns (full synchronous mode), so an acknowledged batch
/// survives a kill of the process or of the machine. Reading has its own connection and never waits for it.
/// </summary>
public sealed class SqliteEventStore : IEventStore, IAsyncDisposable
{
    private const string InsertSql = "INSERT INTO events (device, kind, name, time, parameters, received) VALUES ($d, $k, $n, $t, $p, $r)";

    private readonly GroupCommitWriter<SqliteConnection, SqliteTransaction> writer;
    private readonly SqliteConnection reader;
    private readonly object readGate = new();

    public SqliteEventStore(string path, int maxGroup, ILogger<SqliteEventStore> log)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Without pooling, disposing a connection really closes it instead of leaving the file
        // open in a pool.
        var text = new SqliteConnectionStringBuilder { DataSource = full, Pooling = false }.ToString();
        // The synchronous setting belongs to a connection and is not saved in the file, so each
        // connection that writes has to be opened through here. WAL mode is saved in the file,
        // which is why the reader can be opened without this.
        SqliteConnection Open()
        {
            var connection = new SqliteConnection(text);
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; " +
                              "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, device TEXT, kind TEXT NOT NULL, " +
                              "name TEXT NOT NULL, time TEXT NOT NULL, parameters TEXT, received TEXT NOT NULL)";
            cmd.ExecuteNonQuery();
            return connection;
        }
        Open().Dispose(); // the table is there before the first reading
        writer = new GroupCommitWriter<SqliteConnection, SqliteTransaction>(Open, maxGroup, log);
        reader = new SqliteConnection(text);
        reader.Open();
    }

    public Task AddAsync(CheckedBatch batch, CancellationToken cancel) => batch.Events.Count == 0 ? Task.CompletedTask : writer.WriteAsync((c, tx) =>
    {
        var insert = Insert(c);
        // The command outlives a transaction, and SQLite's provider refuses to run it unless it
        // carries the connection's current one.
        insert.Transaction = tx;
        var p = insert.Parameters;
        // The indexes follow the order in which Insert adds the names: 0 is $d, 5 is $r. These two
        // are the same for the whole batch, so they are set once, and the loop changes only 1 to
        // 4.
        p[0].Value = (object?)batch.Device ?? DBNull.Value;
        p[5].Value = DateTimeOffset.UtcNow.ToString("O");
        foreach (var e in batch.Events)
        {
            p[1].Value = e.Kind;
            p[2].Value = e.Name;
            p[3].Value = e.Time.ToString("O");
            p[4].Value = (object?)e.Parameters ?? DBNull.Value;
            insert.ExecuteNonQuery();
        }
        return 0;
    }, cancel);

    // the insert, prepared once for the writer's connection (only the writer's thread comes here)
    private SqliteCommand? insert;

    private SqliteCommand Insert(SqliteConnection connection)
    {
        // The command is reused as long as the writer stays on one connection; a different
        // connection gets a newly built command and the old one is disposed.
        if (insert?.Connection == connection) return insert;
        insert?.Dispose();
        insert = connection.CreateCommand();
        insert.CommandText = InsertSql;
        foreach (var name in new[] { "$d", "$k", "$n", "$t", "$p", "$r" }) insert.Parameters.Add(name, SqliteType.Text);
        return insert;
    }

    /// <summary>
    /// The query runs on the caller's thread, and the task is already complete when returned.
    /// </summary>
    public Task<List<StoredEvent>> LatestAsync(int limit, string? name) => Task.FromResult(Latest(limit, name));

    private List<StoredEvent> Latest(int limit, string? name)
    {
        // Requests share this one connection, which is not made for use by several threads at
        // once, so readings take turns.
        lock (readGate)
        {
            using var cmd = reader.CreateCommand();
            cmd.CommandText = "SELECT id, device, kind, name, time, parameters FROM events " +
                              (name is null ? "" : "WHERE name = $n ") + "ORDER BY id DESC LIMIT $l";
            if (name is not null) cmd.Parameters.AddWithValue("$n", name);
            // SQLite treats a negative LIMIT as no limit at all; the clamp turns -1 into 1
            // instead.
            cmd.Parameters.AddWithValue("$l", Math.Clamp(limit, 1, 10_000));
            using var rows = cmd.ExecuteReader();
            var list = new List<StoredEvent>();
            while (rows.Read())
                list.Add(new StoredEvent(rows.GetInt64(0), rows.IsDBNull(1) ? null : rows.GetString(1), rows.GetString(2),
                    rows.GetString(3), rows.GetString(4), rows.IsDBNull(5) ? null : rows.GetString(5)));
            // Rows come newest first, so ids 7, 6, 5 are returned as 5, 6, 7.
            list.Reverse();
            return list;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        insert?.Dispose();
        reader.Dispose();
    }
}
