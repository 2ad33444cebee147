using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>
/// The ad adapter over our ad network: starts it, loads the four formats (retrying failed loads with a
/// growing pause, one chain per format), shows them when the scheduler asks, turns the network's events into
/// the scheduler's and the hub's state and reports every paid impression, one per frame. The network's clock
/// runs on this adapter's update, in real time.
/// </summary>
public sealed partial class MediationAdsController : Component, IAdsController
{
    private static MediationAdsController? instance;

    /// <summary>The adapter in use, or null while there is none.</summary>
    public static MediationAdsController? Instance => IsAlive(instance) ? instance : null;

    /// <summary>Where the online test asks; tests put a fixed answer here.</summary>
    public static Func<bool> Reachability { get; set; } = static () => NetworkReachability.IsOnline;

    /// <summary>False exactly when the machine reports no network at all.</summary>
    public static bool HasInternet
    {
        get
        {
            if (Reachability()) return true;
            Logger.LogError("Error. Check internet connection!");
            return false;
        }
    }

    public string appKey = "pinwood-ads-key";
    public string openAdId = "pinwood-appopen";
    public string interAdUnitId = "pinwood-interstitial";
    public string rewardAdUnitId = "pinwood-rewarded";
    public string bannerAdUnitId = "pinwood-banner";

    /// <summary>App-open ads are shown only while set.</summary>
    public bool isActive = true;

    public MasterAdsController? masterAdsController;
    public IAdsController? next;

    /// <summary>Set one second after the network was started; the banner shows only after that.</summary>
    public bool isinit;
    public bool bannerLoaded;
    public bool isShowingBanner;

    /// <summary>How the network behaves; set before the scheduler starts the adapter.</summary>
    public AdNetworkSettings Settings { get; set; } = new();

    /// <summary>What puts the ads on screen; set before the scheduler starts the adapter.</summary>
    public IAdPresenter? Presenter { get; set; }

    /// <summary>The network, once the adapter was started.</summary>
    public AdNetwork? Network { get; private set; }

    public AdLoadRetry InterstitialRetry { get; } = new();
    public AdLoadRetry RewardedRetry { get; } = new();

    public int interRetryAttempt => InterstitialRetry.Attempt;
    public int rewardRetryAttempt => RewardedRetry.Attempt;

    /// <summary>A full-screen ad is on screen now.</summary>
    public bool IsShowingFullScreen => Network?.IsShowingFullScreen ?? false;

    private static bool IsUnlock => DevelopementManager.Instance?.DevelopementState == DevelopementState.Unlock;
    private static bool AdsBlocked => MasterAdsController.AdsBlocked;
    private MasterControl? Hub => MasterControl.Instance;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Update()
    {
        DrainImpression();
        var dt = Time.UnscaledDeltaTime;
        Network?.Tick(dt);
        if (InterstitialRetry.Tick(dt)) LoadInterstitial();
        if (RewardedRetry.Tick(dt)) LoadRewardedVideo();
    }

    public void Init(MasterAdsController ctr, Action? ready)
    {
        isinit = false;
        masterAdsController = ctr;
        if (Network is null)
        {
            Network = new AdNetwork(Settings, () => Reachability(), Presenter ?? new NoAdPresenter());
            Network.Initialized += RegisterEvents;
        }
        StartCoroutine(InitIE(ready));
        Logger.Log("Ad network starting");
    }

    private IEnumerator InitIE(Action? ready)
    {
        Network!.Initialize(appKey, "USER_ID");
        LoadOpenAd();
        yield return new WaitForSeconds(1);
        ready?.Invoke();
        isinit = true;
    }

    public void LoadBanner()
    {
        if (IsUnlock || AdsBlocked) return;
        if (!HasInternet) { Logger.Log("Banner not loaded: the device is offline"); return; }
        Network?.Load(AdFormat.Banner, bannerAdUnitId);
    }

    public void LoadBannerOnTop() { }

    public bool ShowBanner()
    {
        if (!HasInternet) { Logger.Log("Banner not shown: the device is offline"); return false; }
        if (isShowingBanner || !isinit || AdsBlocked) return false;
        if (!bannerLoaded)
        {
            Logger.Log("Banner load failed");
            isShowingBanner = false;
            LoadBanner();
            return false;
        }
        Network?.ShowBanner();
        BannerPanel.instance?.OnShow();
        isShowingBanner = true;
        return true;
    }

