using System.Text.Json;

namespace Pinwood.Server;

/// <summary>One event as it is stored: its stream, name, time and its parameters as a JSON object text.</summary>
public sealed record GameEvent(string Kind, string Name, DateTimeOffset Time, string? Parameters);

/// <summary>An event of a batch that was not stored: its place in the batch and why.</summary>
public sealed record Refusal(int Index, string Reason);

/// <summary>A batch that is sound as a whole: the events to store and those refused one by one.</summary>
public sealed record CheckedBatch(string? Device, List<GameEvent> Events, List<Refusal> Refused);

/// <summary>
/// Reads a batch the game sends, <c>{ "device": "...", "events": [ { "kind", "name", "time", "parameters" } ] }</c>
/// with names in any letter case. A batch that is broken as a whole (not JSON, not that shape, an element
/// that is no object at all) is refused with one short reason; inside a sound batch each event is judged on
/// its own, so one bad event never costs the others.
/// </summary>
public static class EventBatchReader
{
    /// <summary>The streams the game sends on: its analytics, the attribution and the app's activation.</summary>
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(["analytics", "attribution", "social"], StringComparer.Ordinal);

    public static CheckedBatch Read(ReadOnlyMemory<byte> body, ServerOptions o)
    {
        // the parser leaves names and texts to be decoded when read: bytes that are no text are refused here
        if (!System.Text.Unicode.Utf8.IsValid(body.Span)) throw new RequestRefused(400, "the body is not UTF-8 text");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (JsonException) { throw new RequestRefused(400, "the body is not JSON"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new RequestRefused(400, "a batch is a JSON object");
            string? device = null;
            if (SafeMember(root, "device") is { } d && d.ValueKind != JsonValueKind.Null)
            {
                if (d.ValueKind != JsonValueKind.String) throw new RequestRefused(400, "the device is a text");
                device = Text(d) ?? throw new RequestRefused(400, "the device is not valid text");
                if (device.Length > o.MaxDeviceLength) throw new RequestRefused(400, $"the device is longer than {o.MaxDeviceLength} characters");
            }
            if (SafeMember(root, "events") is not { ValueKind: JsonValueKind.Array } list) throw new RequestRefused(400, "a batch needs an events list");
            var count = list.GetArrayLength();
            if (count > o.MaxBatchEvents) throw new RequestRefused(413, $"a batch holds at most {o.MaxBatchEvents} events");
            var events = new List<GameEvent>(count);
            var refused = new List<Refusal>();
            var index = 0;
            foreach (var element in list.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object) throw new RequestRefused(400, $"event {index} is not an object");
                string? reason;
                GameEvent? e;
                try { reason = Check(element, o, out e); }
                catch (InvalidOperationException) { (reason, e) = ("an event holds an escape that is no text", null); }
                if (reason is null) events.Add(e!);
                else refused.Add(new Refusal(index, reason));
                index++;
            }
            return new CheckedBatch(device, events, refused);
        }
    }

    /// <summary>Why an event cannot be stored, or null with the event to store.</summary>
    private static string? Check(JsonElement element, ServerOptions o, out GameEvent? e)
    {
        e = null;
        var kind = Member(element, "kind") is { ValueKind: JsonValueKind.String } k ? Text(k) : null;
        if (kind is null || !Kinds.Contains(kind)) return "unknown event stream";
        var name = Member(element, "name") is { ValueKind: JsonValueKind.String } n ? Text(n) : null;
        if (string.IsNullOrWhiteSpace(name) || name.Length > o.MaxNameLength) return $"an event needs a name of 1 to {o.MaxNameLength} characters";
        if (Member(element, "time") is not { ValueKind: JsonValueKind.String } t || !t.TryGetDateTimeOffset(out var time)) return "an event needs its time";
        string? parameters = null;
        if (Member(element, "parameters") is { } p && p.ValueKind != JsonValueKind.Null)
        {
            if (p.ValueKind != JsonValueKind.Object) return "the parameters are an object";
            var reason = CheckParameters(p, o);
            if (reason is not null) return reason;
            parameters = p.GetRawText();
        }
        e = new GameEvent(kind, name, time, parameters);
        return null;
    }

    private static string? CheckParameters(JsonElement p, ServerOptions o)
    {
        var count = 0;
        foreach (var member in p.EnumerateObject())
        {
            if (++count > o.MaxParameters) return $"an event has at most {o.MaxParameters} parameters";
            if (member.Name.Length == 0 || member.Name.Length > o.MaxNameLength) return $"a parameter needs a name of 1 to {o.MaxNameLength} characters";
            switch (member.Value.ValueKind)
            {
                case JsonValueKind.String:
                    if (Text(member.Value) is not { } s) return "a parameter is not valid text";
                    if (s.Length > o.MaxParameterTextLength) return $"a parameter text is longer than {o.MaxParameterTextLength} characters";
                    break;
                case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null:
                    break;
                default:
                    return "a parameter is a text, a number or a truth value";
            }
        }
        return null;
    }

    private static JsonElement? SafeMember(JsonElement obj, string name)
    {
        try { return Member(obj, name); }
        catch (InvalidOperationException) { throw new RequestRefused(400, "a batch holds a name that is no text"); }
    }

    /// <summary>A member by name in any letter case (the game writes them in camel case, tools may not).</summary>
    private static JsonElement? Member(JsonElement obj, string name)
    {
        foreach (var member in obj.EnumerateObject())
            if (string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase)) return member.Value;
        return null;
    }

    /// <summary>A string's text, or null when its escapes make no valid text (a lone surrogate half).</summary>
    private static string? Text(JsonElement s)
    {
        try { return s.GetString(); }
        catch (InvalidOperationException) { return null; }
    }
}
