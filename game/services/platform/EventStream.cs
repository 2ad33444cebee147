using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Pinwood.Services.Platform;

/// <summary>
/// Where analytics and attribution events go: every event is appended to a JSON-lines file in the data
/// folder and, when a backend is configured, sent to it in batches. Handing an event over only queues it;
/// a worker thread does the writing and sending, retrying with a growing pause while the backend is away.
/// The queue for the backend is bounded: when it is full the oldest event is dropped and counted. Only an
/// event the backend refuses is dropped for it; whatever could not be sent stays queued for the next try,
/// and what is still queued when the game closes waits in a file for the next run.
/// </summary>
public sealed class EventStream : IDisposable
{
    private readonly ConcurrentQueue<AnalyticsEvent> toFile = new();
    private readonly Queue<AnalyticsEvent> toServer = new();
    private readonly object serverGate = new();
    private long generation; // bumped by every drop of the oldest, so a batch in flight knows its events moved
    private readonly string? filePath;
    private readonly string? pendingPath;
    private readonly Uri? server;
    private readonly string device;
    private readonly int capacity;
    private readonly int batchSize;
    private readonly HttpMessageHandler? handler;
    private HttpClient? http; // made for the first batch sent: a run without a backend never loads the network code
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task worker;
    private long dropped;
    private long queuedToFile;
    private long doneWithFile; // written, or given up on after a failed write
    private readonly object fileGate = new();
    private long sent;
    private long refused;

    /// <summary>The shortest and longest pause before another try at an unreachable backend.</summary>
    public TimeSpan RetryMin { get; init; } = TimeSpan.FromSeconds(1);
    public TimeSpan RetryMax { get; init; } = TimeSpan.FromSeconds(60);

    /// <param name="pendingPath">where the events not yet sent wait between runs; none: they go with the run</param>
    public EventStream(string? filePath, Uri? server, string device, int capacity = 10_000, int batchSize = 100, HttpMessageHandler? handler = null,
        string? pendingPath = null)
    {
        this.filePath = filePath;
        this.server = server;
        this.pendingPath = server is null ? null : pendingPath;
        this.device = device;
        this.capacity = Math.Max(1, capacity);
        this.batchSize = Math.Max(1, batchSize);
        this.handler = handler;
        if (filePath is not null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        if (this.pendingPath is not null)
            foreach (var e in PendingEvents.Load(this.pendingPath, this.capacity)) toServer.Enqueue(e);
        worker = Task.Run(RunAsync);
    }

    /// <summary>Events dropped because the backend queue was full.</summary>
    public long Dropped { get { lock (serverGate) return dropped; } }

    /// <summary>Events the backend refused for good (and named in its answer); they are dropped.</summary>
    public long Refused => Interlocked.Read(ref refused);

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
                sb.Append(EventJson.Line(e)).Append('\n');
                n++;
            }
            try { File.AppendAllText(filePath, sb.ToString()); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Pinwood.Engine.Log.Warning($"Analytics file '{filePath}' could not be written: {ex.Message}"); }
            finally { Interlocked.Add(ref doneWithFile, n); }
        }
    }

    /// <summary>
    /// Sends everything waiting, a batch at a time; false when the backend could not take a batch now. The
    /// backend stores the sound events of a batch and names those it refuses: only those are dropped. A batch
    /// it refuses as a whole is sent again in halves, down to the one event it will not take.
    /// </summary>
    private async Task<bool> SendBatchesAsync()
    {
        var size = batchSize;
        while (true)
        {
            // peek, send, then remove: a batch that could not be sent stays queued in order
            List<AnalyticsEvent> batch;
            long batchGeneration;
            lock (serverGate)
            {
                if (toServer.Count == 0) return true;
                batch = toServer.Take(size).ToList();
                batchGeneration = generation;
            }
            var (outcome, refused, reason) = await PostAsync(batch).ConfigureAwait(false);
            switch (outcome)
            {
                case Outcome.Stored:
                    if (refused > 0)
                    {
                        Pinwood.Engine.Log.Error($"The backend refused {refused} of {batch.Count} events ({reason}); the others are stored");
                        Interlocked.Add(ref this.refused, refused);
                    }
                    Remove(batch, batchGeneration, stored: batch.Count - refused);
                    break;
                case Outcome.Refused when batch.Count > 1:
                    size = batch.Count / 2;
                    break;
                case Outcome.Refused:
                    Pinwood.Engine.Log.Error($"The backend refused the event '{batch[0].Name}' ({reason}); it is dropped");
                    Interlocked.Increment(ref this.refused);
                    Remove(batch, batchGeneration, stored: 0);
                    size = batchSize;
                    break;
                default:
                    return false;
            }
        }
    }

    private enum Outcome { Stored, Refused, Later }

    /// <summary>Posts one batch: stored (with how many of its events were refused), refused as a whole, or to be sent later.</summary>
    private async Task<(Outcome outcome, int refused, string reason)> PostAsync(List<AnalyticsEvent> batch)
    {
        try
        {
            using var content = new ByteArrayContent(EventJson.Batch(device, batch));
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            using var response = await Http().PostAsync(new Uri(server!, "v1/events"), content, stop.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(stop.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                var (count, first) = Refusals(body);
                return (Outcome.Stored, Math.Min(count, batch.Count), first);
            }
            // only a refusal of what was sent drops events; a wrong address, a missing right or a busy backend keeps them
            var status = (int)response.StatusCode;
            return status is 400 or 413 or 422 ? (Outcome.Refused, batch.Count, $"{status} {Error(body)}") : (Outcome.Later, 0, "");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return (Outcome.Later, 0, "");
        }
    }

    /// <summary>How many events the backend's answer names as refused, and the first reason.</summary>
    private static (int count, string first) Refusals(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("refused", out var list) || list.ValueKind != JsonValueKind.Array)
                return (0, "");
            var first = list.GetArrayLength() > 0 && list[0].ValueKind == JsonValueKind.Object && list[0].TryGetProperty("reason", out var r) && r.ValueKind == JsonValueKind.String
                ? r.GetString()! : "";
            return (list.GetArrayLength(), first);
        }
        catch (JsonException)
        {
            return (0, ""); // an answer without the list: everything was taken
        }
    }

    private static string Error(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("error", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>Removes a batch from the head of the queue, skipping those of its events that were dropped meanwhile.</summary>
    private void Remove(List<AnalyticsEvent> batch, long batchGeneration, int stored)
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
            // events dropped meanwhile were at the batch's head: they are the part that did not reach the backend either way
            Interlocked.Add(ref sent, Math.Min(stored, n));
        }
    }

    private HttpClient Http() => http ??= new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler is null) { Timeout = TimeSpan.FromSeconds(10) };

    private void DisposeHttp() => http?.Dispose();

    public void Dispose()
    {
        stop.Cancel();
        try { worker.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        WriteFile();
        if (pendingPath is not null)
        {
            List<AnalyticsEvent> left;
            lock (serverGate) left = [.. toServer];
            PendingEvents.Save(pendingPath, left);
        }
        if (server is not null) DisposeHttp();
        stop.Dispose();
    }
}
