using Npgsql;

namespace Pinwood.Server.Leaderboard;

/// <summary>
/// The leaderboard in PostgreSQL, for several server processes behind one load balancer: every operation is
/// one transaction, an upload locks its player's row, and the counts per score and the country totals are
/// changed in the same transaction, so any process reads what any other wrote. Reads are served from indexes
/// and small tables as in the embedded store.
/// </summary>
public sealed class PostgresLeaderboardStore : ILeaderboardStore
{
    private readonly NpgsqlDataSource source;

    public PostgresLeaderboardStore(NpgsqlDataSource source)
    {
        this.source = source;
        using var connection = source.OpenConnection();
        using var tx = connection.BeginTransaction();
        // two processes starting at once must not both make the tables
        Execute(connection, tx, "SELECT pg_advisory_xact_lock(2406150001)");
        Execute(connection, tx, """
            CREATE TABLE IF NOT EXISTS players (
                pk BIGSERIAL PRIMARY KEY, id TEXT NOT NULL UNIQUE, secret_hash BYTEA NOT NULL, name TEXT NOT NULL,
                country TEXT NOT NULL, avatar INTEGER NOT NULL, score BIGINT NOT NULL, sequence BIGINT NOT NULL,
                day DATE, day_total BIGINT NOT NULL);
            CREATE INDEX IF NOT EXISTS players_by_score ON players (score DESC, pk);
            CREATE TABLE IF NOT EXISTS score_counts (score BIGINT PRIMARY KEY, players BIGINT NOT NULL);
            CREATE TABLE IF NOT EXISTS country_totals (name TEXT NOT NULL, slot INTEGER NOT NULL, total BIGINT NOT NULL, PRIMARY KEY (name, slot));
            """);
        tx.Commit();
    }

    private static NpgsqlCommand Command(NpgsqlConnection c, NpgsqlTransaction? tx, string sql, params object?[] values)
    {
        var cmd = new NpgsqlCommand(sql, c, tx);
        foreach (var v in values) cmd.Parameters.Add(new NpgsqlParameter { Value = v ?? DBNull.Value });
        return cmd;
    }

    private static void Execute(NpgsqlConnection c, NpgsqlTransaction? tx, string sql, params object?[] values)
    {
        using var cmd = Command(c, tx, sql, values);
        cmd.ExecuteNonQuery();
    }

