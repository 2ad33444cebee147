namespace Pinwood.Engine;

/// <summary>
/// Awaitables resumed by the main loop once per frame. Continuations of these tasks run on the main thread.
/// </summary>
public static class MainLoop
{
    private static readonly List<(Func<bool> done, TaskCompletionSource tcs, CancellationToken ct)> Waits = new();

    /// <summary>Completes at the first frame on which the condition holds.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancel = default)
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.None);
        Waits.Add((condition, tcs, cancel));
        return tcs.Task;
    }

    /// <summary>Completes after the given seconds of scaled (or real) game time.</summary>
    public static Task Delay(float seconds, bool realtime = false, CancellationToken cancel = default)
    {
        var until = (realtime ? Time.RealTimeSinceStart : Time.TimeSinceStart) + seconds;
        return WaitUntil(() => (realtime ? Time.RealTimeSinceStart : Time.TimeSinceStart) >= until - 1e-6, cancel);
    }

    /// <summary>Completes at the next frame.</summary>
    public static Task NextFrame()
    {
        var frame = Time.FrameCount;
        return WaitUntil(() => Time.FrameCount > frame);
    }

    /// <summary>Runs an action on the main loop at the next frame; safe from any thread.</summary>
    public static void Post(Action action) => Runtime.Current.Sync.Post(_ => action(), null);

    public static int PendingWaits => Waits.Count;

    /// <summary>This frame's waits, walked while their continuations may add new ones.</summary>
    private static readonly List<(Func<bool> done, TaskCompletionSource tcs, CancellationToken ct)> Due = new();

    internal static void Tick()
    {
        if (Waits.Count == 0) return;
        Due.AddRange(Waits);
        try
        {
            foreach (var w in Due)
            {
                bool done;
                if (w.ct.IsCancellationRequested)
                {
                    Waits.Remove(w);
                    w.tcs.TrySetCanceled(w.ct);
                    continue;
                }
                try { done = w.done(); }
                catch (Exception e)
                {
                    Waits.Remove(w);
                    w.tcs.TrySetException(e);
                    continue;
                }
                if (!done) continue;
                Waits.Remove(w);
                w.tcs.TrySetResult();
            }
        }
        finally { Due.Clear(); }
    }

    internal static void Reset() => Waits.Clear();
}
