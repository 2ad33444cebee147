using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services.Ads;

namespace Pinwood.Services;

/// <summary>
/// The ad scheduler under the services hub: decides when an interstitial or an app-open ad may appear and
/// relays every ad request to the first adapter of its chain (the adapters sit on its child objects).
/// Gates: the build state (Unlock shows no ads), the ad switch and the timed no-ads window (both block
/// interstitials, the banner and app-open ads, never rewarded ads).
/// </summary>
public sealed partial class MasterAdsController : Component
{
    /// <summary>Whether the player consented to personalised ads (kept, not yet read).</summary>
    public static bool userConsent;

    /// <summary>The hub; set by the hub when it wakes.</summary>
    public MasterControl? masterControl;

    public List<IAdsController> adsControllers = new();

    public IAdsController? currentLoadedBannerCtr;
    public IAdsController? currentLoadedInterstitialCtr;
    public IAdsController? currentLoadedRewardCtr;
    public IAdsController? currentLoadedOpenAdCtr;

    /// <summary>A countdown between interstitials that a caller may set; the rules above do not read it.</summary>
    public float interstitialTimer;

    /// <summary>Seconds waited for an app-open ad to load.</summary>
    public float timerOpenAd;

    /// <summary>An adapter reported ready; the first loads go out on the next frame.</summary>
    public bool isInit;

    /// <summary>An app-open ad is wanted once the loading screen is done.</summary>
    public bool showOpenAd;

    private IAdsController? First => adsControllers.Count > 0 ? adsControllers[0] : null;

    private static bool IsUnlock => DevelopementManager.Instance?.DevelopementState == DevelopementState.Unlock;

    /// <summary>The ad switch is off or a timed no-ads window runs.</summary>
    internal static bool AdsBlocked => !PrefInfo.IsUsingAd() || DataPlayer.GetModule<PlayerNoadsTimeData>().IsHaveNoAdsTime();

    private int OpenThreshold => masterControl?.GetOpenAdsRemote() ?? 2;

