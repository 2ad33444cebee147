/*
 * Keeps players and their scores in one SQLite file, with two tables derived from them: the number
 * of players at each score and the points credited to each country. Registration and uploads hand
 * a delegate to the shared writer, and the delegate changes the player's row and the derived
 * tables in the transaction it is given; changed apart, they would make ranks disagree with the
 * rows. Reads bypass the writer and open a connection of their own, and the two rank lookups also
 * hold a read transaction. The constructor creates the tables before it makes the writer.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pinwood.Server.Leaderboard;

/// <summary>
/// The leaderboard in an embedded SQLite file. Every read is served from an index: the top lists walk the
/// score index, and a rank sums the count of players at each higher score (a table kept with the rows), so a
/// rank costs the number of distinct higher scores, not of players. Every write goes through one writer that
/// commits the writes waiting together; a commit is on disk before an upload is answered.
/// </summary>
public sealed class SqliteLeaderboardStore : ILeaderboardStore, IAsyncDisposable
{
    private readonly string connectionText;
    private readonly GroupCommitWriter<SqliteConnection, SqliteTransaction> writer;

    /// <summary>
    /// The folder is made first because SQLite creates a missing database file but not a missing
    /// directory, and connectionText must be set before Open is called. A relative path is resolved
    /// against the current directory.
    /// </summary>
    public SqliteLeaderboardStore(string path, ILogger<SqliteLeaderboardStore> log)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        connectionText = new SqliteConnectionStringBuilder { DataSource = full, Pooling = true }.ToString();
        using var connection = Open();
        // WAL lets readers go on while a write is in progress, and the mode stays with the file.
        // IF NOT EXISTS lets the same script run at each start without touching existing rows.
        Execute(connection, null, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS players (
                pk INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, secret_hash BLOB NOT NULL, name TEXT NOT NULL,
                country TEXT NOT NULL, avatar INTEGER NOT NULL, score INTEGER NOT NULL, sequence INTEGER NOT NULL,
                day TEXT NOT NULL, day_total INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS players_by_score ON players (score DESC, pk);
            CREATE TABLE IF NOT EXISTS score_counts (score INTEGER PRIMARY KEY, players INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS countries (name TEXT PRIMARY KEY, total INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS countries_by_total ON countries (total DESC, name);
            """);
        writer = new GroupCommitWriter<SqliteConnection, SqliteTransaction>(Open, 256, log);
    }

    /// <summary>
    /// The synchronous setting belongs to a connection and is not stored in the file, so it is set
    /// on each open, for readers and the writer alike. FULL makes a WAL commit wait for the disk.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionText);
        connection.Open();
        Execute(connection, null, "PRAGMA synchronous = FULL");
        return connection;
    }

    private static int Execute(SqliteConnection connection, SqliteTransaction? tx, string sql, params (string name, object? value)[] values)
    {
        using var cmd = Command(connection, tx, sql, values);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller disposes the command. A null value is sent as DBNull because the SQLite provider
    /// refuses a parameter whose value is null.
    /// </summary>
    private static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? tx, string sql, params (string name, object? value)[] values)
    {
        var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        foreach (var (name, value) in values) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    /// <summary>
    /// The delegate should use only the connection and transaction passed to it: a write through
    /// another connection would not commit or roll back with the rest.
    /// </summary>
    private Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work) => writer.WriteAsync(work);

    public ValueTask DisposeAsync() => writer.DisposeAsync();

    public Task RegisterAsync(string id, byte[] secretHash, string name, string country, int avatar) => WriteAsync((c, tx) =>
    {
        // A duplicate id breaks the UNIQUE constraint and throws here, before the score count is
        // touched.
        Execute(c, tx, "INSERT INTO players (id, secret_hash, name, country, avatar, score, sequence, day, day_total) " +
                       "VALUES ($id, $h, $n, $c, $a, 0, 0, '', 0)", ("$id", id), ("$h", secretHash), ("$n", name), ("$c", country), ("$a", avatar));
        // A new player is counted at score 0 at once, so the first upload that adds points has a
        // count to move away from.
        MoveScoreCount(c, tx, null, 0);
        return 0;
    });

    /// <summary>
    /// Reads the stored row, lets ScoreRules judge the upload against it, and writes only when the
    /// verdict is Applied. For example, a stored score of 40 and an accepted upload of 55 give an
    /// increase of 15: the count at 40 drops by one, the count at 55 grows by one, and the uploaded
    /// country gains 15.
    /// </summary>
    public Task<(UploadVerdict verdict, long score, long sequence)> UploadAsync(string id, string? secret, ScoreUpload upload, DateOnly today, ScoreCaps caps) => WriteAsync((c, tx) =>
    {
        PlayerScoreState row;
        using (var read = Command(c, tx, "SELECT score, sequence, day, day_total, secret_hash FROM players WHERE id = $id", ("$id", id)))
        using (var rows = read.ExecuteReader())
        {
            // An unknown id and a wrong secret give the same answer, with zeros in place of the
            // stored score and sequence.
            if (!rows.Read() || !PlayerSecret.Matches(rows.GetFieldValue<byte[]>(4), secret)) return (UploadVerdict.UnknownPlayer, 0L, 0L);
            // A stored day that does not parse becomes DateOnly.MinValue, which does not match
            // today, so the day's total counts from 0.
            var day = DateOnly.TryParseExact(rows.GetString(2), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateOnly.MinValue;
            row = new PlayerScoreState(rows.GetInt64(0), rows.GetInt64(1), day, rows.GetInt64(3));
        }
        var (verdict, increase) = ScoreRules.Judge(row, upload, today, caps);
        // A refused or repeated upload returns the stored score and sequence, not the ones sent,
        // so the caller learns where the player stands.
        if (verdict != UploadVerdict.Applied) return (verdict, row.Score, row.Sequence);
        Execute(c, tx, "UPDATE players SET score = $s, sequence = $q, day = $d, day_total = $t, name = $n, avatar = $a, country = $c WHERE id = $id",
            ("$s", upload.Score), ("$q", upload.Sequence), ("$d", today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
            ("$t", ScoreRules.DayTotalAfter(row, today, increase)), ("$n", upload.Name), ("$a", upload.Avatar), ("$c", upload.Country), ("$id", id));
        // An upload with an unchanged score can still be applied for its name, avatar or country;
        // the counts and totals then stay as they are.
        if (increase > 0)
        {
            MoveScoreCount(c, tx, row.Score, upload.Score);
            // Only the increase is credited, and to the country named in this upload. A player who
            // changes country leaves earlier points with the former one.
            Execute(c, tx, "INSERT INTO countries (name, total) VALUES ($c, $i) ON CONFLICT (name) DO UPDATE SET total = total + $i",
                ("$c", upload.Country), ("$i", increase));
        }
        return (verdict, upload.Score, upload.Sequence);
    });

    /// <summary>Moves one player from one score's count to another's (from nothing, for a new player).</summary>
    private static void MoveScoreCount(SqliteConnection c, SqliteTransaction tx, long? from, long to)
    {
        if (from is { } old)
        {
            Execute(c, tx, "UPDATE score_counts SET players = players - 1 WHERE score = $s", ("$s", old));
            // Emptied scores are removed so that a rank sums only scores some player still holds.
            Execute(c, tx, "DELETE FROM score_counts WHERE score = $s AND players <= 0", ("$s", old));
        }
        Execute(c, tx, "INSERT INTO score_counts (score, players) VALUES ($s, 1) ON CONFLICT (score) DO UPDATE SET players = players + 1", ("$s", to));
    }

    /// <summary>
    /// The query runs synchronously and the task returned is already complete, so a database error
    /// is thrown from the call itself. Equal scores are listed by ascending pk, which keeps their
    /// order stable between reads.
    /// </summary>
    public Task<List<PlayerEntry>> TopPlayersAsync(int limit)
    {
        using var connection = Open();
        using var cmd = Command(connection, null, "SELECT id, name, score, country, avatar FROM players ORDER BY score DESC, pk LIMIT $l", ("$l", limit));
        using var rows = cmd.ExecuteReader();
        var list = new List<PlayerEntry>();
        while (rows.Read()) list.Add(new PlayerEntry(rows.GetString(0), rows.GetString(1), rows.GetInt64(2), rows.GetString(3), rows.GetInt32(4)));
        return Task.FromResult(list);
    }

    /// <summary>
    /// The rank is one more than the number of players with a strictly higher score, so ties share
    /// a rank: scores 90, 70, 70 and 50 rank 1, 2, 2 and 4. An unknown id gives null.
    /// </summary>
    public Task<(PlayerEntry player, long rank)?> PlayerRankAsync(string id)
    {
        using var connection = Open();
        using var tx = connection.BeginTransaction(deferred: true); // the row and the counts as of one moment
        PlayerEntry player;
        using (var cmd = Command(connection, tx, "SELECT id, name, score, country, avatar FROM players WHERE id = $id", ("$id", id)))
        using (var rows = cmd.ExecuteReader())
        {
            if (!rows.Read()) return Task.FromResult<(PlayerEntry, long)?>(null);
            player = new PlayerEntry(rows.GetString(0), rows.GetString(1), rows.GetInt64(2), rows.GetString(3), rows.GetInt32(4));
        }
        // The sum over no rows is NULL, which the conversion below could not take; coalesce turns
        // it into 0, so the top player gets rank 1.
        using var higher = Command(connection, tx, "SELECT coalesce(sum(players), 0) FROM score_counts WHERE score > $s", ("$s", player.Score));
        var rank = Convert.ToInt64(higher.ExecuteScalar(), CultureInfo.InvariantCulture) + 1;
        return Task.FromResult<(PlayerEntry, long)?>((player, rank));
    }

    public Task<List<CountryEntry>> TopCountriesAsync(int limit)
    {
        using var connection = Open();
        using var cmd = Command(connection, null, "SELECT name, total FROM countries ORDER BY total DESC, name LIMIT $l", ("$l", limit));
        using var rows = cmd.ExecuteReader();
        var list = new List<CountryEntry>();
        while (rows.Read()) list.Add(new CountryEntry(rows.GetString(0), rows.GetInt64(1)));
        return Task.FromResult(list);
    }

    /// <summary>
    /// Ranks as for players: one more than the number of countries with a higher total. A country
    /// gets its row with the first points uploaded for it, so one whose players have only
    /// registered gives null.
    /// </summary>
    public Task<(CountryEntry country, long rank)?> CountryRankAsync(string country)
    {
        using var connection = Open();
        using var tx = connection.BeginTransaction(deferred: true);
        using var cmd = Command(connection, tx, "SELECT total, (SELECT count(*) FROM countries WHERE total > c.total) FROM countries c WHERE name = $c", ("$c", country));
        using var rows = cmd.ExecuteReader();
        if (!rows.Read()) return Task.FromResult<(CountryEntry, long)?>(null);
        return Task.FromResult<(CountryEntry, long)?>((new CountryEntry(country, rows.GetInt64(0)), rows.GetInt64(1) + 1));
    }
}
