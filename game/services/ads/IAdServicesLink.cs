using Pinwood.Services.Platform;

namespace Pinwood.Services.Ads;

/// <summary>
/// What the ads need from the analytics and attribution side: name-only events, the two ad-revenue reports
/// and the attribution records. The cloud services manager answers these once it is in the game; until then
/// <see cref="LoggedAdServicesLink"/> writes them to the log.
/// </summary>
public interface IAdServicesLink
{
    /// <summary>Starts the cloud services (once per run; later calls are the manager's to ignore).</summary>
    void StartCloudServices();

    /// <summary>A name-only analytics event.</summary>
    void LogEvent(string eventName);

    /// <summary>The "ad_impression" report of a paid impression.</summary>
    void OnAdRevenuePaidEvent(AdInfo info);

    /// <summary>The "ad_revenue_sdk" report of a paid impression.</summary>
    void CostCenter_OnPaidEvent(AdInfo info);

    /// <summary>An attribution ad-revenue record.</summary>
    void TrackAdRevenue(string source, double revenue, string currency);

    /// <summary>An attribution event by token.</summary>
    void TrackEvent(string token);

    /// <summary>An attribution revenue event by token.</summary>
    void TrackRevenue(string token, double amount, string currency);
}
