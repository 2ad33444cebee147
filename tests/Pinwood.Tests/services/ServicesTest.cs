/*
 * Gives the service tests a complete environment: a headless engine, in-memory preferences, a
 * manual clock and a platform writing to a temporary folder. The constructor puts these into
 * static properties that the game code reads, and Dispose puts them back, so tests sharing this
 * base must not run at the same time. A test usually creates a manager with Services() or
 * ReadyServices(), steps the Host, and then reads what was reported through Sent().
 */
using System.Text.Json;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

/// <summary>An event as the stream wrote it to the events file.</summary>
public sealed record SentEvent(string Kind, string Name, Dictionary<string, JsonElement> Parameters)
{
    /// <summary>
    /// A JSON string comes back without its quotes, while any other value comes back as its raw
    /// JSON, so the number 7 gives "7". A name that was not sent throws.
    /// </summary>
    public string Text(string name) => Parameters[name].ValueKind == JsonValueKind.String ? Parameters[name].GetString()! : Parameters[name].GetRawText();
}

/// <summary>
/// A fresh engine run with the services' clients over a folder of its own, an in-memory store, a set clock,
/// a chosen build state and a chosen online answer. The dependency check ends when the test says so.
/// </summary>
public abstract class ServicesTest : IDisposable
{
    protected static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    protected readonly HeadlessHost Host = new();
    protected readonly Runtime Runtime;
    protected readonly ManualClock Clock = new(Start);
    protected readonly string Folder = Directory.CreateTempSubdirectory("pinwood-services-").FullName;
    protected readonly ServicesPlatform Platform;
    protected readonly List<(LogLevel Level, string Text)> Lines = new();
    /// <summary>
    /// Completing it with SetResult works once; a second call throws. The option keeps the waiting
    /// start-up code from running inside the test's SetResult call.
    /// </summary>
    protected TaskCompletionSource<DependencyStatus> Check = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Read again through a lambda at each query, so a test can change it midway to lose or regain
    /// the network.
    /// </summary>
    protected bool IsOnline = true;
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the next field hold the old
    /// global values before they are overwritten.
    /// </summary>
    private readonly IClock previousClock = DeviceClock.Current;
    private readonly DevelopementState previousState = DevelopementManager.ConfiguredState;

    protected ServicesTest(DevelopementState state = DevelopementState.Lock, string serverAddress = "")
    {
        TestRun.FreshDraws();
        Runtime = Host.Start();
        Prefs.Store = new MemoryPreferenceStore();
        DeviceClock.Current = Clock;
        DevelopementManager.ConfiguredState = state;
        CloudServicesManager.Online = () => IsOnline;
        CloudServicesManager.DailyLevelLoad = null;
        Platform = ServicesPlatform.Create(Folder, new ServicesSettings { ServerAddress = serverAddress, FetchTimeoutSeconds = 5 });
        // The lambda looks up Check when the dependency check is asked for, so a replaced source
        // is still picked up.
        Platform.DependencyCheck = () => Check.Task;
        ServicesPlatform.Current = Platform;
        Log.Line += OnLine;
    }

    private void OnLine(LogLevel level, string text) => Lines.Add((level, text));

    protected IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>A services manager on an object of its own.</summary>
    protected CloudServicesManager Services()
    {
        var go = new GameObject("Services");
        SceneManager.MoveToRoot(go);
        // The platform is assigned after the component is added and before the caller can call
        // Init.
        var cloud = go.AddComponent<CloudServicesManager>();
        cloud.platform = Platform;
        return cloud;
    }

    /// <summary>A manager whose start-up has passed the dependency check.</summary>
    protected CloudServicesManager ReadyServices()
    {
        var cloud = Services();
        cloud.Init();
        Check.SetResult(DependencyStatus.Available);
        // Up to 10,000 frames are allowed for the start-up; a manager that never becomes ready
        // fails here and not later in the test. Since this completes Check, a test can use the
        // helper only once unless it sets a new source.
        Assert.True(Host.StepUntil(() => cloud.isReady, 10_000));
        return cloud;
    }

    protected GameManager Game(GameMode mode = GameMode.None)
    {
        var gm = Singleton<GameManager>.Instance!;
        gm.gameMode = mode;
        return gm;
    }

    /// <summary>Every event written so far, in order.</summary>
    protected List<SentEvent> Sent()
    {
        // Events are written in the background, so the file is read only after the flush reports
        // success within 10 seconds. If nothing was ever sent there is no file, and the list is
        // empty.
        Assert.True(Platform.Events.FlushAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult());
        var file = Path.Combine(Folder, ServicesPlatform.EventsFileName);
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file).Select(line =>
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            // Each value is cloned because the document is disposed when the lambda returns, and
            // elements still tied to it could not be read afterwards.
            var parameters = root.GetProperty("Parameters").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
            return new SentEvent(root.GetProperty("Kind").GetString()!, root.GetProperty("Name").GetString()!, parameters);
        }).ToList();
    }

    protected List<string> SentNames() => Sent().Select(e => e.Name).ToList();

    /// <summary>
    /// The log handler goes first, so lines written during the shutdown are not recorded. The
    /// runtime stops before the platform is disposed, because its components still hold that
    /// platform. Online returns to the mediation controller's answer, not to a saved value, and a
    /// folder that cannot be deleted does not fail the test.
    /// </summary>
    public void Dispose()
    {
        Log.Line -= OnLine;
        Runtime.Shutdown();
        Platform.Dispose();
        CloudServicesManager.Online = () => MediationAdsController.HasInternet;
        CloudServicesManager.DailyLevelLoad = null;
        DeviceClock.Current = previousClock;
        DevelopementManager.ConfiguredState = previousState;
        DataPlayer.Reset();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