    /// <summary>Runs one transaction, again from the start when PostgreSQL picked it to give way in a deadlock.</summary>
    private async Task<T> InTransaction<T>(System.Data.IsolationLevel level, Func<NpgsqlConnection, NpgsqlTransaction, Task<T>> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            await using var connection = await source.OpenConnectionAsync();
            await using var tx = await connection.BeginTransactionAsync(level);
            try
            {
                var result = await work(connection, tx);
                await tx.CommitAsync();
                return result;
            }
            catch (PostgresException e) when (e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure && attempt < 5)
            {
                await tx.RollbackAsync();
            }
        }
    }

    public Task RegisterAsync(string id, byte[] secretHash, string name, string country, int avatar) =>
        InTransaction(System.Data.IsolationLevel.ReadCommitted, async (c, tx) =>
        {
            await using (var insert = Command(c, tx, "INSERT INTO players (id, secret_hash, name, country, avatar, score, sequence, day, day_total) " +
                                                      "VALUES ($1, $2, $3, $4, $5, 0, 0, NULL, 0)", id, secretHash, name, country, avatar))
                await insert.ExecuteNonQueryAsync();
            await using (var count = Command(c, tx, ScoreCountUp, 0L))
                await count.ExecuteNonQueryAsync();
            return 0;
        });

    public Task<(UploadVerdict verdict, long score, long sequence)> UploadAsync(string id, string? secret, ScoreUpload upload, DateOnly today, ScoreCaps caps) =>
        InTransaction(System.Data.IsolationLevel.ReadCommitted, async (c, tx) =>
        {
            PlayerScoreState row;
            await using (var read = Command(c, tx, "SELECT score, sequence, day, day_total, secret_hash FROM players WHERE id = $1 FOR UPDATE", id))
            await using (var rows = await read.ExecuteReaderAsync())
            {
                if (!await rows.ReadAsync() || !PlayerSecret.Matches(rows.GetFieldValue<byte[]>(4), secret)) return (UploadVerdict.UnknownPlayer, 0L, 0L);
                row = new PlayerScoreState(rows.GetInt64(0), rows.GetInt64(1), rows.IsDBNull(2) ? DateOnly.MinValue : rows.GetFieldValue<DateOnly>(2), rows.GetInt64(3));
            }
            var (verdict, increase) = ScoreRules.Judge(row, upload, today, caps);
            if (verdict != UploadVerdict.Applied) return (verdict, row.Score, row.Sequence);
            // the changes go in one round trip, the counts of the lower score first (see MoveScoreCount)
            await using var batch = new NpgsqlBatch(c, tx);
            batch.BatchCommands.Add(BatchCommand("UPDATE players SET score = $1, sequence = $2, day = $3, day_total = $4, name = $5, avatar = $6, country = $7 WHERE id = $8",
                upload.Score, upload.Sequence, today, ScoreRules.DayTotalAfter(row, today, increase), upload.Name, upload.Avatar, upload.Country, id));
            if (increase > 0)
            {
                batch.BatchCommands.Add(BatchCommand("UPDATE score_counts SET players = players - 1 WHERE score = $1", row.Score));
                batch.BatchCommands.Add(BatchCommand(ScoreCountUp, upload.Score));
                batch.BatchCommands.Add(BatchCommand("INSERT INTO country_totals (name, slot, total) VALUES ($1, (SELECT pk FROM players WHERE id = $3) % $4, $2) " +
                                                     "ON CONFLICT (name, slot) DO UPDATE SET total = country_totals.total + $2", upload.Country, increase, id, CountrySlots));
            }
            await batch.ExecuteNonQueryAsync();
            return (verdict, upload.Score, upload.Sequence);
        });

    // a country's total is kept in slots, each player always adding to the same one, so the uploads of one
    // country's players do not all wait for one row; a read sums the slots (regions times slots rows at most)
    private const int CountrySlots = 16;

    // an upload moves its player from the count of the old score to that of the new, higher one: locking the
    // lower score's row first in every transaction means two uploads never wait on each other in a circle
    private const string ScoreCountUp = "INSERT INTO score_counts (score, players) VALUES ($1, 1) ON CONFLICT (score) DO UPDATE SET players = score_counts.players + 1";

    private static NpgsqlBatchCommand BatchCommand(string sql, params object?[] values)
    {
        var cmd = new NpgsqlBatchCommand(sql);
        foreach (var v in values) cmd.Parameters.Add(new NpgsqlParameter { Value = v ?? DBNull.Value });
        return cmd;
    }

    public async Task<List<PlayerEntry>> TopPlayersAsync(int limit)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var cmd = Command(connection, null, "SELECT id, name, score, country, avatar FROM players ORDER BY score DESC, pk LIMIT $1", limit);
        await using var rows = await cmd.ExecuteReaderAsync();
        var list = new List<PlayerEntry>();
        while (await rows.ReadAsync()) list.Add(new PlayerEntry(rows.GetString(0), rows.GetString(1), rows.GetInt64(2), rows.GetString(3), rows.GetInt32(4)));
        return list;
    }

    public Task<(PlayerEntry player, long rank)?> PlayerRankAsync(string id) =>
        InTransaction<(PlayerEntry, long)?>(System.Data.IsolationLevel.RepeatableRead, async (c, tx) =>
        {
            PlayerEntry player;
            await using (var cmd = Command(c, tx, "SELECT id, name, score, country, avatar FROM players WHERE id = $1", id))
            await using (var rows = await cmd.ExecuteReaderAsync())
            {
                if (!await rows.ReadAsync()) return null;
                player = new PlayerEntry(rows.GetString(0), rows.GetString(1), rows.GetInt64(2), rows.GetString(3), rows.GetInt32(4));
            }
            await using var higher = Command(c, tx, "SELECT coalesce(sum(players), 0)::bigint FROM score_counts WHERE score > $1", player.Score);
            return (player, (long)(await higher.ExecuteScalarAsync())! + 1);
        });

    public async Task<List<CountryEntry>> TopCountriesAsync(int limit)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var cmd = Command(connection, null, "SELECT name, sum(total)::bigint AS t FROM country_totals GROUP BY name ORDER BY t DESC, name LIMIT $1", limit);
        await using var rows = await cmd.ExecuteReaderAsync();
        var list = new List<CountryEntry>();
        while (await rows.ReadAsync()) list.Add(new CountryEntry(rows.GetString(0), rows.GetInt64(1)));
        return list;
    }

    public async Task<(CountryEntry country, long rank)?> CountryRankAsync(string country)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var cmd = Command(connection, null, "WITH t AS (SELECT name, sum(total)::bigint AS total FROM country_totals GROUP BY name) " +
                                                        "SELECT total, (SELECT count(*) FROM t AS o WHERE o.total > t.total) FROM t WHERE name = $1", country);
        await using var rows = await cmd.ExecuteReaderAsync();
        if (!await rows.ReadAsync()) return null;
        return (new CountryEntry(country, rows.GetInt64(0)), rows.GetInt64(1) + 1);
    }
}
