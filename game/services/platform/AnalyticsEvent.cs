namespace Pinwood.Services.Platform;

/// <summary>One parameter of an analytics event: a text, a 64-bit integer or a floating-point value.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value);
    public static AnalyticsParameter Integer(string name, long value) => new(name, value);
    public static AnalyticsParameter Number(string name, double value) => new(name, value);
}

/// <summary>An event on its way to the log file and the backend.</summary>
public sealed record AnalyticsEvent(string Kind, string Name, DateTimeOffset Time, IReadOnlyList<AnalyticsParameter> Parameters);
