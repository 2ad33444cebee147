using Pinwood.Engine;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>
/// The platform clients of one run: the remote settings, the event stream with analytics and attribution on
/// it, and the local notifications, all made from the services settings of the data folder. Without a
/// server address there is no backend: a fetch fails at once, the stored remote values stay in force and
/// events only reach the local JSON-lines file.
/// </summary>
public sealed class ServicesPlatform : IDisposable
{
    /// <summary>The name of the events file in the data folder.</summary>
    public const string EventsFileName = "analytics.jsonl";

    private const string DeviceIdKey = "Services.DeviceId";

    private static ServicesPlatform? current;
    private bool disposed;

    public ServicesSettings Settings { get; }
    public string Folder { get; }
    public EventStream Events { get; }
    public AnalyticsClient Analytics { get; }
    public AttributionClient Attribution { get; }
    public RemoteConfigClient RemoteConfig { get; }
    public NotificationCenter Notifications { get; }

    private ServicesPlatform(string folder, ServicesSettings settings, IDesktopNotifier? notifier)
    {
        Folder = folder;
        Settings = settings;
        if (settings.ForceOffline) NetworkReachability.ForceOffline = true;
        var server = settings.ServerUri;
        Events = new EventStream(Path.Combine(folder, EventsFileName), server, DeviceId());
        Analytics = new AnalyticsClient(Events);
        Attribution = new AttributionClient(Events);
        var timeout = settings.FetchTimeout;
        RemoteConfig = new RemoteConfigClient(server, timeout);
        Notifications = new NotificationCenter(Prefs.Store, notifier ?? new DBusNotifier());
    }

    /// <summary>
    /// The clients of the running game; made from the data folder's settings on first use when nobody set
    /// them. Tests set their own.
    /// </summary>
    public static ServicesPlatform Current
    {
        get => current ??= Create(DataFolder.Ensure(), ServicesSettings.Load(DataFolder.Path));
        set => current = value;
    }

    /// <summary>The clients when they were made, without making them.</summary>
    public static ServicesPlatform? Existing => current;

    /// <summary>Makes the clients over a folder with the given settings.</summary>
    public static ServicesPlatform Create(string folder, ServicesSettings settings, IDesktopNotifier? notifier = null)
    {
        Directory.CreateDirectory(folder);
        return new ServicesPlatform(folder, settings, notifier);
    }

    /// <summary>
    /// Our stand-in for the cloud SDK's dependency check, run off the main loop: the clients exist and the
    /// data folder takes a file (the event log and the settings live there).
    /// </summary>
    public Task<DependencyStatus> CheckDependenciesAsync() => DependencyCheck?.Invoke() ?? Task.Run(() =>
    {
        try
        {
            var probe = Path.Combine(Folder, ".services-check-" + Environment.ProcessId);
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder '{Folder}' does not take files: {e.Message}");
            return DependencyStatus.UnavailableOther;
        }
    });

    /// <summary>Replaces the dependency check (tests decide when and how it ends).</summary>
    internal Func<Task<DependencyStatus>>? DependencyCheck { get; set; }

    /// <summary>The id this install sends its events under, made once and kept.</summary>
    private static string DeviceId()
    {
        var id = Prefs.GetString(DeviceIdKey, "");
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        Prefs.SetString(DeviceIdKey, id);
        return id;
    }

    /// <summary>Writes out the events still queued and stops the clients.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Events.Dispose();
        if (ReferenceEquals(current, this)) current = null;
    }
}
