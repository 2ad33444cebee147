using System.Collections;

namespace Pinwood.Engine;

/// <summary>
/// Runs the routines of every component. A routine steps once per frame after the updates, or once more
/// after drawing when it waits for the end of the frame. It stops with its object.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        running.Add(routine);
        Step(routine, Clock);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.IsRunning = false;
    }

    public void StopAll()
    {
        foreach (var r in running) r.IsRunning = false;
    }

    private static RoutineClock Clock => new(Time.TimeSinceStart, Time.RealTimeSinceStart);

    /// <summary>Steps every routine whose wait is over.</summary>
    internal void Tick(bool endOfFrame)
    {
        var clock = Clock;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            if (endOfFrame != r.WaitsForEndOfFrame) continue;
            if (!EngineObject.IsAlive(r.Owner) || !r.Owner.GameObject.ActiveInHierarchy) { r.IsRunning = false; continue; }
            // a routine started earlier in this frame has had its step for the frame
            if (!endOfFrame && r.SteppedFrame == Time.FrameCount) continue;
            if (r.Waiting is YieldInstruction wait && wait.KeepWaiting(clock with { Deadline = r.Deadline })) continue;
            Step(r, clock);
        }
        if (!endOfFrame) running.RemoveAll(r => !r.IsRunning);
    }

    private static void Step(Routine r, RoutineClock clock)
    {
        r.Waiting = null;
        r.WaitsForEndOfFrame = false;
        r.SteppedFrame = Time.FrameCount;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Runtime.ReportException(r.Owner, e);
                r.IsRunning = false;
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitForEndOfFrame:
                    r.WaitsForEndOfFrame = true;
                    return;
                case YieldInstruction wait:
                    r.Deadline = wait.StartWait(clock);
                    r.Waiting = wait;
                    return;
                default:
                    return; // any other value waits one frame
            }
        }
        r.IsRunning = false;
    }
}
