using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>
/// The gateway to the cloud services: it starts them once per run, says when they are usable
/// (<see cref="isReady"/>), fetches the remote settings once and copies them into the preference store, and
/// says when the remote settings may be read (<see cref="IsLoadRemoteCompleted"/>, 3 seconds after start-up
/// at the latest). It also sends every analytics report of the game. Lives under the services hub.
/// </summary>
public sealed partial class CloudServicesManager : Component, ILifeCycleHandler
{
    /// <summary>Seconds after start-up at which waiting features go on without the remote settings.</summary>
    public const float RemoteFallbackSeconds = 3f;

    /// <summary>Seconds between the activation of the fetched values and their copy.</summary>
    public const float CopyDelaySeconds = 0.25f;

    private static CloudServicesManager? instance;

    /// <summary>The first manager that woke, or null when there is none (or it was destroyed).</summary>
    public static CloudServicesManager? Instance => IsAlive(instance) ? instance : null;

    /// <summary>
    /// The leaderboard client's start-up, run once after the services check succeeds and before the fetch.
    /// The leaderboard sets it when it is in the game; until then there is nothing to start.
    /// </summary>
    public Action? leaderboardInit;

    /// <summary>The clients this manager talks to; the run's own unless a test set others.</summary>
    public ServicesPlatform? platform;

    public bool isInitSuccess;
    public bool isInitFirstTime;
    public Routine? doInitServices;

    private volatile bool check;
    private volatile FetchStatus result = FetchStatus.None;
    private FrameSynchronizationContext? mainLoop;

    /// <summary>The cloud services are usable; the senders read it.</summary>
    public bool isReady { get; private set; }

    /// <summary>The remote settings may be read now. Set once, never cleared.</summary>
    public bool IsLoadRemoteCompleted { get; private set; }

    /// <summary>How the last fetch ended.</summary>
    public FetchStatus FetchResult => result;

    /// <summary>True once a fetch has ended in success.</summary>
    public bool FetchSucceeded => check;

    /// <summary>
    /// The online test of the services and the day cycle: the ad adapter's. Tests and tools replace it,
    /// since the machine's own network would decide otherwise.
    /// </summary>
    public static Func<bool> Online { get; set; } = () => MediationAdsController.HasInternet;

    /// <summary>True when the player gets the alternative level set.</summary>
    public static bool IsUserVN() => RemoteSettings.IsUserVN();

    int ILifeCycleHandler.LifeCycleOrder => LifeCycle.Services;

    private ServicesPlatform Platform => platform ??= ServicesPlatform.Current;

    protected override void Awake()
    {
        if (Instance is null) instance = this;
        LifeCycle.Register(this);
    }

    protected override void OnDestroy() => LifeCycle.Unregister(this);

    /// <summary>
    /// Starts the services; safe to call any number of times. Offline, only the 3-second fallback runs
    /// and a later call tries again; once the start-up has begun, calls change nothing.
    /// </summary>
    public void Init()
    {
        if (isInitSuccess || doInitServices is not null) return;
        isReady = false;
        StartCoroutine(DelayLoadRemoteCompleted());
        isInitFirstTime = true;
        if (!Online()) return;
        Logger.Log("Starting the cloud services");
        mainLoop = Runtime.Current.Sync;
        doInitServices = StartCoroutine(DelayInit());
    }

    private IEnumerator DelayLoadRemoteCompleted()
    {
        yield return new WaitForSeconds(RemoteFallbackSeconds);
        if (!IsLoadRemoteCompleted)
        {
            IsLoadRemoteCompleted = true;
            Logger.Log("Remote settings: going on with the stored values");
        }
    }

    private IEnumerator DelayInit()
    {
        Task<DependencyStatus> checking;
        try
        {
            checking = Platform.CheckDependenciesAsync();
        }
        catch (Exception e)
        {
            Logger.LogError($"Could not resolve all cloud dependencies: {e.Message}");
            yield break;
        }
        while (!checking.IsCompleted) yield return null;
        var status = checking.IsCompletedSuccessfully ? checking.Result : DependencyStatus.UnavailableOther;
        Logger.Log($"Cloud services check: {status}");
        if (status != DependencyStatus.Available)
        {
            Logger.LogError($"Could not resolve all cloud dependencies: {status}");
            yield break;
        }
        isReady = true;
        isInitSuccess = true;
        try { leaderboardInit?.Invoke(); }
        catch (Exception e) { Logger.LogError($"The leaderboard client did not start: {e.Message}"); }
        FetchData();
        InitializeAnalytics();
    }

    private void FetchData()
    {
        Logger.Log("Fetch Data");
        check = false;
        _ = WaitForFetch();
    }

    private async Task WaitForFetch()
    {
        await MainLoop.WaitUntil(() => isReady);
        Fetch();
    }

    private void Fetch()
    {
        Logger.Log("Fetching data...");
        try
        {
            var client = Platform.RemoteConfig;
            // the whole request runs off the main loop, connection set-up included
            Task.Run(() => client.FetchAsync(TimeSpan.Zero)).ContinueWith(OnFetchCompleted, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }

    /// <summary>Runs on a worker thread: it records the status and hands the copy to the main loop.</summary>
    private void OnFetchCompleted(Task<FetchStatus> fetch)
    {
        result = fetch.IsCompletedSuccessfully ? fetch.Result : FetchStatus.Failure;
        if (result != FetchStatus.Success) return;
        check = true;
        mainLoop?.Post(_ =>
        {
            if (IsAlive(this) && GameObject.ActiveInHierarchy) StartCoroutine(DoWaitForFetchDone());
        }, null);
    }

    private IEnumerator DoWaitForFetchDone()
    {
        Logger.Log("Start Fetch : " + (check ? "True" : "False"));
        yield return new WaitUntil(() => check);
        var activation = Platform.RemoteConfig.ActivateAsync();
        yield return new WaitUntil(() => activation.IsCompleted);
        yield return new WaitForSeconds(CopyDelaySeconds);
        var client = Platform.RemoteConfig;
        RemoteSettings.CopyAll(client.GetValue);
        try
        {
            MasterControl.Instance?.adsController?.LoadRule();
        }
        catch (Exception e)
        {
            Logger.LogError($"The ad rules did not reload from the remote settings: {e}");
            yield break;
        }
        IsLoadRemoteCompleted = true;
    }

    private void InitializeAnalytics()
    {
        Logger.Log("Enabling data collection.");
        Platform.Analytics.CollectionEnabled = true;
    }

    void ILifeCycleHandler.OnGamePause() { }

    void ILifeCycleHandler.OnGameResume()
    {
        if (isInitFirstTime) Init();
    }
}
