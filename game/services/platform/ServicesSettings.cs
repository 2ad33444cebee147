using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Services.Platform;

/// <summary>How the simulated ad network behaves: fill, delays, failures and what an impression earns.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of load requests that get an ad (0 to 1).</summary>
    public double FillRate { get; set; } = 0.9;

    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadDelaySeconds { get; set; } = 1.5;

    /// <summary>Share of shows that fail to display (0 to 1).</summary>
    public double DisplayFailureRate { get; set; } = 0.02;

    /// <summary>How long a full-screen ad runs before it can be closed as watched, in seconds.</summary>
    public double AdSeconds { get; set; } = 5;

    /// <summary>US dollars earned per impression, by format.</summary>
    public double InterstitialRevenue { get; set; } = 0.012;
    public double RewardedRevenue { get; set; } = 0.02;
    public double AppOpenRevenue { get; set; } = 0.008;
    public double BannerRevenue { get; set; } = 0.0006;

    /// <summary>Seconds between paid banner impressions while the banner shows.</summary>
    public double BannerRefreshSeconds { get; set; } = 30;

    /// <summary>Seed of the network's random choices, so a run can be replayed.</summary>
    public ulong Seed { get; set; } = 20261229;

    /// <summary>Brings every setting into its range, adding a text for each change.</summary>
    internal void Repair(List<string> fixes)
    {
        var d = new AdNetworkSettings();
        FillRate = InRange.Check(FillRate, 0, 1, d.FillRate, "Ads.FillRate", fixes);
        LoadDelaySeconds = InRange.Check(LoadDelaySeconds, 0, 60, d.LoadDelaySeconds, "Ads.LoadDelaySeconds", fixes);
        DisplayFailureRate = InRange.Check(DisplayFailureRate, 0, 1, d.DisplayFailureRate, "Ads.DisplayFailureRate", fixes);
        AdSeconds = InRange.Check(AdSeconds, 0, 120, d.AdSeconds, "Ads.AdSeconds", fixes);
        InterstitialRevenue = InRange.Check(InterstitialRevenue, 0, MaxRevenue, d.InterstitialRevenue, "Ads.InterstitialRevenue", fixes);
        RewardedRevenue = InRange.Check(RewardedRevenue, 0, MaxRevenue, d.RewardedRevenue, "Ads.RewardedRevenue", fixes);
        AppOpenRevenue = InRange.Check(AppOpenRevenue, 0, MaxRevenue, d.AppOpenRevenue, "Ads.AppOpenRevenue", fixes);
        BannerRevenue = InRange.Check(BannerRevenue, 0, MaxRevenue, d.BannerRevenue, "Ads.BannerRevenue", fixes);
        BannerRefreshSeconds = InRange.Check(BannerRefreshSeconds, 1, 3600, d.BannerRefreshSeconds, "Ads.BannerRefreshSeconds", fixes);
    }

    /// <summary>No impression of the simulated network earns more than this many dollars.</summary>
    private const double MaxRevenue = 100;
}

/// <summary>
/// The services settings file ("services.json" in the player's data folder): where our backend is and how
/// the simulated ad network behaves. A missing file gives the defaults: no backend, the default network.
/// </summary>
public sealed class ServicesSettings
{
    /// <summary>The backend's address, such as "http://127.0.0.1:5080/"; empty: no backend, the game stays local.</summary>
    public string ServerAddress { get; set; } = "";

    /// <summary>Behave as if the machine had no network.</summary>
    public bool ForceOffline { get; set; }

    /// <summary>Seconds a remote-settings fetch may take.</summary>
    public double FetchTimeoutSeconds { get; set; } = 10;

    public AdNetworkSettings Ads { get; set; } = new();

    /// <summary>How the simulated store answers purchases.</summary>
    public Store.StoreSettings Store { get; set; } = new();

    /// <summary>Where the settings window's contact button sends the player's mail.</summary>
    public string SupportMail { get; set; } = "support@pinwood.example";

    /// <summary>The game's page in its store, which a five-star vote opens.</summary>
    public string StorePage { get; set; } = "https://pinwood.example/store";

    /// <summary>The fetch timeout as used: the setting within 1 to 60 seconds.</summary>
    public TimeSpan FetchTimeout => TimeSpan.FromSeconds(InRange.Clamp(FetchTimeoutSeconds, MinTimeoutSeconds, MaxTimeoutSeconds, 10));

    public const double MinTimeoutSeconds = 1, MaxTimeoutSeconds = 60;

    public Uri? ServerUri =>
        !string.IsNullOrEmpty(ServerAddress)
        && Uri.TryCreate(ServerAddress.EndsWith('/') ? ServerAddress : ServerAddress + "/", UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
            ? u
            : null;

    public const string FileName = "services.json";

    private static readonly System.Text.Json.JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    /// <summary>
    /// Reads the settings file of a folder. A missing file gives the defaults; a file that cannot be read or
    /// does not parse gives one log line and the defaults; a setting out of its range is brought into it,
    /// with one log line for the file.
    /// </summary>
    public static ServicesSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path) && !Directory.Exists(path)) return new ServicesSettings();
        ServicesSettings? settings;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes) throw new IOException($"the file holds {info.Length} bytes, more than a settings file can");
            settings = System.Text.Json.JsonSerializer.Deserialize<ServicesSettings>(File.ReadAllText(path), Options)
                       ?? throw new System.Text.Json.JsonException("the file holds null");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException
                                      or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Once(path + ":unread", $"Services settings file '{path}' could not be read ({e.Message}); using the defaults");
            return new ServicesSettings();
        }
        var fixes = settings.Repair();
        if (fixes.Count > 0) Once(path + ":" + string.Join(";", fixes), $"Services settings file '{path}': {string.Join("; ", fixes)}");
        return settings;
    }

    private const long MaxFileBytes = 1 << 20;

    /// <summary>Brings every setting into its range; gives what was changed, one text each.</summary>
    internal List<string> Repair()
    {
        var fixes = new List<string>();
        var defaults = new ServicesSettings();
        ServerAddress = Text(ServerAddress, "", nameof(ServerAddress), fixes);
        if (ServerAddress.Length > 0 && ServerUri is null)
        {
            fixes.Add($"'{ServerAddress}' is not an http address; the game stays local");
            ServerAddress = "";
        }
        SupportMail = Text(SupportMail, defaults.SupportMail, nameof(SupportMail), fixes);
        StorePage = Text(StorePage, defaults.StorePage, nameof(StorePage), fixes);
        FetchTimeoutSeconds = InRange.Check(FetchTimeoutSeconds, MinTimeoutSeconds, MaxTimeoutSeconds, defaults.FetchTimeoutSeconds, nameof(FetchTimeoutSeconds), fixes);
        if (Ads is null)
        {
            fixes.Add("Ads is empty; the default ad network is used");
            Ads = new AdNetworkSettings();
        }
        Ads.Repair(fixes);
        return fixes;
    }

    private static string Text(string? value, string fallback, string name, List<string> fixes)
    {
        if (value is not null) return value;
        if (fallback.Length > 0) fixes.Add($"{name} is empty; '{fallback}' is used");
        return fallback;
    }

    private static void Once(string token, string line)
    {
        if (Frame.OncePerRun.First("services-settings:" + token)) Log.Error(line);
    }
}
