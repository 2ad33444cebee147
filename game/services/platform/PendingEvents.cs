using System.Text.Json;
using Pinwood.Engine;

namespace Pinwood.Services.Platform;

/// <summary>
/// The events the backend had not taken when the game closed, kept in a JSON-lines file of the data folder so
/// that the next run sends them. The file is read once at start and written again at the end; a line that
/// cannot be read is skipped with one log line for the file, and only the newest events up to the queue's
/// bound are kept.
/// </summary>
public static class PendingEvents
{
    public static List<AnalyticsEvent> Load(string path, int capacity)
    {
        var events = new List<AnalyticsEvent>();
        string[] lines;
        try
        {
            if (!File.Exists(path)) return events;
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unsent events in '{path}' could not be read: {e.Message}");
            return events;
        }
        var skipped = 0;
        foreach (var line in lines.Skip(Math.Max(0, lines.Length - capacity)))
        {
            if (Parse(line) is { } e) events.Add(e);
            else if (line.Length > 0) skipped++;
        }
        if (skipped > 0) Log.Warning($"{skipped} unsent events in '{path}' could not be read and are dropped");
        return events;
    }

    /// <summary>Writes the events in place of the file (none: the file goes); false when it could not be written.</summary>
    public static bool Save(string path, IReadOnlyCollection<AnalyticsEvent> events)
    {
        try
        {
            if (events.Count == 0)
            {
                File.Delete(path);
                return true;
            }
            var temp = path + ".tmp";
            File.WriteAllLines(temp, events.Select(EventJson.Line));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{events.Count} unsent events could not be kept in '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>An event from its line, or null when the line is not one.</summary>
    private static AnalyticsEvent? Parse(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (Member(root, "Kind") is not { ValueKind: JsonValueKind.String } kind || Member(root, "Name") is not { ValueKind: JsonValueKind.String } name
                || Member(root, "Time") is not { ValueKind: JsonValueKind.String } time || !time.TryGetDateTimeOffset(out var at))
                return null;
            var parameters = new List<AnalyticsParameter>();
            if (Member(root, "Parameters") is { ValueKind: JsonValueKind.Object } list)
            {
                foreach (var p in list.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String) parameters.Add(AnalyticsParameter.Text(p.Name, p.Value.GetString()!));
                    else if (p.Value.ValueKind == JsonValueKind.Number)
                        parameters.Add(p.Value.TryGetInt64(out var n) ? AnalyticsParameter.Integer(p.Name, n) : AnalyticsParameter.Number(p.Name, p.Value.GetDouble()));
                }
            }
            return new AnalyticsEvent(kind.GetString()!, name.GetString()!, at, parameters);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static JsonElement? Member(JsonElement obj, string name)
    {
        foreach (var m in obj.EnumerateObject())
            if (string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)) return m.Value;
        return null;
    }
}
