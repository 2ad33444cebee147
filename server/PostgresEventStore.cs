/*
 * Creates the events table on construction, then stores batches and reads events back over one
 * data source. AddAsync hands its insert to the group writer, which runs it with a connection and
 * transaction of the writer's own, while LatestAsync opens a separate connection for each reading.
 * Disposing ends the writer only; the data source stays with whoever passed it in.
 */
using Npgsql;

namespace Pinwood.Server;

/// <summary>
/// The events in PostgreSQL. As with the embedded file, one writer in each process commits the batches
/// waiting together and answers each once PostgreSQL has committed it; any number of processes may write.
/// </summary>
public sealed class PostgresEventStore : IEventStore, IAsyncDisposable
{
    private readonly NpgsqlDataSource source;
    private readonly GroupCommitWriter<NpgsqlConnection, NpgsqlTransaction> writer;

    public PostgresEventStore(NpgsqlDataSource source, int maxGroup, ILogger<PostgresEventStore> log)
    {
        this.source = source;
        using (var connection = source.OpenConnection())
        using (var tx = connection.BeginTransaction())
        {
            // The advisory lock lasts until the transaction ends, so processes starting together
            // take turns. IF NOT EXISTS alone can still fail in PostgreSQL when two sessions
            // create the same table at once. PostgresRemoteConfig locks a different number, so the
            // two set-ups don't wait for each other.
            using var cmd = new NpgsqlCommand("SELECT pg_advisory_xact_lock(2406150002); " +
                                              "CREATE TABLE IF NOT EXISTS events (id BIGSERIAL PRIMARY KEY, device TEXT, kind TEXT NOT NULL, " +
                                              "name TEXT NOT NULL, time TEXT NOT NULL, parameters TEXT, received TEXT NOT NULL)", connection, tx);
            cmd.ExecuteNonQuery();
            tx.Commit();
        }
        writer = new GroupCommitWriter<NpgsqlConnection, NpgsqlTransaction>(source.OpenConnection, maxGroup, log);
    }

    public Task AddAsync(CheckedBatch batch, CancellationToken cancel) => batch.Events.Count == 0 ? Task.CompletedTask : writer.WriteAsync((c, tx) =>
    {
        // one statement for the whole batch: the columns go as arrays
        using var insert = new NpgsqlCommand("INSERT INTO events (device, kind, name, time, parameters, received) " +
                                             "SELECT $1, k, n, t, p, $6 FROM unnest($2::text[], $3::text[], $4::text[], $5::text[]) AS e (k, n, t, p)", c, tx);
        // Parameters are positional, so the order of these Add calls must match $1 to $6. Three
        // events give four arrays of three elements, which unnest turns into three rows, each
        // repeating the single device and received values.
        insert.Parameters.Add(new NpgsqlParameter { Value = (object?)batch.Device ?? DBNull.Value, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text });
        insert.Parameters.Add(new NpgsqlParameter { Value = batch.Events.Select(e => e.Kind).ToArray() });
        insert.Parameters.Add(new NpgsqlParameter { Value = batch.Events.Select(e => e.Name).ToArray() });
        insert.Parameters.Add(new NpgsqlParameter { Value = batch.Events.Select(e => e.Time.ToString("O")).ToArray() });
        // An event without parameters stays in the array as a null element, which keeps the four
        // arrays equally long and stores NULL in its row.
        insert.Parameters.Add(new NpgsqlParameter { Value = batch.Events.Select(e => e.Parameters).ToArray(), NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Array | NpgsqlTypes.NpgsqlDbType.Text });
        insert.Parameters.Add(new NpgsqlParameter { Value = DateTimeOffset.UtcNow.ToString("O") });
        insert.ExecuteNonQuery();
        return 0;
    }, cancel);

    public async Task<List<StoredEvent>> LatestAsync(int limit, string? name)
    {
        await using var connection = await source.OpenConnectionAsync();
        // A null name switches the filter off; the cast gives PostgreSQL a type for the parameter
        // where it is only tested for NULL.
        await using var cmd = new NpgsqlCommand("SELECT id, device, kind, name, time, parameters FROM events " +
                                                "WHERE $1::text IS NULL OR name = $1 ORDER BY id DESC LIMIT $2", connection);
        cmd.Parameters.Add(new NpgsqlParameter { Value = (object?)name ?? DBNull.Value, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text });
        // A limit of 0 or less becomes 1, and 50,000 becomes 10,000.
        cmd.Parameters.Add(new NpgsqlParameter { Value = Math.Clamp(limit, 1, 10_000) });
        await using var rows = await cmd.ExecuteReaderAsync();
        var list = new List<StoredEvent>();
        while (await rows.ReadAsync())
            list.Add(new StoredEvent(rows.GetInt64(0), rows.IsDBNull(1) ? null : rows.GetString(1), rows.GetString(2),
                rows.GetString(3), rows.GetString(4), rows.IsDBNull(5) ? null : rows.GetString(5)));
        // The query takes the newest rows first so that LIMIT keeps those: of ids 1 to 5 with
        // limit 2 it reads 5, 4, and this returns 4, 5.
        list.Reverse();
        return list;
    }

    public ValueTask DisposeAsync() => writer.DisposeAsync();
}
