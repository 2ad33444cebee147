using System.Text;
using System.Text.Json;

namespace Pinwood.Services.Platform;

/// <summary>
/// An event as its JSON line (the events file, the unsent-events file) and a batch as the backend takes it. Written
/// member by member rather than by the reflection serializer: events are written from the first seconds of every
/// level, and the serializer's run-time code for them costs a few megabytes the game has no other use for.
/// </summary>
public static class EventJson
{
    /// <summary>One event as a line: Kind, Name, Time (round-trip ISO 8601) and Parameters by name.</summary>
    public static string Line(AnalyticsEvent e)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer)) Write(w, e, camel: false);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A batch for the backend: {"device": ..., "events": [...]}, member names in camel case.</summary>
    public static byte[] Batch(string device, IEnumerable<AnalyticsEvent> events)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("device", device);
            w.WriteStartArray("events");
            foreach (var e in events) Write(w, e, camel: true);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void Write(Utf8JsonWriter w, AnalyticsEvent e, bool camel)
    {
        w.WriteStartObject();
        w.WriteString(camel ? "kind" : "Kind", e.Kind);
        w.WriteString(camel ? "name" : "Name", e.Name);
        w.WriteString(camel ? "time" : "Time", e.Time);
        w.WriteStartObject(camel ? "parameters" : "Parameters");
        var list = e.Parameters;
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            // one value a name, the last given
            if (LaterNamed(list, i)) continue;
            w.WritePropertyName(p.Name);
            Value(w, p.Value);
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static bool LaterNamed(IReadOnlyList<AnalyticsParameter> list, int i)
    {
        for (var j = i + 1; j < list.Count; j++)
            if (string.Equals(list[j].Name, list[i].Name, StringComparison.Ordinal)) return true;
        return false;
    }

    private static void Value(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case long n: w.WriteNumberValue(n); break;
            case int n: w.WriteNumberValue(n); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case bool b: w.WriteBooleanValue(b); break;
            // anything else, and a number JSON cannot hold (NaN, infinity), as its text rather than losing the event
            default: w.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
