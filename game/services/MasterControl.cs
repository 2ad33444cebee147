using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Services.Ads;

namespace Pinwood.Services;

/// <summary>
/// The services hub: the one way the game asks for ads (rewarded with a yes/no answer, interstitials with a
/// report of what was shown), shows and hides the banner, turns the ads off for good, and sends the
/// attribution events. Its children carry the ad scheduler and the cloud services. The first hub that wakes
/// is kept for the run; a later one destroys itself.
/// </summary>
public sealed class MasterControl : Component, ILifeCycleHandler
{
    /// <summary>Preference "OpenAd": app-open ads on (1) or off (0).</summary>
    public const string OpenAdKey = "OpenAd";

    private static MasterControl? instance;

    /// <summary>The hub in use, or null while there is none.</summary>
    public static MasterControl? Instance => IsAlive(instance) ? instance : null;

    /// <summary>The ad scheduler this hub owns.</summary>
    public MasterAdsController? adsController;

    /// <summary>The cloud services found among the hub's children, when there are any.</summary>
    public CloudServicesManager? cloudServicesManager;

    public bool isInit;
    public bool initAds;

    /// <summary>Set when the player starts taking a pack; the next return to the foreground shows no app-open ad.</summary>
    public static bool IsShowingIAP;

    /// <summary>Set when the player is sent to the rating page; the next return shows no app-open ad.</summary>
    public static bool IsShowingRate;

    public string attributionIAP = "pwiap1";
    public string attributionTotalRevenueAd = "pwrev1";
    public string attributionLevelComplete = "pwlvc1";

    /// <summary>Tokens of the level milestones (levels 5, 10, ... 200), by milestone index.</summary>
    public string[] attributionTrackLevelCompleted = Enumerable.Range(0, 40).Select(i => $"pwm{i:000}").ToArray();

    /// <summary>The app-open rule: [0] on (1) or off, [1] the open count to exceed.</summary>
    public int[] openAdRemote = [];

    public readonly string[] productKeys = ["pinwood.noads", "pinwood_unlimited"];

    /// <summary>A full-screen ad (interstitial or rewarded) was requested and is not over yet.</summary>
    public bool IsShowingAds { get; set; }

    private Action<bool>? rewardCallBack;

    /// <summary>Counts rewarded requests, so an ad's late answer is matched to the request it belongs to.</summary>
    public int RewardRequest { get; private set; }

    /// <summary>A rewarded request waits for its answer.</summary>
    public bool HasPendingReward => rewardCallBack is not null;

