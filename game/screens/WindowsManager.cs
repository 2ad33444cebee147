using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Makes windows on demand. Any part of the game asks with "Windows.ShowWindows" (a placement and an action);
/// the manager makes a fresh window from the <see cref="WindowBuilders"/> table under one of its two layers,
/// and runs the action (which sends the window's own show key) once the window exists and listens. The
/// request runs as a routine of the routine host, so it outlives the manager's object but not a scene
/// change. At most one shop window exists at a time. Each content scene that opens windows holds one.
/// </summary>
public sealed class WindowsManager : Component
{
    /// <summary>Seconds (real time) a window's creation may take before the request is given up.</summary>
    public static float CreationTimeLimit { get; set; } = 5f;

    private static readonly HashSet<Placement> upperLayer =
    [
        Placement.Popup_Settings, Placement.Shop, Placement.Popup_Morelives, Placement.Popup_IAP_Reward,
        Placement.Popup_Message, Placement.ScrewPass_Panel, Placement.ScrewPass_Buy_Gold_Pass,
        Placement.ScrewPass_Buy_Completed, Placement.Popup_Message_No_Internet_Connection,
        Placement.LeaderboardPanel, Placement.LeaderboardEditProfile,
    ];

    private static Popup? shopWindow;
    private static PendingRequest? shopRequest;

    private static bool ShopInFlight => shopRequest is { IsLive: true };

    /// <summary>The two layers: [0] the normal window layer, [1] the upper one (drawn above). Made when not set.</summary>
    public Transform[] parents = [];

    /// <summary>True while a shop window made by the manager exists; it goes false when that window is gone.</summary>
    public static bool isShopShowing => IsAlive(shopWindow);

    /// <summary>Asks for a window (the same as sending "Windows.ShowWindows").</summary>
    public static void Request(Placement placement, Action? callBack) =>
        MessageSystem.TriggerEvent<Placement, Action?>(MessageKey.Windows.ShowWindows, placement, callBack);

    /// <summary>True for the placements whose windows go on the upper layer.</summary>
    public static bool IsWindownLayer2(Placement placement) => upperLayer.Contains(placement);

    protected override void Awake()
    {
        if (parents.Length >= 2 && IsAlive(parents[0]) && IsAlive(parents[1])) return;
        parents = [Layer("Windows"), Layer("Windows Upper")];
    }

    protected override void OnEnable() =>
        MessageSystem.StartListening<Placement, Action?>(MessageKey.Windows.ShowWindows, ShowWindows);

    protected override void OnDisable() =>
        MessageSystem.StopListening<Placement, Action?>(MessageKey.Windows.ShowWindows, ShowWindows);

    protected override void Start()
    {
        if (CustomSceneManager.Existing?.CurrentScene != SceneName.Home) return;
        if (PrefInfo.IsEnableWelcomeBackGift()) Request(Placement.Panel_Welcomeback, null);
        else if (PrefInfo.IsNewDayCheckIn()) Request(Placement.Daily_Gift, null);
    }

    /// <summary>The listener of "Windows.ShowWindows": runs the request on the routine host.</summary>
    public void ShowWindows(Placement placement, Action? callBack)
    {
        Component host = UtilityManager.Instance is { } u && u.GameObject.ActiveInHierarchy ? u : this;
        var request = new PendingRequest();
        var routine = host.StartCoroutine(DoSpawnWindows(placement, callBack, request));
        request.Routine = routine;
        request.Started = true;
    }

    /// <summary>One request; its routine is known once the routine's first step has run.</summary>
    private sealed class PendingRequest
    {
        public Routine? Routine;
        public bool Started;
        public bool Finished;

        // A routine stopped from outside (a scene change stops the host's routines) never reaches its end,
        // and one of an earlier run has lost its host.
        public bool IsLive => !Finished && (!Started || Routine is { IsRunning: true } r && IsAlive(r.Owner));
    }

    private IEnumerator DoSpawnWindows(Placement placement, Action? callBack, PendingRequest request)
    {
        try
        {
            var inner = Spawn(placement, callBack, request);
            while (inner.MoveNext()) yield return inner.Current;
        }
        finally
        {
            request.Finished = true;
        }
    }

    private IEnumerator Spawn(Placement placement, Action? callBack, PendingRequest request)
    {
        if (placement == Placement.Shop)
        {
            // A shop request while another is being made waits for it, then reaches that shop.
            while (ShopInFlight && !isShopShowing) yield return null;
            if (isShopShowing)
            {
                Run(callBack, placement);
                yield break;
            }
            shopRequest = request;
        }
        var build = WindowBuilders.Get(placement);
        if (build is null)
        {
            Logger.LogError(string.Format("Do Not Have Windows At {0}", placement));
            HandBack(placement);
            yield break;
        }

        var layer = IsWindownLayer2(placement) ? parents[1] : parents[0];
        if (!IsAlive(layer))
        {
            Logger.LogError($"The window layer for {placement} is gone; the window is not made");
            HandBack(placement);
            yield break;
        }
        var hold = TouchLock.Take($"Window {placement} is made", CreationTimeLimit + 1f, () => request.IsLive);
        try
        {
            Task<Popup?> creation;
            try { creation = build(layer); }
            catch (Exception e) { creation = Task.FromException<Popup?>(e); }

            var deadline = Time.RealTimeSinceStart + CreationTimeLimit;
            while (!creation.IsCompleted && Time.RealTimeSinceStart < deadline) yield return null;
            if (!creation.IsCompleted)
            {
                Logger.LogError($"The window {placement} was not made within {CreationTimeLimit} s; the request is dropped");
                DestroyWhenDone(creation);
                HandBack(placement);
                yield break;
            }
            if (!creation.IsCompletedSuccessfully || !IsAlive(creation.Result))
            {
                var why = creation.Exception?.GetBaseException().Message ?? "its builder made no window";
                Logger.LogError($"The window {placement} could not be made: {why}");
                HandBack(placement);
                yield break;
            }

            var window = creation.Result!;
            window.IsCreatedByManager = true;
            if (placement == Placement.Shop) shopWindow = window;
            Run(callBack, placement);
        }
        finally
        {
            hold.Release();
        }
    }

    /// <summary>
    /// A window that cannot be shown must not leave the level paused for it: the one who asked paused play
    /// for a window that never comes, so with no other window open over the level, play goes on.
    /// </summary>
    private static void HandBack(Placement placement)
    {
        if (GameManager.Existing is not { gameState: GameState.Pause } gm || gm.GetCurrentPlacement() != Placement.Gameplay) return;
        gm.gameState = GameState.Playing;
        Logger.LogWarning($"Play goes on without the window {placement}");
    }

    private static void DestroyWhenDone(Task<Popup?> creation) =>
        creation.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result is { } late) MainLoop.Post(() => Destroy(late.GameObject));
        }, TaskScheduler.Default);

    private static void Run(Action? callBack, Placement placement)
    {
        if (callBack is null) return;
        try { callBack(); }
        catch (Exception e) { Logger.LogError($"The action after opening {placement} failed: {e}"); }
    }

    private Transform Layer(string name) => new GameObject(name, new Transform(), Transform).Transform;
}
