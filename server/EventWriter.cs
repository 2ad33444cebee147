using System.Threading.Channels;

namespace Pinwood.Server;

/// <summary>
/// The one writer of the event store. Requests hand over batches they have already checked; the writer takes
/// every batch waiting, stores them in one transaction (one disk flush for all of them) and only then answers
/// each request. A failed transaction fails every batch in it, and their requests answer that nothing was
/// stored, so the game sends them again.
/// </summary>
public sealed class EventWriter : IAsyncDisposable
{
    private sealed record Pending(CheckedBatch Batch, TaskCompletionSource Done);

    private readonly EventStore store;
    private readonly int maxGroupEvents;
    private readonly ILogger log;
    private readonly Channel<Pending> queue = Channel.CreateBounded<Pending>(
        new BoundedChannelOptions(10_000) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly Task loop;

    public EventWriter(EventStore store, int maxGroupEvents, ILogger<EventWriter> log)
    {
        this.store = store;
        this.maxGroupEvents = Math.Max(1, maxGroupEvents);
        this.log = log;
        loop = Task.Factory.StartNew(Run, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
    }

    /// <summary>Completes once the batch is on disk; throws when it could not be stored.</summary>
    public async Task WriteAsync(CheckedBatch batch, CancellationToken cancel)
    {
        if (batch.Events.Count == 0) return;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await queue.Writer.WriteAsync(new Pending(batch, done), cancel).ConfigureAwait(false);
        // once handed over the batch is written whether or not its request is still waiting
        await done.Task.ConfigureAwait(false);
    }

    private async Task Run()
    {
        var group = new List<Pending>();
        var batches = new List<CheckedBatch>();
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            var events = 0;
            while (events < maxGroupEvents && queue.Reader.TryRead(out var p))
            {
                group.Add(p);
                batches.Add(p.Batch);
                events += p.Batch.Events.Count;
            }
            try
            {
                store.AddAll(batches);
                foreach (var p in group) p.Done.TrySetResult();
            }
            catch (Exception e)
            {
                log.LogError("{Count} event batches could not be stored: {Error}", group.Count, e.Message);
                foreach (var p in group) p.Done.TrySetException(new StoreUnavailable(e.Message));
            }
            group.Clear();
            batches.Clear();
        }
    }

    /// <summary>Stores what is still queued, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await loop.ConfigureAwait(false);
    }
}

/// <summary>The store did not take a batch (a full or failing disk): the request answers that nothing was stored.</summary>
public sealed class StoreUnavailable(string message) : Exception(message);
