using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Whether the scene canvases take touches. Every sequence that must not be tapped through (a window being
/// made, a window animating, a reward flight) takes its own <see cref="TouchHold"/> and releases it when it
/// ends; touches come back only when the last hold is gone, so one window's finished animation does not
/// give touches back while another still animates. A hold also lapses after its time limit, or as soon as
/// the condition it was bound to fails, so a sequence that breaks off never leaves the screen dead.
/// The change of state is sent as "GameConsole.EnableCanvasRaycast" (false: locked, true: free).
/// </summary>
public static class TouchLock
{
    /// <summary>Seconds of real time a hold lasts at most unless its taker asks for another limit.</summary>
    public const float DefaultTimeLimit = 10f;

    private static readonly List<TouchHold> holds = new();
    private static Runtime? owner;
    private static bool lastSentLocked;

    /// <summary>True while any hold is in force.</summary>
    public static bool IsLocked
    {
        get
        {
            Prune();
            return holds.Count > 0;
        }
    }

    /// <summary>Who holds the lock now, oldest first (for logs, developer panels and tests).</summary>
    public static IReadOnlyList<string> Requesters
    {
        get
        {
            Prune();
            return holds.Select(h => h.Requester).ToArray();
        }
    }

    /// <summary>
    /// Takes touches away until the returned hold is released, its <paramref name="timeLimit"/> (real
    /// seconds) has passed, or <paramref name="keepWhile"/> answers false.
    /// </summary>
    public static TouchHold Take(string requester, float timeLimit = DefaultTimeLimit, Func<bool>? keepWhile = null)
    {
        Sync();
        var limit = float.IsFinite(timeLimit) && timeLimit > 0 ? timeLimit : DefaultTimeLimit;
        var hold = new TouchHold(requester, Time.RealTimeSinceStart + limit, keepWhile);
        holds.Add(hold);
        Notify();
        return hold;
    }

    /// <summary>Drops holds whose time is up or whose condition failed; called once a frame by <see cref="TouchLockSystem"/>.</summary>
    public static void Update() => Prune();

    internal static void Release(TouchHold hold)
    {
        Sync();
        if (holds.Remove(hold)) Notify();
    }

    private static void Prune()
    {
        Sync();
        var removed = false;
        for (var i = holds.Count - 1; i >= 0; i--)
        {
            var h = holds[i];
            string? why = null;
            if (Time.RealTimeSinceStart >= h.Deadline - 1e-9) why = "its time limit passed";
            else if (!h.StillWanted()) why = "its sequence ended without releasing it";
            if (why is null) continue;
            holds.RemoveAt(i);
            h.MarkReleased();
            removed = true;
            Logger.LogWarning($"Touches held by \"{h.Requester}\" were given back: {why}");
        }
        if (removed) Notify();
    }

    private static void Notify()
    {
        var locked = holds.Count > 0;
        if (locked == lastSentLocked) return;
        lastSentLocked = locked;
        try { MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, !locked); }
        catch (Exception e) { Logger.LogError($"A canvas failed to switch its touches: {e.Message}"); }
    }

    // The holds belong to one run of the engine: a new runtime (each test makes one) starts unlocked.
    private static void Sync()
    {
        var rt = Runtime.IsRunning ? Runtime.Current : null;
        if (ReferenceEquals(rt, owner)) return;
        owner = rt;
        foreach (var h in holds) h.MarkReleased();
        holds.Clear();
        lastSentLocked = false;
    }
}
