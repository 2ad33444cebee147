using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Pinwood.Server;

namespace Pinwood.Bench;

/// <summary>
/// The backend's leaderboard on loopback over its SQLite store: a rank read with 1,000,000 players stored
/// (goal under 10 ms), and score uploads from 16 clients at once, their 99th percentile (goal under 20 ms)
/// and the uploads per second held. Bounded in count and time.
/// </summary>
public static class LeaderboardBench
{
    private const int Players = 1_000_000;
    private const int Clients = 16;
    private const int UploadsPerClient = 300;

    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-bench-leaderboard-").FullName;
        try
        {
            var (rank, p99, perSecond) = Measure(folder).GetAwaiter().GetResult();
            return [("leaderboard_rank_ms", rank, "ms"), ("leaderboard_upload_p99_ms", p99, "ms"), ("leaderboard_uploads_per_s", perSecond, "uploads/s")];
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static async Task<(double rank, double p99, double perSecond)> Measure(string folder)
    {
        var (app, address) = await ServerApp.StartLocalAsync(folder, ("Pinwood:Leaderboard:Database", "leaderboard.db"));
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
            var ids = Seed(Path.Combine(folder, "leaderboard.db"));

            // rank reads of players all down the list, the slowest place first
            var random = new Random(24);
            var reads = new Samples();
            for (var i = 0; i < 300; i++)
            {
                var id = i == 0 ? clients[0].id : ids[random.Next(ids.Count)];
                var start = Stopwatch.GetTimestamp();
                using var response = await http.GetAsync($"v1/leaderboard/players/{id}");
                response.EnsureSuccessStatusCode();
                if (i >= 20) reads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            var latencies = Enumerable.Range(0, Clients).Select(_ => new List<double>()).ToArray();
            var until = DateTime.UtcNow.AddSeconds(60);
            var sw = Stopwatch.StartNew();
            var done = await Task.WhenAll(clients.Select((player, c) => Task.Run(async () =>
            {
                using var own = new HttpClient { BaseAddress = address };
                var n = 0;
                for (var sequence = 1; sequence <= UploadsPerClient && DateTime.UtcNow < until; sequence++)
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, $"v1/leaderboard/players/{player.id}/score")
                    {
                        Content = JsonContent.Create(new { sequence, score = sequence, name = $"Bench{c}", country = "France", avatar = 0 }),
                    };
                    request.Headers.Add("X-Player-Secret", player.secret);
                    var start = Stopwatch.GetTimestamp();
                    using var response = await own.SendAsync(request);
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
        var random = new Random(7);
        var ids = new List<string>();
        var counts = new Dictionary<long, long>();
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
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
}
