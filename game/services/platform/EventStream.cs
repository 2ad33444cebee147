using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Pinwood.Services.Platform;

/// <summary>
/// Where analytics and attribution events go: every event is appended to a JSON-lines file in the data
/// folder and, when a backend is configured, sent to it in batches. Handing an event over only queues it;
/// a worker thread does the writing and sending, retrying with a growing pause while the backend is away.
/// The queue for the backend is bounded: when it is full the oldest event is dropped and counted.
/// </summary>
public sealed class EventStream : IDisposable
{
    private readonly ConcurrentQueue<AnalyticsEvent> toFile = new();
    private readonly Queue<AnalyticsEvent> toServer = new();
    private readonly object serverGate = new();
    private long generation; // bumped by every drop of the oldest, so a batch in flight knows its events moved
    private readonly string? filePath;
    private readonly Uri? server;
    private readonly string device;
    private readonly int capacity;
    private readonly int batchSize;
    private readonly HttpClient http;
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task worker;
    private long dropped;
    private long queuedToFile;
    private long doneWithFile; // written, or given up on after a failed write
    private readonly object fileGate = new();
    private long sent;

    /// <summary>The shortest and longest pause before another try at an unreachable backend.</summary>
    public TimeSpan RetryMin { get; init; } = TimeSpan.FromSeconds(1);
    public TimeSpan RetryMax { get; init; } = TimeSpan.FromSeconds(60);

    public EventStream(string? filePath, Uri? server, string device, int capacity = 10_000, int batchSize = 100, HttpMessageHandler? handler = null)
    {
        this.filePath = filePath;
        this.server = server;
        this.device = device;
        this.capacity = Math.Max(1, capacity);
        this.batchSize = Math.Max(1, batchSize);
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler is null) { Timeout = TimeSpan.FromSeconds(10) };
        if (filePath is not null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        worker = Task.Run(RunAsync);
    }

    /// <summary>Events dropped because the backend queue was full.</summary>
    public long Dropped { get { lock (serverGate) return dropped; } }

    /// <summary>Events the backend has accepted.</summary>
    public long Sent => Interlocked.Read(ref sent);

    /// <summary>Events waiting for the backend.</summary>
    public int PendingForServer { get { lock (serverGate) return toServer.Count; } }

    /// <summary>Queues an event; never blocks and never throws.</summary>
    public void Enqueue(AnalyticsEvent e)
    {
        if (filePath is not null)
        {
            Interlocked.Increment(ref queuedToFile);
            toFile.Enqueue(e);
        }
        if (server is not null)
        {
            lock (serverGate)
            {
                toServer.Enqueue(e);
                if (toServer.Count > capacity)
                {
                    toServer.Dequeue();
                    generation++;
                    dropped++;
                }
            }
        }
        if (wake.CurrentCount == 0) wake.Release();
    }

    /// <summary>Waits until everything queued so far is written and, while the backend answers, sent.</summary>
    public async Task<bool> FlushAsync(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (FileDone && PendingForServer == 0) return true;
            if (wake.CurrentCount == 0) wake.Release();
            await Task.Delay(10).ConfigureAwait(false);
        }
        return FileDone && PendingForServer == 0;
    }

    // the queue empties before the lines reach the file, so the written count is what tells
    private bool FileDone => Interlocked.Read(ref doneWithFile) == Interlocked.Read(ref queuedToFile);

    private async Task RunAsync()
    {
        var pause = RetryMin;
        var nextTry = DateTime.MinValue;
        while (!stop.IsCancellationRequested)
        {
            try { await wake.WaitAsync(TimeSpan.FromMilliseconds(500), stop.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { }
            WriteFile();
            if (server is null || PendingForServer == 0 || DateTime.UtcNow < nextTry) continue;
            if (await SendBatchesAsync().ConfigureAwait(false))
            {
                pause = RetryMin;
                nextTry = DateTime.MinValue;
            }
            else
            {
                nextTry = DateTime.UtcNow + pause;
                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, RetryMax.Ticks));
            }
        }
        WriteFile();
    }

    private void WriteFile()
    {
        if (filePath is null || toFile.IsEmpty) return;
        lock (fileGate)
        {
            var sb = new StringBuilder();
            var n = 0;
            while (toFile.TryDequeue(out var e))
            {
                sb.Append(JsonSerializer.Serialize(ToWire(e))).Append('\n');
                n++;
            }
            try { File.AppendAllText(filePath, sb.ToString()); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Pinwood.Engine.Log.Warning($"Analytics file '{filePath}' could not be written: {ex.Message}"); }
            finally { Interlocked.Add(ref doneWithFile, n); }
        }
    }

    /// <summary>Sends everything waiting, a batch at a time; false when the backend did not take a batch.</summary>
    private async Task<bool> SendBatchesAsync()
    {
        while (true)
        {
            // peek, send, then remove: a failed batch stays queued in order
            List<AnalyticsEvent> batch;
            long batchGeneration;
            lock (serverGate)
            {
                if (toServer.Count == 0) return true;
                batch = toServer.Take(batchSize).ToList();
                batchGeneration = generation;
            }
            try
            {
                using var response = await http.PostAsJsonAsync(new Uri(server!, "v1/events"),
                    new { Device = device, Events = batch.Select(ToWire).ToList() }, stop.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    if ((int)response.StatusCode is >= 400 and < 500)
                    {
                        // the backend refuses these events for good: drop them rather than retry forever
                        Pinwood.Engine.Log.Error($"The backend refused {batch.Count} events: {(int)response.StatusCode}");
                        Remove(batch, batchGeneration, countAsSent: false);
                        continue;
                    }
                    return false;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
            {
                return false;
            }
            Remove(batch, batchGeneration, countAsSent: true);
        }
    }

    /// <summary>Removes a batch from the head of the queue, skipping those of its events that were dropped meanwhile.</summary>
    private void Remove(List<AnalyticsEvent> batch, long batchGeneration, bool countAsSent)
    {
        lock (serverGate)
        {
            var set = generation == batchGeneration ? null : new HashSet<AnalyticsEvent>(batch, ReferenceEqualityComparer.Instance);
            var n = 0;
            while (n < batch.Count && toServer.Count > 0 && (set is null ? ReferenceEquals(toServer.Peek(), batch[n]) : set.Contains(toServer.Peek())))
            {
                toServer.Dequeue();
                n++;
            }
            if (countAsSent) Interlocked.Add(ref sent, n);
        }
    }

    private static object ToWire(AnalyticsEvent e) => new
    {
        e.Kind,
        e.Name,
        e.Time,
        Parameters = e.Parameters.ToDictionary(p => p.Name, p => p.Value),
    };

    public void Dispose()
    {
        stop.Cancel();
        try { worker.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        WriteFile();
        http.Dispose();
        stop.Dispose();
    }
}