    private static bool IsUnlock => DevelopementManager.Instance?.DevelopementState == DevelopementState.Unlock;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        SceneManager.MoveToRoot(GameObject);
        adsController = GetComponentInChildren<MasterAdsController>();
        if (adsController is not null) adsController.masterControl = this;
        cloudServicesManager = GetComponentInChildren<CloudServicesManager>();
        LifeCycle.Register(this);
        Init();
    }

    /// <summary>Starts the cloud services and the ads, once per run.</summary>
    public void Init()
    {
        if (Instance is not { } kept || kept.isInit) return;
        kept.isInit = true;
        AdServices.Link.StartCloudServices();
        kept.InitAds();
        kept.IsShowingAds = false;
    }

    public void InitAds()
    {
        if (initAds) return;
        initAds = true;
        MasterAdsController.userConsent = Prefs.GetInt("userConsent") == 1;
        adsController?.Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) LifeCycle.Unregister(this);
    }

    public int LifeCycleOrder => LifeCycle.Ads;

    public void OnGamePause() { }

    /// <summary>Restoring the window (called by the life-cycle dispatcher, after the day cycle and the services).</summary>
    public void OnGameResume() => adsController?.OnResume();

    // --- the app-open rule ---

    /// <summary>Reads the stored remote app-open rule ("on,threshold"); a malformed rule is logged and leaves the last one in force.</summary>
    public void CheckOpenAdsControl()
    {
        var text = Prefs.GetString(Frame.Data.KeyUtils.RemoteOpenAds, "0,2");
        if (!PrefInfo.TryParseList(text, out var rule))
        {
            Logger.LogError($"The app-open rule \"{text}\" is not a list of whole numbers; the rule in force stays");
            return;
        }
        openAdRemote = rule;
        if (rule.Length > 0 && rule[0] == 1) TurnOpenAdOn();
        else Prefs.SetInt(OpenAdKey, 0);
    }

    public void TurnOpenAdOn() => Prefs.SetInt(OpenAdKey, 1);

    /// <summary>The open count an app-open ad needs to exceed; 2 until the rule has been read.</summary>
    public int GetOpenAdsRemote() => openAdRemote.Length >= 2 ? openAdRemote[1] : 2;

    // --- the ads ---

    /// <summary>
    /// Asks for a rewarded ad. <paramref name="callback"/> is answered exactly once: true when the ad was
    /// watched to the end, false on any failure (offline, none ready, display failed, closed early, or a
    /// newer request). Grant the reward only on true.
    /// </summary>
    public void ShowRewardedAd(Action<bool> callback)
    {
        var older = rewardCallBack;
        rewardCallBack = callback;
        RewardRequest++;
        if (older is not null)
        {
            Logger.Log("A newer rewarded request answers the waiting one with false");
            older(false);
        }
        if (IsUnlock)
        {
            Logger.LogWarning("Skipped in DevelopementState.Unlock");
            OnRewardedAd();
            return;
        }
        if (adsController is null)
        {
            Logger.LogError("No ad scheduler under the services hub; the rewarded request fails");
            OnFail();
            return;
        }
        adsController.ShowRewardedVideo();
    }

    /// <summary>The reward was earned: the waiting request answers true and the quests count a watched ad.</summary>
    public void OnRewardedAd()
    {
        var callback = rewardCallBack;
        if (callback is null) return;
        rewardCallBack = null;
        Logger.Log("ON REWARD CALLBACK");
        callback(true);
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.WatchAdsReward, 1));
    }

    /// <summary>The rewarded ad failed: the waiting request answers false.</summary>
    public void OnFail()
    {
        var callback = rewardCallBack;
        if (callback is null) return;
        rewardCallBack = null;
        callback(false);
    }

    /// <summary>Asks for an interstitial; true only when one was put on screen.</summary>
    public bool ShowInterstitialAd()
    {
        if (IsUnlock) return false;
        if (!MediationAdsController.HasInternet) return false;
        return adsController?.ShowInterstitial() ?? false;
    }

    public void ShowBanner()
    {
        if (IsUnlock) return;
        adsController?.ShowBanner();
    }

    public void ShowBannerImediately() => adsController?.ShowBannerImediately();

    public void HideBanner() => adsController?.HideBanner();

    /// <summary>A timed no-ads window starts: the banner and its backdrop go; the ads stay enabled.</summary>
    public void HideAds()
    {
        MediationAdsController.Instance?.HideBanner();
        BannerPanel.instance?.OnHide();
    }

    /// <summary>A timed no-ads window has run out: the banner comes back while the ads are enabled.</summary>
    public void ShowAds()
    {
        if (PrefInfo.IsUsingAd()) ShowBanner();
    }

    /// <summary>The remove-ads grant: no more interstitials, banner or app-open ads; rewarded ads stay.</summary>
    public void TurnOffAds()
    {
        PrefInfo.SetAd(0);
        Prefs.SetInt(OpenAdKey, 0);
        adsController?.HideBanner();
        BannerPanel.instance?.OnHide();
        MessageSystem.TriggerEvent(MessageKey.IAP.DisableNoAds);
    }

    // --- attribution ---

    public void SendTrackingLevelComplete()
    {
        if (string.IsNullOrEmpty(attributionLevelComplete)) return;
        AdServices.Link.TrackEvent(attributionLevelComplete);
    }

    /// <summary>One paid impression's revenue; a negative figure is not a revenue and is not sent.</summary>
    public void SendTrackingTotalRevenueAd(float revenue)
    {
        if (string.IsNullOrEmpty(attributionTotalRevenueAd) || !(revenue >= 0)) return;
        AdServices.Link.TrackRevenue(attributionTotalRevenueAd, revenue, "USD");
    }

    /// <summary>The milestone event of a level pack (level / 5 - 1); nothing outside the configured tokens.</summary>
    public void SendTrackingLevelFinish(int pack)
    {
        if (pack < 0 || pack >= attributionTrackLevelCompleted.Length) return;
        try
        {
            AdServices.Link.TrackEvent(attributionTrackLevelCompleted[pack]);
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }
}
