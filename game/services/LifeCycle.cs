using Pinwood.Engine;

namespace Pinwood.Services;

/// <summary>
/// The one place that passes the game's trips to the background and back on to the day cycle and the
/// services, in a fixed order rather than in the order the engine happens to hold the components.
/// Going to the background is minimising the window; quitting pauses first; losing the focus to another
/// window is not a pause, so alt-tab counts no app open and changes no schedule.
/// <para>Going to the background, in this order:</para>
/// <list type="number">
/// <item><see cref="DayCycle"/>: the day cycle stamps the last moment in the foreground and the start of the
/// absence (TimeManager).</item>
/// <item><see cref="Services"/>: the services' start-up has nothing to do on a pause (CloudServicesManager).</item>
/// <item><see cref="Ads"/>: the ad hub's pause handling (MasterControl and its scheduler).</item>
/// <item><see cref="Notifications"/>: every notification is cancelled and the schedule is rebuilt from this
/// moment (LocalNotificationManager).</item>
/// </list>
/// <para>Coming back, in the same order:</para>
/// <list type="number">
/// <item><see cref="DayCycle"/>: the new-day test and the day's resets run first, so everything after them
/// reads today's counters (TimeManager).</item>
/// <item><see cref="Services"/>: a start-up that found no network is tried again (CloudServicesManager).</item>
/// <item><see cref="Ads"/>: the app-open count and the app-open ad decision (MasterControl).</item>
/// <item><see cref="Notifications"/>: nothing; the schedule stays until the next pause.</item>
/// </list>
/// Handlers of the same rank run in the order they registered. A handler that fails is logged and the
/// rest still run. The game manager's online-seconds store runs on its own engine pause call; the day
/// cycle resets its count in memory and in the store, so the two need no order between them.
/// </summary>
public sealed class LifeCycle : Component
{
    public const int DayCycle = 100;
    public const int Services = 200;
    public const int Ads = 300;
    public const int Notifications = 400;

    private static readonly List<(ILifeCycleHandler handler, long seq)> Handlers = new();
    private static object? run;
    private static long nextSeq;
    private static LifeCycle? instance;

    /// <summary>The dispatcher of this run, made in the root scene when first needed.</summary>
    public static LifeCycle Instance
    {
        get
        {
            Bind();
            if (!IsAlive(instance))
            {
                var go = new GameObject("LifeCycle");
                SceneManager.MoveToRoot(go);
                instance = go.AddComponent<LifeCycle>();
            }
            return instance!;
        }
    }

    /// <summary>Adds a handler (once) to the dispatch of this run, making the dispatcher when there is none.</summary>
    public static void Register(ILifeCycleHandler handler)
    {
        _ = Instance;
        if (Handlers.Exists(h => ReferenceEquals(h.handler, handler))) return;
        Handlers.Add((handler, nextSeq++));
    }

    public static void Unregister(ILifeCycleHandler handler)
    {
        Bind();
        Handlers.RemoveAll(h => ReferenceEquals(h.handler, handler));
    }

    /// <summary>The handlers in the order they are called.</summary>
    public static IReadOnlyList<ILifeCycleHandler> Ordered
    {
        get
        {
            Bind();
            return Handlers.OrderBy(h => h.handler.LifeCycleOrder).ThenBy(h => h.seq).Select(h => h.handler).ToList();
        }
    }

    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (instance != this) return;
        foreach (var handler in Ordered)
        {
            if (handler is EngineObject o && !IsAlive(o)) continue;
            try
            {
                if (paused) handler.OnGamePause(); else handler.OnGameResume();
            }
            catch (Exception e)
            {
                Log.Error($"{handler.GetType().Name} failed on {(paused ? "pause" : "resume")}: {e}");
            }
        }
    }

    /// <summary>Handlers belong to one run of the engine; a new run starts with none.</summary>
    private static void Bind()
    {
        var current = Runtime.IsRunning ? Runtime.Current : null;
        if (ReferenceEquals(run, current)) return;
        run = current;
        Handlers.Clear();
        instance = null;
    }
}
