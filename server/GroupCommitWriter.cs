using System.Data.Common;
using System.Threading.Channels;

namespace Pinwood.Server;

/// <summary>
/// The one writer of a store in this process (group commit). Requests hand over their writes; the writer takes every
/// write waiting, runs each in its own savepoint of one transaction and commits them together, one disk flush
/// for all, and only then answers each request. A write that throws is undone alone and its request gets the
/// error; a commit that fails fails every write in it, nothing of them is stored, and the next group starts
/// on a new connection (a database server may have gone away meanwhile).
/// </summary>
public sealed class GroupCommitWriter<TConnection, TTransaction> : IAsyncDisposable
    where TConnection : DbConnection where TTransaction : DbTransaction
{
    private sealed record Work(Func<TConnection, TTransaction, object?> Run, TaskCompletionSource<object?> Done);

    private readonly Func<TConnection> open;
    private TConnection? connection;
    private readonly int maxGroup;
    private readonly ILogger log;
    private readonly Channel<Work> queue = Channel.CreateBounded<Work>(
        new BoundedChannelOptions(10_000) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly Task loop;

    /// <summary>Writes through connections it opens itself, one at a time.</summary>
    public GroupCommitWriter(Func<TConnection> open, int maxGroup, ILogger log)
    {
        this.open = open;
        this.maxGroup = Math.Max(1, maxGroup);
        this.log = log;
        loop = Task.Run(Run);
    }

    /// <summary>Runs the write in the writer's next transaction; completes once that is on disk.</summary>
    public async Task<T> WriteAsync<T>(Func<TConnection, TTransaction, T> work, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource<object?>(TaskCreationOptions.RunContinuationsAsynchronously);
        await queue.Writer.WriteAsync(new Work((c, tx) => work(c, tx), done), cancel).ConfigureAwait(false);
        // once handed over the write is made whether or not its request is still waiting
        return (T)(await done.Task.ConfigureAwait(false))!;
    }

    private async Task Run()
    {
        var group = new List<(Work work, object? result, Exception? error)>();
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (group.Count < maxGroup && queue.Reader.TryRead(out var w)) group.Add((w, null, null));
            try
            {
                connection ??= open();
                using (var tx = (TTransaction)connection.BeginTransaction())
                {
                    for (var i = 0; i < group.Count; i++)
                    {
                        tx.Save("w");
                        try
                        {
                            group[i] = (group[i].work, group[i].work.Run(connection, tx), null);
                            tx.Release("w");
                        }
                        catch (Exception e) // one write's fault is its own: the others and the writer go on
                        {
                            tx.Rollback("w");
                            tx.Release("w");
                            group[i] = (group[i].work, null, e);
                        }
                    }
                    tx.Commit();
                }
                foreach (var (work, result, error) in group)
                {
                    if (error is null) work.Done.TrySetResult(result);
                    else work.Done.TrySetException(new StoreUnavailable(error.Message));
                }
                var failed = group.Count(g => g.error is not null);
                if (failed > 0) log.LogError("{Failed} of {Count} writes could not be stored: {Error}", failed, group.Count, group.First(g => g.error is not null).error!.Message);
            }
            catch (Exception e) // the commit failed: nothing of the group is stored
            {
                log.LogError("{Count} writes could not be stored: {Error}", group.Count, e.Message);
                connection?.Dispose();
                connection = null;
                foreach (var g in group) g.work.Done.TrySetException(new StoreUnavailable(e.Message));
            }
            group.Clear();
        }
    }

    /// <summary>Stores what is still queued, then stops and closes the connection.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await loop.ConfigureAwait(false);
        connection?.Dispose();
    }
}

/// <summary>The store did not take a write (a full or failing disk): the request answers that nothing was stored.</summary>
public sealed class StoreUnavailable(string message) : Exception(message);
