using Microsoft.Data.Sqlite;

namespace Pinwood.Engine;

/// <summary>The store's checks of the file it opens, the rescue of a damaged file's rows, and a file that refuses writes.</summary>
public sealed partial class SqlitePreferenceStore
{
    private static readonly string[] Columns = ["key", "kind", "text", "number"];

    /// <summary>
    /// The file holds our one table with our columns, or nothing yet (the table is then made); anything else
    /// is a file of another layout and is treated as damaged.
    /// </summary>
    private static void CheckLayout(SqliteConnection conn)
    {
        var objects = new List<string>();
        using (var list = conn.CreateCommand())
        {
            list.CommandText = "SELECT type, name FROM sqlite_master WHERE name NOT LIKE 'sqlite_%'";
            using var reader = list.ExecuteReader();
            while (reader.Read()) objects.Add($"{(reader.IsDBNull(0) ? "" : reader.GetString(0))} {(reader.IsDBNull(1) ? "" : reader.GetString(1))}");
        }
        if (objects.Count == 0)
        {
            TryExec(conn, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, text TEXT, number INTEGER)");
            return;
        }
        if (objects is not ["table prefs"]) throw Damage($"the file holds {string.Join(", ", objects)}, not only the preference table");
        var columns = new List<(string name, bool key)>();
        using (var info = conn.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(1), reader.GetInt64(5) == 1));
        }
        if (!columns.Select(c => c.name).SequenceEqual(Columns) || !columns[0].key || columns.Count(c => c.key) != 1)
            throw Damage($"the preference table has the columns {string.Join(", ", columns.Select(c => c.name))}");
    }

    /// <summary>
    /// Every row of a damaged file that still reads as one of ours: read forwards until the damage, then
    /// backwards from the end, so that rows on both sides of a bad page are kept. Empty when nothing reads.
    /// </summary>
    private static List<(string key, (int kind, string text, long number) value)> ReadableRows(string file)
    {
        var rows = new Dictionary<string, (int, string, long)>();
        foreach (var order in new[] { "", " ORDER BY rowid DESC" })
        {
            try
            {
                using var conn = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = file,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString());
                conn.Open();
                // without it a file shorter than its header says does not open at all; the connection only reads
                Exec(conn, "PRAGMA writable_schema = ON");
                using var read = conn.CreateCommand();
                read.CommandText = "SELECT key, kind, text, number FROM prefs" + order;
                using var reader = read.ExecuteReader();
                while (reader.Read())
                    if (Row(reader) is { } row) rows.TryAdd(row.key, row.value);
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException or FormatException)
            {
                // the rest of this direction does not read
            }
        }
        return rows.Select(p => (p.Key, p.Value)).ToList();
    }

    /// <summary>Writes the rescued rows into the fresh store in one transaction; gives how many.</summary>
    private int CarryOver(SqliteConnection conn, List<(string key, (int kind, string text, long number) value)> rows)
    {
        if (rows.Count == 0) return 0;
        try
        {
            using var transaction = conn.BeginTransaction();
            using var insert = conn.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO prefs(key, kind, text, number) VALUES ($k, $kind, $t, $n)";
            var k = insert.Parameters.Add("$k", SqliteType.Text);
            var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
            var t = insert.Parameters.Add("$t", SqliteType.Text);
            var n = insert.Parameters.Add("$n", SqliteType.Integer);
            foreach (var (key, value) in rows)
            {
                k.Value = key;
                kind.Value = value.kind;
                t.Value = value.kind == KindString ? value.text : DBNull.Value;
                n.Value = value.number;
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            Log.Error($"The {rows.Count} entries read from the damaged preference file could not be written to '{FilePath}' ({e.Message}); they are kept for this run only");
        }
        foreach (var (key, value) in rows) values[key] = value;
        return rows.Count;
    }

    /// <summary>Asks the file for a write at open, so a read-only file is known before the first change is lost.</summary>
    private void ProbeWrite() => Guarded(() =>
    {
        // a write of the header's version field, rolled back: it reaches the file's own write check but changes nothing
        using var transaction = connection.BeginTransaction();
        Exec(connection, "PRAGMA user_version = 0");
        transaction.Rollback();
    });

    private void Guarded(Action write)
    {
        try { write(); }
        catch (SqliteException e)
        {
            WriteFault = new PreferenceWriteFault(FilePath, PreferenceWriteFault.ReasonOf(e.SqliteErrorCode), e.Message);
            Log.Error($"Preference file '{FilePath}' takes no writes ({e.Message}): {WriteFault.Reason}; the game goes on and nothing more is saved in this run");
            WriteRefused?.Invoke(WriteFault);
        }
    }
}
