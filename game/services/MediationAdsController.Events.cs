using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

public sealed partial class MediationAdsController
{
    /// <summary>The attribution source name of our mediation.</summary>
    public const string AttributionSource = "pinwood_mediation";

    /// <summary>Paid impressions waiting to be reported, oldest first.</summary>
    public readonly List<AdInfo> listImpressionData = new();

    /// <summary>The queue may hold records.</summary>
    public bool check3;

    private bool eventsRegistered;
    private int shownRewardRequest = -1;
    private bool rewardEarned;

    /// <summary>The rewarded ad on screen still belongs to the request that waits for an answer.</summary>
    private bool RewardRequestIsCurrent => Hub is { HasPendingReward: true } hub && hub.RewardRequest == shownRewardRequest;

    private void RegisterEvents()
    {
        if (eventsRegistered || Network is null) return;
        eventsRegistered = true;
        Network.Loaded += OnLoaded;
        Network.LoadFailed += OnLoadFailed;
        Network.Displayed += OnDisplayed;
        Network.DisplayFailed += OnDisplayFailed;
        Network.Hidden += OnHidden;
        Network.RewardReceived += OnRewardReceived;
        Network.RevenuePaid += (_, unit, info) => ImpressionSuccesEvent(unit, info);
        LoadInterstitial();
        LoadRewardedVideo();
    }

    private void OnLoaded(AdFormat format, string unit)
    {
        var ctr = masterAdsController;
        switch (format)
        {
            case AdFormat.AppOpen:
                if (ctr is not null) ctr.currentLoadedOpenAdCtr = this;
                break;
            case AdFormat.Interstitial:
                if (ctr is not null) ctr.currentLoadedInterstitialCtr = this;
                InterstitialRetry.Succeeded();
                break;
            case AdFormat.Rewarded:
                if (ctr is not null) ctr.currentLoadedRewardCtr = this;
                RewardedRetry.Succeeded();
                break;
            case AdFormat.Banner:
                if (ctr is not null) ctr.currentLoadedBannerCtr = this;
                bannerLoaded = true;
                Hub?.ShowBanner();
                break;
        }
    }

    private void OnLoadFailed(AdFormat format, string unit, string error)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                if (Hub is { } hub && !IsShowingFullScreen) hub.IsShowingAds = false;
                ScheduleRetry(InterstitialRetry, "interstitial");
                break;
            case AdFormat.Rewarded:
                // a load failing behind a rewarded ad on screen does not answer that ad's request
                if (!IsShowingFullScreen) masterAdsController?.OnFail();
                ScheduleRetry(RewardedRetry, "rewarded ad");
                break;
            case AdFormat.Banner:
                Logger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "banner load faild!!. message: {0}", error));
                break;
            default:
                Logger.Log($"App-open ad load failed: {error}");
                break;
        }
    }

    private static void ScheduleRetry(AdLoadRetry retry, string what)
    {
        if (retry.Failed() is { } delay) Logger.Log($"The {what} load failed; retrying in {delay:0} s");
    }

    private void OnDisplayed(AdFormat format, string unit, AdInfo info)
    {
        if (format == AdFormat.Interstitial) Logger.Log("Inter ads showing");
    }

    private void OnDisplayFailed(AdFormat format, string unit, string error)
    {
        Logger.Log($"{format} ad failed to display: {error}");
        switch (format)
        {
            case AdFormat.Interstitial:
                if (Hub is { } hub) hub.IsShowingAds = false;
                LoadInterstitial();
                break;
            case AdFormat.Rewarded:
                if (Hub is { } h) h.IsShowingAds = false;
                if (RewardRequestIsCurrent) masterAdsController?.OnFail();
                LoadRewardedVideo();
                break;
            case AdFormat.AppOpen:
                // nothing else would lower the cover put up for this ad
                MessageSystem.TriggerEvent(MessageKey.Ads.HideBreakAds);
                LoadOpenAd();
                break;
        }
    }

    private void OnHidden(AdFormat format, string unit, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                if (Hub is { } hub) hub.IsShowingAds = false;
                Singleton<GameManager>.Existing?.AddCountShowInter();
                Singleton<GameManager>.Existing?.ResetPlayCount();
                MasterAdsController.StampAdBreak();
                LoadInterstitial();
                break;
            case AdFormat.Rewarded:
                MasterAdsController.StampAdBreak();
                if (Hub is { } h) h.IsShowingAds = false;
                if (!rewardEarned && RewardRequestIsCurrent)
                {
                    Logger.Log("The rewarded ad was closed before its end: no reward");
                    masterAdsController?.OnFail();
                }
                shownRewardRequest = -1;
                LoadRewardedVideo();
                break;
            case AdFormat.AppOpen:
                MessageSystem.TriggerEvent(MessageKey.Ads.HideBreakAds);
                LoadOpenAd();
                break;
        }
    }

    private void OnRewardReceived(string unit, string label, int amount)
    {
        if (!RewardRequestIsCurrent) return;
        rewardEarned = true;
        OnRewarded();
    }

    /// <summary>A paid impression joins the queue; it is reported on a later frame.</summary>
    public void ImpressionSuccesEvent(string adUnitId, AdInfo? info)
    {
        if (info is null)
        {
            Logger.Log("Impression success but data null");
            return;
        }
        listImpressionData.Add(info);
        check3 = true;
    }

    /// <summary>Reports the oldest paid impression: analytics, attribution, the total-revenue event.</summary>
    private void DrainImpression()
    {
        if (!check3) return;
        if (listImpressionData.Count == 0)
        {
            check3 = false;
            return;
        }
        var info = listImpressionData[0];
        listImpressionData.RemoveAt(0);
        if (!(info.Revenue >= 0))
        {
            Logger.LogWarning($"An impression of {info.FormatName} paid {info.Revenue}; not a revenue, not reported");
            return;
        }
        var link = AdServices.Link;
        try
        {
            link.OnAdRevenuePaidEvent(info);
            link.CostCenter_OnPaidEvent(info);
        }
        catch (Exception e)
        {
            Logger.LogError($"Reporting an impression failed: {e.Message}");
        }
        try
        {
            var revenue = (float)info.Revenue;
            link.TrackAdRevenue(AttributionSource, revenue, "USD");
            Hub?.SendTrackingTotalRevenueAd(revenue);
        }
        catch (Exception)
        {
            // the attribution side never stops the queue
        }
    }
}
