namespace Pinwood.Services;

/// <summary>An ad-network adapter as the ad scheduler drives it. Adapters form a chain; the first one gets every request.</summary>
public interface IAdsController
{
    /// <summary>Starts the ad network, keeps the scheduler and runs <paramref name="ready"/> once the adapter is ready.</summary>
    void Init(MasterAdsController ctr, Action? ready);

    void LoadBanner();

    void LoadBannerOnTop();

    /// <summary>Shows the banner if one is loaded; true when it was shown now.</summary>
    bool ShowBanner();

    void HideBanner();

    void LoadInterstitial();

    /// <summary>Shows the loaded interstitial; true when one was put on screen (a display failure may still follow).</summary>
    bool ShowInterstitial();

    void LoadInterstitialEvents();

    bool IsInterstitialReady();

    void LoadRewardedVideo();

    /// <summary>Shows a rewarded ad, or tells the player why not and answers the pending request with false.</summary>
    void ShowRewardedVideo();

    void OnRewarded();

    void LoadNativeAd();

    void ShowNativeAd();

    void HideNativeAd();

    void LoadOpenAd();

    void ShowOpenAd();

    bool IsOpenAdAvailable();

    /// <summary>Links the adapter tried after this one; null ends the chain here.</summary>
    void SetNext(IAdsController? ctr);
}
