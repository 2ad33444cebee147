/*
 * Sends event batches to a running backend over HTTP and compares the batches it acknowledged with
 * the rows its store holds. Each event carries its client, sequence and index as parameters, so
 * stored rows can be grouped back into batches and counted. Two tests run against a ServerFixture:
 * one under parallel load, one with a write that the database refuses. The third starts the
 * backend as its own process, kills it three times over the same store and reads that store once
 * the last process is gone.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Pinwood.Server.Tests;

/// <summary>The single writer under many clients: every acknowledged batch is stored once, also when the backend dies.</summary>
public class EventDurabilityTests
{
    /// <summary>
    /// A (client, sequence) pair may be sent only once within a test, because StoredBatches groups
    /// by it: the same pair stored twice would count 10 events, not 5. The device name repeats the
    /// client number, so SQL can single out one client's rows.
    /// </summary>
    private static object Batch(int client, int sequence, int events = 5) => new
    {
        device = $"client-{client}",
        events = Enumerable.Range(0, events).Select(i => new
        {
            kind = "analytics",
            name = "load",
            time = DateTimeOffset.UtcNow,
            parameters = new { client, sequence, i },
        }).ToArray(),
    };

    /// <summary>The (client, sequence) pairs stored, each with its count of events.</summary>
    private static Dictionary<(long client, long sequence), int> StoredBatches(string database)
    {
        // Without pooling the file handle is released on dispose, and read-only mode makes a
        // missing database fail here instead of being created empty.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        // GROUP BY 1, 2 means the first two selected columns: a row (3, 7, 5) says that batch 7 of
        // client 3 has five events.
        cmd.CommandText = "SELECT json_extract(parameters, '$.client'), json_extract(parameters, '$.sequence'), count(*) FROM events GROUP BY 1, 2";
        using var rows = cmd.ExecuteReader();
        var result = new Dictionary<(long, long), int>();
        while (rows.Read()) result[(rows.GetInt64(0), rows.GetInt64(1))] = rows.GetInt32(2);
        return result;
    }

    [Theory]
    [MemberData(nameof(TestPostgres.StoreRows), MemberType = typeof(TestPostgres))]
    public async Task ManyClientsAtOnceHaveEveryBatchStoredExactlyOnce(string store)
    {
        await using var server = await ServerFixture.StartOn(store);
        // Clients run side by side, but each waits for its answer before sending its next batch,
        // so at most 16 requests are under way at a time.
        await Task.WhenAll(Enumerable.Range(0, 16).Select(async client =>
        {
            for (var sequence = 0; sequence < 40; sequence++)
            {
                using var response = await server.Client.PostAsJsonAsync("/v1/events", Batch(client, sequence));
                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            }
        }));
        var stored = (await server.Stored(10_000))
            .Select(e => JsonDocument.Parse(e.Parameters!).RootElement)
            .GroupBy(p => (p.GetProperty("client").GetInt64(), p.GetProperty("sequence").GetInt64()))
            .ToDictionary(g => g.Key, g => g.Count());
        // 640 pairs show that no batch is missing; five events in each show that none was stored
        // in part or twice.
        Assert.Equal(16 * 40, stored.Count);
        Assert.All(stored.Values, n => Assert.Equal(5, n));
    }

    [Fact]
    public async Task AWriteTheDiskRefusesIsAnsweredAsNotStoredAndTheWriterGoesOn()
    {
        await using var server = await ServerFixture.Start();
        (await server.Client.PostAsJsonAsync("/v1/events", Batch(0, 0))).EnsureSuccessStatusCode();
        // the disk refuses the next write of client 1, as a full disk would
        using (var connection = new SqliteConnection($"Data Source={server.Database};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            // A trigger belongs to the database's schema, so it also fires for the server's own
            // connection. ABORT undoes the insert and hands the writer an error, and the WHEN
            // clause leaves other clients' events alone.
            cmd.CommandText = "CREATE TRIGGER refuse BEFORE INSERT ON events WHEN NEW.device = 'client-1' BEGIN SELECT RAISE(ABORT, 'disk full'); END";
            cmd.ExecuteNonQuery();
        }
        using (var refused = await server.Client.PostAsJsonAsync("/v1/events", Batch(1, 0)))
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        (await server.Client.PostAsJsonAsync("/v1/events", Batch(2, 0))).EnsureSuccessStatusCode();
        // Client 1's absence shows that the refused batch left no rows, client 2's presence that
        // the writer outlived the error. The keys are sorted because a dictionary promises no
        // order.
        Assert.Equal([(0L, 0L), (2L, 0L)], StoredBatches(server.Database).Keys.Order());
    }

    /// <summary>The same pairs from the PostgreSQL store.</summary>
    private static async Task<Dictionary<(long client, long sequence), int>> StoredBatches(TestPostgres database)
    {
        await using var connection = new NpgsqlConnection(database.ConnectionString);
        await connection.OpenAsync();
        // The ->> operator yields text, hence the casts; count(*) is a bigint, so it is read as 64
        // bits and then narrowed.
        await using var cmd = new NpgsqlCommand("SELECT (parameters::json->>'client')::bigint, (parameters::json->>'sequence')::bigint, count(*) FROM events GROUP BY 1, 2", connection);
        await using var rows = await cmd.ExecuteReaderAsync();
        var result = new Dictionary<(long, long), int>();
        while (await rows.ReadAsync()) result[(rows.GetInt64(0), rows.GetInt64(1))] = (int)rows.GetInt64(2);
        return result;
    }

    [Theory]
    [MemberData(nameof(TestPostgres.StoreRows), MemberType = typeof(TestPostgres))]
    public async Task KillingTheBackendDuringALoadBurstLosesNoAcknowledgedBatch(string store)
    {
        // One folder serves all three rounds, so each restarted backend opens the file its killed
        // predecessor left behind.
        var folder = Directory.CreateTempSubdirectory("pinwood-kill-").FullName;
        var acknowledged = new ConcurrentBag<(long client, long sequence)>();
        await using var database = store == "postgres" ? await TestPostgres.Create() : null;
        (string, string)[] settings = database is null ? [] : [("Pinwood:Postgres", database.ConnectionString)];
        try
        {
            // three kills on the same file, each in the middle of a burst of 16 clients; bounded in count and time
            for (var round = 0; round < 3; round++)
            {
                using var backend = BackendProcess.Start(folder, settings);
                using var http = new HttpClient { BaseAddress = backend.Address, Timeout = TimeSpan.FromSeconds(5) };
                using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
                var burstAcknowledged = 0;
                var clients = Enumerable.Range(0, 16).Select(c => Task.Run(async () =>
                {
                    // Rounds share a store, so client numbers must differ between them: client 5
                    // of round 2 sends as 205.
                    var client = round * 100 + c;
                    for (var sequence = 0; sequence < 2000 && !stop.IsCancellationRequested; sequence++)
                    {
                        try
                        {
                            using var response = await http.PostAsJsonAsync("/v1/events", Batch(client, sequence), stop.Token);
                            if (response.StatusCode != HttpStatusCode.OK) continue;
                            // Recorded only once the OK has arrived. A batch that was stored but
                            // whose answer died with the process is not recorded, so its presence
                            // in the store is no failure.
                            acknowledged.Add((client, sequence));
                            Interlocked.Increment(ref burstAcknowledged);
                        }
                        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
                        {
                            if (stop.IsCancellationRequested) return;
                            // Once the backend is dead, requests fail quickly; the pause keeps the
                            // loop from racing through its remaining sequence numbers.
                            await Task.Delay(5);
                        }
                    }
                })).ToArray();
                // The kill comes after 300, 350 or 400 acknowledged batches depending on the
                // round, or after ten seconds if the load is slower.
                var until = DateTime.UtcNow.AddSeconds(10);
                while (Volatile.Read(ref burstAcknowledged) < 300 + round * 50 && DateTime.UtcNow < until) await Task.Delay(2);
                // The kill must come before the cancel: stopping the clients first would end the
                // burst, and no request would be under way when the process dies.
                backend.Kill();
                await Task.Delay(100);
                stop.Cancel();
                await Task.WhenAll(clients);
                // Guards against an empty pass: with nothing acknowledged, nothing could be found
                // lost.
                Assert.True(burstAcknowledged > 0, $"round {round}: no batch was acknowledged");
            }
            var stored = database is null ? StoredBatches(Path.Combine(folder, "events.db")) : await StoredBatches(database);
            var lost = acknowledged.Where(a => !stored.TryGetValue(a, out var n) || n != 5).ToList();
            Assert.True(lost.Count == 0, $"{lost.Count} of {acknowledged.Count} acknowledged batches are missing or short");
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
