/*
 * Forwards ad reports without keeping state: start-up, named events and paid-ad reports go to
 * CloudServicesManager, attribution calls straight to the current platform's client.
 */
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>The ads' reports, sent through the cloud services' analytics senders and the attribution client.</summary>
public sealed class CloudAdServicesLink : IAdServicesLink
{
    public void StartCloudServices() => CloudServicesManager.Instance?.Init();

    /// <summary>
    /// With no live manager the event is dropped, not queued.
    /// </summary>
    public void LogEvent(string eventName) => CloudServicesManager.Instance?.LogEvent(eventName);

    public void OnAdRevenuePaidEvent(AdInfo info) => CloudServicesManager.Instance?.OnAdRevenuePaidEvent(info);

    public void CostCenter_OnPaidEvent(AdInfo info) => CloudServicesManager.Instance?.CostCenter_OnPaidEvent(info);

    /// <summary>
    /// Current is read on each call, so a replaced platform receives the next report.
    /// </summary>
    public void TrackAdRevenue(string source, double revenue, string currency) =>
        ServicesPlatform.Current.Attribution.TrackAdRevenue(source, revenue, currency);

    public void TrackEvent(string token) => ServicesPlatform.Current.Attribution.TrackEvent(token);

    public void TrackRevenue(string token, double amount, string currency) =>
        ServicesPlatform.Current.Attribution.TrackRevenue(token, amount, currency);
}
