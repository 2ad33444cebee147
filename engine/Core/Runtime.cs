namespace Pinwood.Engine;

/// <summary>
/// One run of the engine: the frame loop over the scenes, routines, awaited tasks and engine systems.
/// A host (window or headless) creates it, feeds it frame times and asks it to draw.
/// </summary>
public sealed class Runtime
{
    private static Runtime? current;
    private readonly List<Component> behaviours = new();
    private List<Component> toStart = new();
    private List<Component> starting = new(); // the batch being started; swapped with toStart, so no copy a frame
    private readonly List<EngineObject> toDestroy = new();
    private readonly List<EngineSystem> systems = new();
    private double fixedAccumulator;
    private bool removedBehaviours;

    /// <summary>The running engine. Creating a new runtime replaces (and resets) the old one.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("The engine is not running");

    public static bool IsRunning => current is not null;

    public RoutineScheduler Routines { get; } = new();
    public FrameSynchronizationContext Sync { get; }

    /// <summary>Whether this run draws (a window, or an off-screen target).</summary>
    public bool CanDraw { get; set; }

    /// <summary>Set when the game asks to end the run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Interpolation factor between the last two fixed steps, for drawing physics poses.</summary>
    public float FixedAlpha { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Raised once when the run ends, after the pause and quit calls (saved data is flushed here).</summary>
    public event Action? Stopping;

    public IReadOnlyList<EngineSystem> Systems => systems;

    public Runtime()
    {
        current?.Shutdown();
        current = this;
        Time.Reset();
        MainLoop.Reset();
        SceneManager.Reset();
        Sync = new FrameSynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(Sync);
    }

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    internal void Register(Component c)
    {
        behaviours.Add(c);
        toStart.Add(c);
    }

    internal void QueueDestroy(EngineObject o) => toDestroy.Add(o);

    /// <summary>Something was destroyed, by the end of the frame or at once (unloads, DestroyImmediate): prune the loop's lists.</summary>
    internal void NoteDestroyed() => removedBehaviours = true;

    /// <summary>Components the loop still calls (for tests).</summary>
    internal int BehaviourCount => behaviours.Count;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        Sync.RunPending();
        foreach (var s in systems) Guard(s, static s => s.EarlyUpdate());

        fixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= step - 1e-7 && steps < 8)
        {
            fixedAccumulator -= step;
            steps++;
            foreach (var s in systems)
            {
                try { s.FixedUpdate(step); } catch (Exception e) { Log.Error($"{s.GetType().Name} failed: {e}"); }
            }
        }
        if (steps == 8) fixedAccumulator = 0; // the frame was too long: drop the backlog rather than spiral
        FixedAlpha = (float)Math.Clamp(fixedAccumulator / step, 0, 1);
        foreach (var s in systems) Guard(s, static s => s.AfterFixedUpdate());

        RunStarts();
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var c = behaviours[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); } catch (Exception e) { ReportException(c, e); }
        }
        Routines.Tick(endOfFrame: false);
        MainLoop.Tick();
        foreach (var s in systems) Guard(s, static s => s.Update());

        count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var c = behaviours[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); } catch (Exception e) { ReportException(c, e); }
        }
        foreach (var s in systems) Guard(s, static s => s.LateUpdate());
    }

    /// <summary>Draws the frame through the systems; the host has begun the frame on its target.</summary>
    public void Draw()
    {
        foreach (var s in systems) Guard(s, static s => s.Draw());
    }

    /// <summary>Ends the frame: end-of-frame routines, destroys, scene loads and unloads.</summary>
    public void EndFrame()
    {
        Routines.Tick(endOfFrame: true);
        ProcessDestroys();
        SceneManager.Tick();
        ProcessDestroys();
        if (removedBehaviours)
        {
            behaviours.RemoveAll(c => c.IsDestroyed);
            removedBehaviours = false;
        }
    }

    private void RunStarts()
    {
        if (toStart.Count == 0) return;
        // Start runs before a component's first update, once it is active and enabled;
        // components made by a Start wait for the next frame.
        // components switched off stay waiting, so the batch is handed over rather than copied every frame
        (starting, toStart) = (toStart, starting);
        try
        {
            foreach (var c in starting)
            {
                if (c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) { toStart.Add(c); continue; }
                c.Started = true;
                try { c.Start(); } catch (Exception e) { ReportException(c, e); }
            }
        }
        finally { starting.Clear(); }
    }

    private void ProcessDestroys()
    {
        while (toDestroy.Count > 0)
        {
            var batch = toDestroy.ToArray();
            toDestroy.Clear();
            foreach (var o in batch) o.DestroyNow();
            removedBehaviours = true;
        }
    }

    /// <summary>The game goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(c => c.OnApplicationPause(paused));
    }

    public void SetFocused(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>Ends the run cleanly: the pause call, the quit call, then <see cref="Stopping"/>.</summary>
    public void Shutdown()
    {
        if (current != this) return;
        SetPaused(true);
        Broadcast(c => c.OnApplicationQuit());
        try { Stopping?.Invoke(); } catch (Exception e) { Log.Error($"Stopping the run failed: {e}"); }
        foreach (var s in systems) Guard(s, static s => s.Shutdown());
        current = null;
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var c in behaviours.ToArray())
        {
            if (c.IsDestroyed || !c.Awoken) continue;
            try { call(c); } catch (Exception e) { ReportException(c, e); }
        }
    }

    private static void Guard(EngineSystem s, Action<EngineSystem> call)
    {
        try { call(s); } catch (Exception e) { Log.Error($"{s.GetType().Name} failed: {e}"); }
    }

    /// <summary>An exception escaped a component: log it with its place and go on with the frame.</summary>
    internal static void ReportException(Component c, Exception e) =>
        Log.Error($"{c.GetType().Name} on '{c.GameObject?.Name}': {e}");
}
