namespace Pinwood.Services.Platform;

/// <summary>
/// The analytics client: named events with parameters, sent through the event stream while collection is on.
/// The predefined names are the ones our backend's reports know.
/// </summary>
public sealed class AnalyticsClient(EventStream stream)
{
    public const string EventLevelStart = "level_start";
    public const string EventLevelEnd = "level_end";
    public const string ParameterLevel = "level";
    public const string ParameterSuccess = "success";
    public const string ParameterValue = "value";
    public const string ParameterCurrency = "currency";
    public const string ParameterAdPlatform = "ad_platform";
    public const string ParameterAdSource = "ad_source";
    public const string ParameterAdUnitName = "ad_unit_name";
    public const string ParameterAdFormat = "ad_format";

    /// <summary>Off until the game turns data collection on.</summary>
    public bool CollectionEnabled { get; set; }

    /// <summary>Events handed over while collection was off.</summary>
    public long Ignored { get; private set; }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled)
        {
            Ignored++;
            return;
        }
        stream.Enqueue(new AnalyticsEvent("analytics", name, DateTimeOffset.Now, parameters));
    }
}
