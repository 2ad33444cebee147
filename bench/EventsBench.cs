using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Pinwood.Server;

namespace Pinwood.Bench;

/// <summary>
/// The backend's event intake under load: 16 clients on loopback, each sending batches of 5 events one after
/// another as fast as the answers come, over a fresh store on disk. Gives the batches stored per second (goal
/// above 10,000) and the 99th percentile of a batch's answer (goal under 20 ms). Bounded in count and time.
/// </summary>
public static class EventsBench
{
    private const int Clients = 16;
    private const int BatchesPerClient = 3000;
    private const int WarmUpPerClient = 200;

    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-bench-events-").FullName;
        try
        {
            var (perSecond, p99) = Measure(folder).GetAwaiter().GetResult();
            return [("events_ingest_per_s", perSecond, "batches/s"), ("events_ingest_p99_ms", p99, "ms")];
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static async Task<(double perSecond, double p99)> Measure(string folder)
    {
        var (app, address) = await ServerApp.StartLocalAsync(folder, ("Pinwood:EventDatabase", "events.db"));
        try
        {
            var clients = Enumerable.Range(0, Clients).Select(_ => new HttpClient(new SocketsHttpHandler()) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) }).ToArray();
            try
            {
                await Task.WhenAll(clients.Select((c, i) => Send(c, i, WarmUpPerClient, null, TimeSpan.FromSeconds(20))));
                var latencies = Enumerable.Range(0, Clients).Select(_ => new List<double>(BatchesPerClient)).ToArray();
                var sw = Stopwatch.StartNew();
                var stored = await Task.WhenAll(clients.Select((c, i) => Send(c, i, BatchesPerClient, latencies[i], TimeSpan.FromSeconds(60))));
                var elapsed = sw.Elapsed.TotalSeconds;
                var all = new Samples();
                foreach (var ms in latencies.SelectMany(l => l)) all.Add(ms);
                if (stored.Sum() < Clients * BatchesPerClient) Figure.Note($"only {stored.Sum()} of {Clients * BatchesPerClient} batches were stored in time");
                return (stored.Sum() / elapsed, all.Percentile(0.99));
            }
            finally
            {
                foreach (var c in clients) c.Dispose();
            }
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>Sends batches one after another, each once its answer is in; the count stored.</summary>
    private static async Task<int> Send(HttpClient client, int id, int count, List<double>? latencies, TimeSpan limit)
    {
        // the bodies are made before the clock runs: the game's side of the work is not the backend's figure
        var bodies = Enumerable.Range(0, count).Select(sequence => Body(id, sequence)).ToArray();
        var until = DateTime.UtcNow + limit;
        var stored = 0;
        for (var sequence = 0; sequence < count && DateTime.UtcNow < until; sequence++)
        {
            using var content = new ByteArrayContent(bodies[sequence]);
            content.Headers.ContentType = Json;
            var start = Stopwatch.GetTimestamp();
            using var response = await client.PostAsync("v1/events", content).ConfigureAwait(false);
            latencies?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (response.IsSuccessStatusCode) stored++;
        }
        return stored;
    }

    private static readonly MediaTypeHeaderValue Json = new("application/json");

    /// <summary>A batch of 5 level-end events as the game sends them.</summary>
    private static byte[] Body(int id, int sequence)
    {
        var body = new StringBuilder($$"""{"device":"bench-{{id}}","events":[""");
        for (var i = 0; i < 5; i++)
            body.Append(i > 0 ? "," : "").Append($$$"""{"kind":"analytics","name":"level_end","time":"{{{DateTimeOffset.UtcNow:O}}}","parameters":{"level":{{{sequence}}},"success":1,"i":{{{i}}}}}""");
        return Encoding.UTF8.GetBytes(body.Append("]}").ToString());
    }
}
