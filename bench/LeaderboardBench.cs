/*
 * Measures rank reads and score uploads over HTTP against a locally started server, first on
 * SQLite and, if asked for, again on PostgreSQL. Both runs go through Measure, which differs only
 * in the settings and the seed delegate it is given. The order inside Measure matters: the server
 * starts first, because the seeds insert into tables they do not create, then the clients
 * register, the store is filled directly, ranks are read and finally uploads run in parallel.
 * Quick and OnPostgres own the temporary folder and database, and remove them once Measure has
 * stopped the server.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Npgsql;
using Pinwood.Server;

namespace Pinwood.Bench;

/// <summary>
/// The backend's leaderboard on loopback over its SQLite store: a rank read with 1,000,000 players stored
/// (goal under 10 ms), and score uploads from 16 clients at once, their 99th percentile (goal under 20 ms)
/// and the uploads per second held. Bounded in count and time. With PINWOOD_BENCH_POSTGRES set (a connection
/// string to a cluster on loopback) the same figures follow for PostgreSQL, on a database made for the run.
/// </summary>
public static class LeaderboardBench
{
    private const int Players = 1_000_000;
    private const int Clients = 16;
    private const int UploadsPerClient = 300;

    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-bench-leaderboard-").FullName;
        var figures = new List<(string, double, string)>();
        try
        {
            // This must be the same file that the server is told to use by the relative name in
            // the settings, since Seed opens it directly.
            var database = Path.Combine(folder, "leaderboard.db");
            var (rank, p99, perSecond) = Measure(folder, [("Pinwood:Leaderboard:Database", "leaderboard.db")], () => Seed(database)).GetAwaiter().GetResult();
            figures.AddRange([("leaderboard_rank_ms", rank, "ms"), ("leaderboard_upload_p99_ms", p99, "ms"), ("leaderboard_uploads_per_s", perSecond, "uploads/s")]);
            // An unset or empty variable skips the PostgreSQL run.
            if (Environment.GetEnvironmentVariable("PINWOOD_BENCH_POSTGRES") is { Length: > 0 } admin)
            {
                (rank, p99, perSecond) = OnPostgres(admin, folder).GetAwaiter().GetResult();
                figures.AddRange([("leaderboard_rank_ms_postgres", rank, "ms"), ("leaderboard_upload_p99_ms_postgres", p99, "ms"), ("leaderboard_uploads_per_s_postgres", perSecond, "uploads/s")]);
            }
            return figures;
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open, which on some systems
            // would block deleting the folder.
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static async Task<(double rank, double p99, double perSecond)> OnPostgres(string admin, string folder)
    {
        // The "N" format has no hyphens, so the name is valid in SQL without quotes. At 14 + 32 =
        // 46 characters it also stays under PostgreSQL's limit of 63 bytes.
        var name = "pinwood_bench_" + Guid.NewGuid().ToString("N");
        await using (var c = new NpgsqlConnection(admin))
        {
            await c.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", c); // a name made here
            await create.ExecuteNonQueryAsync();
        }
        // Keeps the host and login of the given string and changes only the database.
        var own = new NpgsqlConnectionStringBuilder(admin) { Database = name }.ToString();
        try
        {
            return await Measure(Path.Combine(folder, "pg"), [("Pinwood:Postgres", own)], () => SeedPostgres(own));
        }
        finally
        {
            // Closes the idle pooled connections to the bench database, and FORCE ends those still
            // left. The drop goes through the admin connection because PostgreSQL can't drop the
            // database a session is connected to.
            NpgsqlConnection.ClearAllPools();
            await using var c = new NpgsqlConnection(admin);
            await c.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", c);
            await drop.ExecuteNonQueryAsync();
        }
    }

    private static async Task<(double rank, double p99, double perSecond)> Measure(string folder, (string, string)[] settings, Func<List<string>> seed)
    {
        Directory.CreateDirectory(folder);
        // caps wide enough for each bench player to start far from the others (players at one score share a count row)
        var (app, address) = await ServerApp.StartLocalAsync(folder,
            [.. settings, ("Pinwood:Leaderboard:MaxScorePerUpload", "1000000"), ("Pinwood:Leaderboard:MaxScorePerDay", "1000000000")]);
        try
        {
            using var http = new HttpClient { BaseAddress = address };
            var clients = new List<(string id, string secret)>();
            for (var c = 0; c < Clients; c++)
            {
                using var response = await http.PostAsJsonAsync("v1/leaderboard/players", new { name = $"Bench{c}", country = "France", avatar = 0 });
                var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
                clients.Add((body.GetProperty("id").GetString()!, body.GetProperty("secret").GetString()!));
            }
            // Runs after registration and blocks until the store is full. The ids returned are a
            // sample of 200 seeded players, not the whole million.
            var ids = seed();

            // rank reads of players all down the list, the slowest place first
            var random = new Random(24);
            var reads = new Samples();
            for (var i = 0; i < 300; i++)
            {
                var id = i == 0 ? clients[0].id : ids[random.Next(ids.Count)];
                var start = Stopwatch.GetTimestamp();
                using var response = await http.GetAsync($"v1/leaderboard/players/{id}");
                response.EnsureSuccessStatusCode();
                // The first 20 reads only warm up the path, the client's own read among them,
                // which leaves 280 samples for the median.
                if (i >= 20) reads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            // One list per client, so that the parallel tasks never add to the same list.
            var latencies = Enumerable.Range(0, Clients).Select(_ => new List<double>()).ToArray();
            var until = DateTime.UtcNow.AddSeconds(60);
            var sw = Stopwatch.StartNew();
            var done = await Task.WhenAll(clients.Select((player, c) => Task.Run(async () =>
            {
                // A client per task gives each simulated player its own connections.
                using var own = new HttpClient { BaseAddress = address };
                var n = 0;
                // The bound is inclusive because upload 0 is not counted: 301 requests leave 300
                // counted ones, matching the total of 4,800 checked below. The deadline is shared
                // by all tasks and tested only between uploads.
                for (var sequence = 0; sequence <= UploadsPerClient && DateTime.UtcNow < until; sequence++)
                {
                    // Client 3 starts at score 30,000 and climbs by one to 30,300, so clients
                    // 10,000 apart never meet. Seeded scores stay below 5,000, so only client 0,
                    // going from 0 to 300, moves among the crowd. The sequence sent starts at 1
                    // and rises with each upload.
                    using var request = new HttpRequestMessage(HttpMethod.Post, $"v1/leaderboard/players/{player.id}/score")
                    {
                        Content = JsonContent.Create(new { sequence = sequence + 1, score = c * 10_000 + sequence, name = $"Bench{c}", country = "France", avatar = 0 }),
                    };
                    request.Headers.Add("X-Player-Secret", player.secret);
                    var start = Stopwatch.GetTimestamp();
                    using var response = await own.SendAsync(request);
                    if (sequence == 0) continue; // the jump to the player's own place is not timed
                    // A refused upload still adds its latency, but only a successful one counts
                    // towards the uploads per second.
                    latencies[c].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    if (response.IsSuccessStatusCode) n++;
                }
                return n;
            })));
            var elapsed = sw.Elapsed.TotalSeconds;
            var uploads = new Samples();
            foreach (var ms in latencies.SelectMany(l => l)) uploads.Add(ms);
            if (done.Sum() < Clients * UploadsPerClient) Figure.Note($"only {done.Sum()} of {Clients * UploadsPerClient} uploads were taken");
            return (reads.Median, uploads.Percentile(0.99), done.Sum() / elapsed);
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>Fills the store with a million players straight into its file (through the server it would take hours); their ids.</summary>
    private static List<string> Seed(string database)
    {
        // SeedPostgres uses the same seed and draws in the same order, so both stores get
        // identical scores; only the ids differ.
        var random = new Random(7);
        var ids = new List<string>();
        // Tallies players per score while inserting, so that score_counts can be written
        // afterwards with one row per distinct score.
        var counts = new Dictionary<long, long>();
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        // One transaction covers all the rows; otherwise SQLite would commit each insert
        // separately, which is far slower. Each command must be given this transaction to run on
        // the connection.
        using var tx = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = tx;
        insert.CommandText = "INSERT INTO players (id, secret_hash, name, country, avatar, score, sequence, day, day_total) VALUES ($id, $h, $n, 'Japan', 1, $s, 1, '', 0)";
        var id = insert.Parameters.Add("$id", SqliteType.Text);
        insert.Parameters.AddWithValue("$h", new byte[32]);
        var name = insert.Parameters.Add("$n", SqliteType.Text);
        var score = insert.Parameters.Add("$s", SqliteType.Integer);
        for (var i = 0; i < Players; i++)
        {
            // Multiplying two uniform draws crowds players towards the low scores: 0.5 and 0.4
            // give 1,000. The cast cuts off the fraction, so scores run from 0 to 4,999.
            var s = (long)(random.NextDouble() * random.NextDouble() * 5000);
            var guid = Guid.NewGuid().ToString("D");
            id.Value = guid;
            name.Value = "Player" + i.ToString(CultureInfo.InvariantCulture);
            score.Value = s;
            insert.ExecuteNonQuery();
            counts[s] = counts.GetValueOrDefault(s) + 1;
            if (i % 5000 == 0) ids.Add(guid);
        }
        using var count = connection.CreateCommand();
        count.Transaction = tx;
        // The server may already have a row for a score, so the seeded count is added instead of
        // replacing it: a row of 16 joined by 300 seeded players becomes 316.
        count.CommandText = "INSERT INTO score_counts (score, players) VALUES ($s, $p) ON CONFLICT (score) DO UPDATE SET players = players + $p";
        var cs = count.Parameters.Add("$s", SqliteType.Integer);
        var cp = count.Parameters.Add("$p", SqliteType.Integer);
        foreach (var (s, p) in counts)
        {
            cs.Value = s;
            cp.Value = p;
            count.ExecuteNonQuery();
        }
        tx.Commit();
        return ids;
    }

    /// <summary>The same million players for PostgreSQL, copied in as one binary stream.</summary>
    private static List<string> SeedPostgres(string connectionString)
    {
        var random = new Random(7);
        var ids = new List<string>();
        var counts = new Dictionary<long, long>();
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using (var copy = connection.BeginBinaryImport("COPY players (id, secret_hash, name, country, avatar, score, sequence, day_total) FROM STDIN (FORMAT BINARY)"))
        {
            var hash = new byte[32];
            for (var i = 0; i < Players; i++)
            {
                var s = (long)(random.NextDouble() * random.NextDouble() * 5000);
                var guid = Guid.NewGuid().ToString("D");
                copy.StartRow();
                // Values must follow the column order of the COPY statement. The binary format
                // does no conversion, so the .NET type matters too: the avatar is written as an
                // int, while score, sequence and day_total are longs.
                copy.Write(guid);
                copy.Write(hash);
                copy.Write("Player" + i.ToString(CultureInfo.InvariantCulture));
                copy.Write("Japan");
                copy.Write(1);
                copy.Write(s);
                copy.Write(1L);
                copy.Write(0L);
                counts[s] = counts.GetValueOrDefault(s) + 1;
                if (i % 5000 == 0) ids.Add(guid);
            }
            // Without this call, disposing the importer cancels the copy and no rows are kept. The
            // block must also end before the connection can run the next command.
            copy.Complete();
        }
        foreach (var (s, p) in counts)
        {
            // Here the existing column needs its table name, because PostgreSQL finds a bare
            // "players" ambiguous between the stored and the proposed row.
            using var cmd = new NpgsqlCommand("INSERT INTO score_counts (score, players) VALUES ($1, $2) ON CONFLICT (score) DO UPDATE SET players = score_counts.players + $2", connection);
            cmd.Parameters.Add(new NpgsqlParameter { Value = s });
            cmd.Parameters.Add(new NpgsqlParameter { Value = p });
            cmd.ExecuteNonQuery();
        }
        // Refreshes the planner's statistics after the bulk load, so that rank queries aren't
        // planned as if the table were still nearly empty.
        using (var analyze = new NpgsqlCommand("ANALYZE players", connection)) analyze.ExecuteNonQuery();
        return ids;
    }
}
