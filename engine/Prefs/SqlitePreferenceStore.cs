using Microsoft.Data.Sqlite;

namespace Pinwood.Engine;

/// <summary>
/// The preference store in a SQLite file. Every write is its own committed transaction in write-ahead
/// mode, so a write that has returned survives a crash or kill of the process. Reads come from a copy
/// in memory. A file that is not a database, is damaged, or holds tables of another layout is moved aside
/// (after every row that still reads has been carried over) and a fresh store is made. A file that cannot
/// be written keeps the game going from memory: <see cref="WriteFault"/> says why nothing is saved.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore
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

    /// <summary>How many rows of a damaged file were carried over into the fresh store.</summary>
    public int RowsCarriedOver { get; }

    /// <summary>Why the store cannot save, once a write has been refused; null while it saves.</summary>
    public PreferenceWriteFault? WriteFault { get; private set; }

    /// <summary>Raised once, on the first write the file refuses.</summary>
    public event Action<PreferenceWriteFault>? WriteRefused;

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
            var rows = ReadableRows(FilePath);
            SqliteConnection.ClearAllPools();
            MovedAsidePath = MoveAside(e.Message, rows.Count);
            values.Clear();
            conn = OpenAndLoad();
            RowsCarriedOver = CarryOver(conn, rows);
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
        ProbeWrite();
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
        // a file that cannot be written still opens, read-only; the write probe then tells the game
        TryExec(conn, "PRAGMA journal_mode = WAL");
        TryExec(conn, "PRAGMA synchronous = NORMAL");
        using (var check = conn.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw Damage($"quick_check: {result}");
        }
        CheckLayout(conn);
        if (!HasTable(conn)) return;
        using var read = conn.CreateCommand();
        read.CommandText = "SELECT key, kind, text, number FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (Row(reader) is not { } row) throw Damage("a row has no key or an unknown kind");
            values[row.key] = row.value;
        }
    }

    private static bool HasTable(SqliteConnection conn)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
        return (long)cmd.ExecuteScalar()! > 0;
    }

    /// <summary>A row as the store keeps it; null when it is not one of ours (no key, unknown kind, wrong types).</summary>
    private static (string key, (int kind, string text, long number) value)? Row(SqliteDataReader reader)
    {
        if (reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string) || reader.IsDBNull(1) || reader.GetFieldType(1) != typeof(long)) return null;
        var kind = reader.GetInt64(1);
        if (kind is not (KindString or KindInt)) return null;
        var text = reader.IsDBNull(2) ? "" : reader.GetFieldType(2) == typeof(string) ? reader.GetString(2) : null;
        long? number = reader.IsDBNull(3) ? 0 : reader.GetFieldType(3) == typeof(long) ? reader.GetInt64(3) : null;
        if (text is null || number is null) return null;
        if (kind == KindInt && number is < int.MinValue or > int.MaxValue) return null;
        return (reader.GetString(0), ((int)kind, text, number.Value));
    }

    // only a file that is not a database, a damaged one or one of another layout is moved aside; a locked,
    // read-only or full disk is no reason to set the player's data aside, and the error goes to the caller
    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private static SqliteException Damage(string why) => new(why, SqliteCorrupt);

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static void Exec(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static void TryExec(SqliteConnection conn, string sql)
    {
        try { Exec(conn, sql); }
        catch (SqliteException e) when (!IsDamage(e)) { }
    }

    private string MoveAside(string reason, int readable)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (var i = 1; File.Exists(aside); i++) aside = $"{FilePath}.damaged-{stamp}-{i}";
        File.Move(FilePath, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        Log.Error($"Preference file '{FilePath}' could not be opened ({reason}); it was moved to '{aside}' and a fresh store was made " +
                  $"with the {readable} entries that could still be read");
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
        values[key] = (kind, text ?? "", number);
        if (WriteFault is not null) return;
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = kind;
        upsert.Parameters[2].Value = (object?)text ?? DBNull.Value;
        upsert.Parameters[3].Value = number;
        Guarded(() => upsert.ExecuteNonQuery());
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
        if (!values.Remove(key) || WriteFault is not null) return;
        delete.Parameters[0].Value = key;
        Guarded(() => delete.ExecuteNonQuery());
    }

    public void DeleteAll()
    {
        values.Clear();
        if (WriteFault is null) Guarded(() => Exec(connection, "DELETE FROM prefs"));
    }

    /// <summary>Folds the write-ahead log into the main file.</summary>
    public void Save()
    {
        if (WriteFault is not null) return;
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
