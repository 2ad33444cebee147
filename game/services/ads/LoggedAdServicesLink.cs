/*
 * Turns each report into one log line and sends nothing on. AdServices starts with an instance of
 * this class and goes back to a new one when its Link is set to null, so callers always have a
 * link to call.
 */
using System.Globalization;
using Pinwood.Frame;
using Pinwood.Services.Platform;

namespace Pinwood.Services.Ads;

/// <summary>Writes the ads' reports to the game's log; the stand-in while no cloud services manager takes them.</summary>
public sealed class LoggedAdServicesLink : IAdServicesLink
{
    /// <summary>
    /// Keeps up to six decimals and a point in every culture: 0.0125 stays "0.0125", 0.0000004
    /// becomes "0".
    /// </summary>
    private static string Num(double v) => v.ToString("0.######", CultureInfo.InvariantCulture);

    public void StartCloudServices() => Logger.Log("Cloud services: no manager in the game; nothing to start");

    public void LogEvent(string eventName) => Logger.Log($"event {eventName}");

    /// <summary>
    /// "USD" is fixed text here, whereas the attribution methods print the currency they are given.
    /// </summary>
    public void OnAdRevenuePaidEvent(AdInfo info) => Logger.Log($"ad_impression {info.FormatName} {info.AdUnitId} {Num(info.Revenue)} USD");

    public void CostCenter_OnPaidEvent(AdInfo info) => Logger.Log($"ad_revenue_sdk {info.FormatName} {info.AdUnitId} {Num(info.Revenue)} USD");

    public void TrackAdRevenue(string source, double revenue, string currency) => Logger.Log($"attribution ad revenue {source} {Num(revenue)} {currency}");

    public void TrackEvent(string token) => Logger.Log($"attribution event {token}");

    public void TrackRevenue(string token, double amount, string currency) => Logger.Log($"attribution revenue {token} {Num(amount)} {currency}");
}
