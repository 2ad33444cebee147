namespace Pinwood.Engine;

/// <summary>
/// Runs a few items of work on this thread and on worker threads at once. This thread takes items too and then waits
/// only for the items a worker has already begun: on a busy machine the pool may wake its workers a millisecond or two
/// late, and a worker that comes late finds nothing left rather than holding the caller up (as a parallel loop, which
/// waits for every worker it asked for, would).
/// </summary>
internal static class SharedWork
{
    /// <summary>Runs <paramref name="item"/> for 0 to count − 1, each once; the first fault of an item is thrown here once all are done.</summary>
    public static void Run(int count, Action<int> item)
    {
        if (count <= 0) return;
        var job = new Job(count, item);
        var helpers = Math.Min(count, Environment.ProcessorCount) - 1;
        for (var i = 0; i < helpers; i++) ThreadPool.UnsafeQueueUserWorkItem(job, preferLocal: false);
        job.Execute();
        // The last items take a fraction of a millisecond: this thread spins for them rather than sleeping, as a
        // sleeping thread on a busy machine may be woken a millisecond or more after they are done.
        var spin = new SpinWait();
        while (!job.AllDone) spin.SpinOnce(sleep1Threshold: -1);
        if (job.Fault is { } fault) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
    }

    private sealed class Job(int count, Action<int> item) : IThreadPoolWorkItem
    {
        private int next = -1;
        private int finished;
        public Exception? Fault;

        public bool AllDone => Volatile.Read(ref finished) == count;

        /// <summary>Takes items until none is left.</summary>
        public void Execute()
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < count)
            {
                try { item(i); }
                catch (Exception e) { Interlocked.CompareExchange(ref Fault, e, null); }
                Interlocked.Increment(ref finished);
            }
        }
    }
}