    /// <summary>Starts every active adapter among the children, in child order, each linked to the next.</summary>
    public void Init()
    {
        Prefs.DeleteKey(TimeToShowAdsKey);
        StampAdBreak();
        Logger.Log("INIT ADS CONTROLLER");
        adsControllers = new List<IAdsController>();
        foreach (var child in Transform.Children.ToArray())
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            var adapter = child.GameObject.GetComponent<IAdsController>();
            if (adapter is null) continue;
            if (adsControllers.Count > 0) adsControllers[^1].SetNext(adapter);
            adsControllers.Add(adapter);
            adapter.Init(this, OnInitComnpleted);
        }
    }

    /// <summary>An adapter is ready: the app-open decision of the launch.</summary>
    public void OnInitComnpleted()
    {
        isInit = true;
        if (IsUnlock || Prefs.GetInt(MasterControl.OpenAdKey) != 1) return;
        showOpenAd = OpenThreshold < PrefInfo.GetOpenCount();
    }

    /// <summary>The game came back from the background (the window was restored).</summary>
    public void OnResume()
    {
        PrefInfo.CountGameOpen();
        if (IsUnlock) return;
        if (!(masterControl?.IsShowingAds ?? false) && !MasterControl.IsShowingRate && !MasterControl.IsShowingIAP
            && OpenThreshold < PrefInfo.GetOpenCount() && Prefs.GetInt(MasterControl.OpenAdKey) == 1)
        {
            showOpenAd = true;
            Logger.Log("call show open Ads");
        }
        MasterControl.IsShowingIAP = false;
        MasterControl.IsShowingRate = false;
    }

    protected override void Update()
    {
        if (isInit)
        {
            First?.LoadInterstitial();
            First?.LoadRewardedVideo();
            First?.LoadBanner();
            isInit = false;
        }
        if (!showOpenAd || !(Singleton<GameManager>.Existing?.isLoadingCompleted ?? false)) return;
        if (!AdsBlocked)
        {
            if (currentLoadedOpenAdCtr is not null)
            {
                ShowOpenAds();
            }
            else if (timerOpenAd <= 3)
            {
                timerOpenAd += Time.DeltaTime;
                return;
            }
            else
            {
                LoadOpenAds();
                timerOpenAd = 0;
                Logger.Log("Cancel Open ads");
            }
        }
        showOpenAd = false;
    }

    // --- interstitial ---

    /// <summary>Shows an interstitial when the rules allow one and one is ready; true only when it was put on screen.</summary>
    public bool ShowInterstitial()
    {
        Logger.Log("SHOW INTER MAC");
        if (!Decide(out var first))
        {
            Logger.Log("Interstitial not allowed now");
            return false;
        }
        if (First?.ShowInterstitial() != true)
        {
            Logger.Log("Interstitial allowed, but none is ready: nothing shown");
            return false;
        }
        if (first) Prefs.SetInt(FirstTimeKey, 1);
        if (masterControl is not null) masterControl.IsShowingAds = true;
        AdServices.Link.LogEvent("Ads_Interstitial");
        Logger.Log("Interstitial allowed and shown");
        return true;
    }

    public void LoadInterstitial()
    {
        Logger.Log("LOAD INTER MAC");
        if (currentLoadedInterstitialCtr is not null) return;
        Guard(() => First?.LoadInterstitial());
    }

    public bool IsInterstitialReady() => First?.IsInterstitialReady() ?? false;

    // --- rewarded ---

    public void ShowRewardedVideo()
    {
        Logger.Log("SHOW REWARD MAC");
        if (masterControl is not null) masterControl.IsShowingAds = true;
        if (First is { } adapter) adapter.ShowRewardedVideo();
        else OnFail();
        SetRewardUser();
    }

    /// <summary>A rewarded request, shown or not, starts the interstitial play count again.</summary>
    public void SetRewardUser() => Singleton<GameManager>.Existing?.ResetPlayCount();

    public void OnRewarded()
    {
        Logger.Log("ON REWARD MAC");
        masterControl?.OnRewardedAd();
        AdServices.Link.LogEvent("Ads_Rewarded");
        LoadRewardedVideo();
    }

    /// <summary>The rewarded ad failed: the waiting request answers false and no full-screen ad is showing.</summary>
    public void OnFail()
    {
        masterControl?.OnFail();
        if (masterControl is not null) masterControl.IsShowingAds = false;
    }

    public void LoadRewardedVideo()
    {
        if (currentLoadedRewardCtr is not null) return;
        Logger.Log("LOAD REWARD MAC");
        Guard(() => First?.LoadRewardedVideo());
    }

    // --- banner ---

    public void ShowBanner()
    {
        if (AdsBlocked) return;
        Logger.Log("SHOW BANNER MAC");
        MediationAdsController.Instance?.ShowBanner();
    }

    public void HideBanner()
    {
        Logger.Log("HIDE BANNER MAC");
        First?.HideBanner();
        First?.LoadBanner();
    }

    public void LoadBanner()
    {
        Logger.Log("LOAD BANNER MAC");
        First?.LoadBanner();
    }

    public void LoadBannerOnTop()
    {
        Logger.Log("LOAD BANNER OnTop");
        First?.LoadBannerOnTop();
    }

    public bool ShowBannerImediately()
    {
        if (AdsBlocked) return false;
        if (currentLoadedBannerCtr is null) LoadBanner();
        else currentLoadedBannerCtr.ShowBanner();
        return true;
    }

    // --- app-open ---

    public bool ShowOpenAds()
    {
        if (IsUnlock || Prefs.GetInt(MasterControl.OpenAdKey) != 1 || AdsBlocked || currentLoadedOpenAdCtr is null) return false;
        currentLoadedOpenAdCtr.ShowOpenAd();
        Logger.Log("show open ad");
        return true;
    }

    public void LoadOpenAds() => First?.LoadOpenAd();

    // --- the chain and the interstitial countdown ---

    /// <summary>
    /// Puts the first adapter whose name contains <paramref name="adNetworkName"/> at the head of the chain
    /// (the others keep their order) and links each adapter to the one after it again.
    /// </summary>
    public void SetOnTop(string adNetworkName)
    {
        Logger.Log("TOTAL LIST: " + adsControllers.Count);
        var top = adsControllers.FindIndex(a => (a.ToString() ?? "").Contains(adNetworkName, StringComparison.Ordinal));
        if (top > 0)
        {
            var adapter = adsControllers[top];
            adsControllers.RemoveAt(top);
            adsControllers.Insert(0, adapter);
        }
        for (var i = 0; i < adsControllers.Count; i++)
        {
            // the new last one ends the chain: its old link would lead back to the head and round again
            adsControllers[i].SetNext(i + 1 < adsControllers.Count ? adsControllers[i + 1] : null);
            Logger.Log("NEW" + i + " " + adsControllers[i]);
        }
    }

    public bool CanPlayInterstitialAd() => interstitialTimer <= 0;

    public float GetInterstitialTimer() => interstitialTimer;

    public void SetInterstitialTimer(float time)
    {
        Logger.Log("SET TIMER:" + time);
        interstitialTimer = time;
    }

    private static void Guard(Action load)
    {
        try { load(); }
        catch (Exception e) { Logger.LogError(e.ToString()); }
    }
}
