/*
 * Turns each call made through the ads' services link into one short text line, kept in call
 * order, so tests can check what was reported without a real analytics service. Amounts are joined
 * on in the current culture's number format.
 */
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

/// <summary>Records what the ads report to analytics and attribution.</summary>
public sealed class RecordingAdLink : IAdServicesLink
{
    public readonly List<string> Lines = new();
    public void StartCloudServices() => Lines.Add("start");
    public void LogEvent(string eventName) => Lines.Add("event " + eventName);
    public void OnAdRevenuePaidEvent(AdInfo info) => Lines.Add("ad_impression " + info.Revenue);
    public void CostCenter_OnPaidEvent(AdInfo info) => Lines.Add("ad_revenue_sdk " + info.Revenue);
    public void TrackAdRevenue(string source, double revenue, string currency) => Lines.Add("attribution " + revenue);
    public void TrackEvent(string token) => Lines.Add("token " + token);
    public void TrackRevenue(string token, double amount, string currency) => Lines.Add("total " + amount);
    /// <summary>
    /// Matches from the start of the line, case-sensitively, so "event Ads_Rewarded" also counts
    /// longer event names beginning with it.
    /// </summary>
    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
}
