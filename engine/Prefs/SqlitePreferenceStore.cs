using Microsoft.Data.Sqlite;

namespace Pinwood.Engine;

/// <summary>
/// The preference store in a SQLite file. Every write is its own committed transaction in write-ahead
/// mode, so a write that has returned survives a crash or kill of the process. Reads come from a copy
/// in memory. A file that cannot be opened as a database is moved aside and a fresh store is made.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const int KindString = 0;
    private const int KindInt = 1;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly Dictionary<string, (int kind, string text, long number)> values = new();

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved, when one was found at open.</summary>
    public string? MovedAsidePath { get; }

    public SqlitePreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        SqliteConnection? conn = null;
        try
        {
            conn = OpenAndLoad();
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            conn?.Dispose();
            SqliteConnection.ClearAllPools();
            MovedAsidePath = MoveAside(e.Message);
            values.Clear();
            conn = OpenAndLoad();
        }
        connection = conn;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, kind, text, number) VALUES ($k, $kind, $t, $n) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, text = excluded.text, number = excluded.number";
        upsert.Parameters.Add("$k", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$t", SqliteType.Text);
        upsert.Parameters.Add("$n", SqliteType.Integer);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        delete.Parameters.Add("$k", SqliteType.Text);
    }

    private SqliteConnection OpenAndLoad()
    {
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            conn.Open();
            Load(conn);
            return conn;
        }
        catch
        {
            // closed before the file is moved aside: a connection left to the finalizer would, on closing,
            // delete the write-ahead log by name, which by then belongs to the fresh store
            conn.Dispose();
            throw;
        }
    }

    private void Load(SqliteConnection conn)
    {
        Exec(conn, "PRAGMA journal_mode = WAL");
        Exec(conn, "PRAGMA synchronous = NORMAL");
        Exec(conn, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, text TEXT, number INTEGER)");
        using (var check = conn.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new SqliteException($"quick_check: {result}", SqliteCorrupt);
        }
        using var read = conn.CreateCommand();
        read.CommandText = "SELECT key, kind, text, number FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = (reader.GetInt32(1), reader.IsDBNull(2) ? "" : reader.GetString(2), reader.IsDBNull(3) ? 0 : reader.GetInt64(3));
        }
    }

    // only a file that is not a database, or a damaged one, is moved aside; a locked, read-only or full
    // disk is no reason to set the player's data aside, and the error goes to the caller
    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static void Exec(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private string MoveAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (var i = 1; File.Exists(aside); i++) aside = $"{FilePath}.damaged-{stamp}-{i}";
        File.Move(FilePath, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        Log.Error($"Preference file '{FilePath}' could not be opened ({reason}); it was moved to '{aside}' and a fresh store was made");
        return aside;
    }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == KindString ? v.text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == KindInt ? (int)v.number : defaultValue;

    public void SetString(string key, string value) => Write(key, KindString, value ?? "", 0);

    public void SetInt(string key, int value) => Write(key, KindInt, null, value);

    private void Write(string key, int kind, string? text, long number)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = kind;
        upsert.Parameters[2].Value = (object?)text ?? DBNull.Value;
        upsert.Parameters[3].Value = number;
        upsert.ExecuteNonQuery();
        values[key] = (kind, text ?? "", number);
    }

    private int together;

    /// <summary>One transaction around the writes; a failure rolls the file and the copy in memory back.</summary>
    public void WriteTogether(Action writes)
    {
        if (together > 0)
        {
            writes();
            return;
        }
        var kept = new Dictionary<string, (int kind, string text, long number)>(values);
        Exec(connection, "BEGIN IMMEDIATE");
        together++;
        try
        {
            writes();
            Exec(connection, "COMMIT");
        }
        catch
        {
            try { Exec(connection, "ROLLBACK"); }
            catch (SqliteException e) { Log.Warning($"Preference rollback failed: {e.Message}"); }
            values.Clear();
            foreach (var (k, v) in kept) values[k] = v;
            throw;
        }
        finally { together--; }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!values.ContainsKey(key)) return;
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
        values.Remove(key);
    }

    public void DeleteAll()
    {
        Exec(connection, "DELETE FROM prefs");
        values.Clear();
    }

    /// <summary>Folds the write-ahead log into the main file.</summary>
    public void Save()
    {
        try { Exec(connection, "PRAGMA wal_checkpoint(PASSIVE)"); }
        catch (SqliteException e) { Log.Warning($"Preference checkpoint failed: {e.Message}"); }
    }

    public IReadOnlyCollection<string> Keys => values.Keys.ToArray();

    public void Dispose()
    {
        Save();
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
