using Pinwood.Engine;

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

    public Uri? ServerUri =>
        Uri.TryCreate(ServerAddress.EndsWith('/') ? ServerAddress : ServerAddress + "/", UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && ServerAddress.Length > 0
            ? u
            : null;

    public const string FileName = "services.json";

    /// <summary>Reads the settings file of a folder; a missing or malformed file gives the defaults (logged when malformed).</summary>
    public static ServicesSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new ServicesSettings();
        try
        {
            var text = File.ReadAllText(path);
            var settings = System.Text.Json.JsonSerializer.Deserialize<ServicesSettings>(text, new System.Text.Json.JsonSerializerOptions
            {
                PropertyNameCaseInsensitive = true,
                ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (settings is null) throw new System.Text.Json.JsonException("the file holds null");
            if (settings.ServerAddress.Length > 0 && settings.ServerUri is null)
                Log.Error($"Services settings: '{settings.ServerAddress}' is not an http address; the game stays local");
            return settings;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or NotSupportedException)
        {
            Log.Error($"Services settings file '{path}' could not be read ({e.Message}); using the defaults");
            return new ServicesSettings();
        }
    }
}
