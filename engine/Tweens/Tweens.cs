namespace Pinwood.Engine;

/// <summary>
/// The running tweens of the engine run: kill by target, kill all, queries. The <see cref="TweenSystem"/>
/// advances them once per frame; a new run of the engine starts with none.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();
    private static readonly List<Tween> Added = new();
    private static Runtime? owner;
    private static bool systemChecked;
    private static long lastTickFrame = -1;

    /// <summary>Tweens that are active and not inside a sequence (the ones the system advances).</summary>
    public static int Count
    {
        get
        {
            Sync();
            var n = 0;
            foreach (var t in Running) if (t.IsRunnable) n++;
            foreach (var t in Added) if (t.IsRunnable) n++;
            return n;
        }
    }

    /// <summary>Kills the tweens of a target (also those on the components of a game object given as target).</summary>
    /// <returns>How many were killed.</returns>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        Sync();
        return KillIn(Running, target, complete) + KillIn(Added, target, complete);
    }

    /// <summary>Kills every tween; completion callbacks run only with <paramref name="complete"/>.</summary>
    /// <returns>How many were killed.</returns>
    public static int KillAll(bool complete = false)
    {
        Sync();
        return KillIn(Running, null, complete) + KillIn(Added, null, complete);
    }

    /// <summary>Whether the target (or, for a game object, one of its components) has an active tween.</summary>
    public static bool IsTweening(object target)
    {
        Sync();
        foreach (var t in Running) if (t.IsRunnable && Matches(t, target)) return true;
        foreach (var t in Added) if (t.IsRunnable && Matches(t, target)) return true;
        return false;
    }

    /// <summary>Pauses or resumes the tweens of a target.</summary>
    public static void SetPaused(object target, bool paused)
    {
        Sync();
        foreach (var t in Running) if (t.IsRunnable && Matches(t, target)) Pause(t, paused);
        foreach (var t in Added) if (t.IsRunnable && Matches(t, target)) Pause(t, paused);
    }

    private static void Pause(Tween t, bool paused)
    {
        if (paused) t.Pause(); else t.Play();
    }

    private static int KillIn(List<Tween> list, object? target, bool complete)
    {
        // Callbacks may add tweens; those made while killing are not part of this kill.
        var n = list.Count;
        var killed = 0;
        for (var i = 0; i < n && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsRunnable || (target is not null && !Matches(t, target))) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || (t.Target is Component c && ReferenceEquals(c.GameObject, target));

    internal static void Add(Tween tween)
    {
        Sync();
        Added.Add(tween);
        if (systemChecked || owner is null) return;
        systemChecked = true;
        if (owner.GetSystem<TweenSystem>() is null)
            Log.Warning("Tweens are made but the runtime has no TweenSystem: they will not run");
    }

    /// <summary>Advances every tween once; tweens made during the tick start at the next one.</summary>
    internal static void Tick(float delta, float unscaledDelta)
    {
        Sync();
        if (Time.FrameCount == lastTickFrame) return; // a second TweenSystem must not double the speed
        lastTickFrame = Time.FrameCount;
        foreach (var t in Added)
            if (t.IsRunnable) Running.Add(t);
        Added.Clear();
        var n = Running.Count;
        for (var i = 0; i < n; i++)
        {
            var t = Running[i];
            if (t.IsRunnable) t.Advance(t.IsRealtime ? unscaledDelta : delta);
        }
        var w = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsRunnable) Running[w++] = t;
        }
        Running.RemoveRange(w, Running.Count - w);
    }

    internal static void Reset()
    {
        Running.Clear();
        Added.Clear();
        systemChecked = false;
        lastTickFrame = -1;
    }

    // State belongs to one run of the engine: a new runtime (each test makes one) starts clean.
    private static void Sync()
    {
        var rt = Runtime.IsRunning ? Runtime.Current : null;
        if (ReferenceEquals(rt, owner)) return;
        if (owner is not null) Reset();
        owner = rt;
        systemChecked = false;
    }
}
