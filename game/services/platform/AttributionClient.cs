using System.Globalization;

namespace Pinwood.Services.Platform;

/// <summary>The attribution client: events by token, revenue and ad revenue, recorded in the event stream.</summary>
public sealed class AttributionClient(EventStream stream)
{
    /// <summary>Set once the attribution client has been started.</summary>
    public bool Started { get; private set; }

    public void Start() => Started = true;

    public void TrackEvent(string token) => Send("event", [AnalyticsParameter.Text("token", token)]);

    public void TrackRevenue(string token, double amount, string currency) => Send("revenue",
        [AnalyticsParameter.Text("token", token), AnalyticsParameter.Number("amount", amount), AnalyticsParameter.Text("currency", currency)]);

    /// <summary>Records an ad impression's revenue; a negative amount is not a revenue and is not recorded.</summary>
    public bool TrackAdRevenue(string source, double revenue, string currency)
    {
        if (revenue < 0 || double.IsNaN(revenue))
        {
            Pinwood.Engine.Log.Warning($"Ad revenue {revenue.ToString(CultureInfo.InvariantCulture)} from {source} is not recorded");
            return false;
        }
        Send("ad_revenue", [AnalyticsParameter.Text("source", source), AnalyticsParameter.Number("revenue", revenue), AnalyticsParameter.Text("currency", currency)]);
        return true;
    }

    private void Send(string name, AnalyticsParameter[] parameters) =>
        stream.Enqueue(new AnalyticsEvent("attribution", name, DateTimeOffset.Now, parameters));
}
