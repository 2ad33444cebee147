namespace Pinwood.Services.Platform;

/// <summary>The ad formats of the network.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
}

/// <summary>One paid impression: where it ran and what it earned, in US dollars.</summary>
public sealed record AdInfo(string AdUnitId, AdFormat Format, string NetworkName, double Revenue)
{
    public string FormatName => Format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.AppOpen => "APPOPEN",
        _ => "BANNER",
    };
}

/// <summary>Puts a full-screen ad or the banner on screen; the window draws them, tests finish them by hand.</summary>
public interface IAdPresenter
{
    /// <summary>Shows a full-screen ad; <paramref name="finished"/> gets whether it was watched to the end.</summary>
    void Present(AdFormat format, double seconds, Action<bool> finished);

    void SetBannerVisible(bool visible);
}

/// <summary>
/// The ad network the game talks to, simulated in the game itself: loads are answered after a delay by
/// the fill rate, shows may fail by the failure rate, and every impression pays. All events are raised on
/// the main loop, from <see cref="Tick"/>, in the order they happen.
/// </summary>
public sealed class AdNetwork(AdNetworkSettings settings, Func<bool> online, IAdPresenter presenter)
{
    private readonly Pinwood.Engine.SeededRandom random = new(settings.Seed);
    private readonly DueActions timers = new();
    private readonly Dictionary<(AdFormat, string), bool> ready = new();
    private readonly HashSet<(AdFormat, string)> loading = new();
    private string? bannerUnit;
    private bool bannerLoaded;
    private bool bannerShown;
    private double nextBannerPay;
    private bool initializing;

    public const string NetworkName = "PinwoodHouseAds";

    public bool IsInitialized { get; private set; }
    public bool IsShowingFullScreen { get; private set; }

    public event Action? Initialized;
    public event Action<AdFormat, string>? Loaded;
    public event Action<AdFormat, string, string>? LoadFailed;
    public event Action<AdFormat, string, AdInfo>? Displayed;
    public event Action<AdFormat, string, string>? DisplayFailed;
    public event Action<AdFormat, string, AdInfo>? Hidden;
    public event Action<string, string, int>? RewardReceived;
    public event Action<AdFormat, string, AdInfo>? RevenuePaid;

    /// <summary>Starts the network; it reports itself initialised a moment later.</summary>
    public void Initialize(string sdkKey, string userId)
    {
        // a second start before the first has answered must not report the network ready twice
        if (IsInitialized || initializing) return;
        initializing = true;
        After(0.2, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void Load(AdFormat format, string adUnitId)
    {
        var key = (format, adUnitId);
        if (format == AdFormat.Banner) { bannerUnit = adUnitId; }
        if (ready.GetValueOrDefault(key) || !loading.Add(key)) return;
        After(settings.LoadDelaySeconds, () =>
        {
            loading.Remove(key);
            if (!online())
            {
                LoadFailed?.Invoke(format, adUnitId, "no network");
                return;
            }
            if (random.Value() > settings.FillRate)
            {
                LoadFailed?.Invoke(format, adUnitId, "no fill");
                return;
            }
            ready[key] = true;
            if (format == AdFormat.Banner) bannerLoaded = true;
            Loaded?.Invoke(format, adUnitId);
        });
    }

    public bool IsReady(AdFormat format, string adUnitId) => ready.GetValueOrDefault((format, adUnitId));

    /// <summary>Shows a loaded full-screen ad; a show of an ad that is not ready fails to display.</summary>
    public void Show(AdFormat format, string adUnitId)
    {
        var key = (format, adUnitId);
        if (format == AdFormat.Banner) throw new ArgumentException("the banner is shown with ShowBanner", nameof(format));
        if (!ready.GetValueOrDefault(key) || IsShowingFullScreen)
        {
            After(0, () => DisplayFailed?.Invoke(format, adUnitId, "not ready"));
            return;
        }
        ready[key] = false;
        if (random.Value() < settings.DisplayFailureRate)
        {
            After(0, () => DisplayFailed?.Invoke(format, adUnitId, "display failed"));
            return;
        }
        var info = new AdInfo(adUnitId, format, NetworkName, Revenue(format));
        IsShowingFullScreen = true;
        After(0, () =>
        {
            Displayed?.Invoke(format, adUnitId, info);
            RevenuePaid?.Invoke(format, adUnitId, info);
            presenter.Present(format, settings.AdSeconds, watched => After(0, () =>
            {
                IsShowingFullScreen = false;
                if (watched && format == AdFormat.Rewarded) RewardReceived?.Invoke(adUnitId, "reward", 1);
                Hidden?.Invoke(format, adUnitId, info);
            }));
        });
    }

    public void ShowBanner()
    {
        if (bannerShown || !bannerLoaded) return;
        bannerShown = true;
        nextBannerPay = timers.Now;
        presenter.SetBannerVisible(true);
    }

    public void HideBanner()
    {
        if (!bannerShown) return;
        bannerShown = false;
        presenter.SetBannerVisible(false);
    }

    public bool IsBannerShown => bannerShown;

    private double Revenue(AdFormat format) => format switch
    {
        AdFormat.Interstitial => settings.InterstitialRevenue,
        AdFormat.Rewarded => settings.RewardedRevenue,
        AdFormat.AppOpen => settings.AppOpenRevenue,
        _ => settings.BannerRevenue,
    } * (0.75 + 0.5 * random.Value());

    private void After(double seconds, Action action) => timers.After(seconds, action);

    /// <summary>Advances the network's clock and raises the events that are due.</summary>
    public void Tick(double seconds)
    {
        timers.Advance(seconds);
        if (bannerShown && bannerUnit is not null && timers.Now >= nextBannerPay)
        {
            nextBannerPay = timers.Now + settings.BannerRefreshSeconds;
            var info = new AdInfo(bannerUnit, AdFormat.Banner, NetworkName, Revenue(AdFormat.Banner));
            RevenuePaid?.Invoke(AdFormat.Banner, bannerUnit, info);
        }
        timers.RunDue();
    }
}