    public void HideBanner()
    {
        Network?.HideBanner();
        isShowingBanner = false;
    }

    public void LoadInterstitial()
    {
        if (AdsBlocked) return;
        if (!HasInternet) { Logger.Log("Interstitial not loaded: the device is offline"); return; }
        Logger.Log("LOAD LOAD INTERSITITIAL");
        Network?.Load(AdFormat.Interstitial, interAdUnitId);
    }

    public bool ShowInterstitial()
    {
        if (AdsBlocked || Network is null || masterAdsController is null) return false;
        if (masterAdsController.currentLoadedInterstitialCtr is null)
        {
            LoadInterstitial();
            masterAdsController.currentLoadedInterstitialCtr = this;
            return false;
        }
        if (!Network.IsReady(AdFormat.Interstitial, interAdUnitId) || Network.IsShowingFullScreen)
        {
            LoadInterstitial();
            return false;
        }
        Network.Show(AdFormat.Interstitial, interAdUnitId);
        return true;
    }

    public void LoadInterstitialEvents() => LoadInterstitial();

    public bool IsInterstitialReady() => Network?.IsReady(AdFormat.Interstitial, interAdUnitId) ?? false;

    public void LoadRewardedVideo()
    {
        if (!HasInternet) { Logger.Log("Rewarded ad not loaded: the device is offline"); return; }
        Network?.Load(AdFormat.Rewarded, rewardAdUnitId);
    }

    /// <summary>Shows a rewarded ad; when none can show, the player is told why and the request answers false.</summary>
    public void ShowRewardedVideo()
    {
        if (!HasInternet)
        {
            ShowMessage("No Internet");
            masterAdsController?.OnFail();
            return;
        }
        if (Network is { } net && net.IsReady(AdFormat.Rewarded, rewardAdUnitId) && !net.IsShowingFullScreen)
        {
            shownRewardRequest = Hub?.RewardRequest ?? -1;
            rewardEarned = false;
            net.Show(AdFormat.Rewarded, rewardAdUnitId);
            return;
        }
        ShowMessage("Ads Not Available");
        ReloadRewardAds();
        masterAdsController?.OnFail();
    }

    public void OnRewarded() => masterAdsController?.OnRewarded();

    public void LoadNativeAd() { }
    public void ShowNativeAd() { }
    public void HideNativeAd() { }

    public void LoadOpenAd()
    {
        if (!PrefInfo.IsUsingAd() || !HasInternet) return;
        Network?.Load(AdFormat.AppOpen, openAdId);
    }

    public void ShowOpenAd()
    {
        if (isActive) ShowAdIfReady();
    }

    public bool IsOpenAdAvailable() => Network?.IsReady(AdFormat.AppOpen, openAdId) ?? false;

    /// <summary>A rewarded ad can be shown now.</summary>
    public bool IsRewardLoaded() => Network?.IsReady(AdFormat.Rewarded, rewardAdUnitId) ?? false;

    public void SetNext(IAdsController? ctr) => next = ctr;

    /// <summary>Covers the screen with the break panel, then shows the app-open ad a moment later.</summary>
    private void ShowAdIfReady()
    {
        if (!IsOpenAdAvailable())
        {
            LoadOpenAd();
            return;
        }
        MessageSystem.TriggerEvent<float, Action>(MessageKey.Ads.ShowBreakAds, 0.1f, () =>
        {
            AdServices.Link.LogEvent("OPEN_ADS");
            Network?.Show(AdFormat.AppOpen, openAdId);
        });
    }

    private void ReloadRewardAds()
    {
        var recorded = masterAdsController?.currentLoadedRewardCtr is not null;
        LoadRewardedVideo();
        if (!recorded && masterAdsController is not null) masterAdsController.currentLoadedRewardCtr = this;
    }

    private static void ShowMessage(string text) =>
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_Message,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, text, false));

    /// <summary>Stands in when no presenter was given: every ad closes at once, unwatched.</summary>
    private sealed class NoAdPresenter : IAdPresenter
    {
        public void Present(AdFormat format, double seconds, Action<bool> finished) => finished(false);
        public void SetBannerVisible(bool visible) { }
    }
}
