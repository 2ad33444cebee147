using System.Text.Json;
using System.Text.Json.Nodes;
using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>
/// Reads and writes the JSON document of a saved-data module. What a document holds is laid over the
/// module's defaults, member by member: a member that is missing or does not read takes its default, and
/// every member that reads is kept, also from a document cut short. A document that does not read as a whole
/// is kept aside under a backup key first. The module's own check then brings each value into its range. Each
/// heal is one log line, and the healed record is written back at once.
/// </summary>
public static class SavedDocument
{
    /// <summary>
    /// The record stored under the key, healed; the defaults (written at once) when there is none.
    /// <paramref name="repair"/> brings the record's values into range, adding a text for each change.
    /// </summary>
    public static T Load<T>(string key, Func<T> defaults, Action<T, List<string>>? repair = null) where T : class
    {
        var text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            var fresh = defaults();
            Save(key, fresh);
            return fresh;
        }
        var notes = new List<string>();
        var record = Read(key, text, defaults, notes);
        repair?.Invoke(record, notes);
        if (notes.Count > 0)
        {
            Logger.LogError($"Saved data '{key}' was healed: {string.Join("; ", notes)}");
            Save(key, record);
        }
        return record;
    }

    /// <summary>Writes the whole record under the key.</summary>
    public static void Save<T>(string key, T record) => Prefs.SetString(key, JsonFormat.Serialize(record));

    /// <summary>The first free backup key of a document: "{key}.Backup", then "{key}.Backup2" and on.</summary>
    public static string BackupKey(string key)
    {
        var candidate = key + ".Backup";
        for (var i = 2; Prefs.HasKey(candidate); i++) candidate = $"{key}.Backup{i}";
        return candidate;
    }

    private static T Read<T>(string key, string text, Func<T> defaults, List<string> notes) where T : class
    {
        var whole = true;
        JsonObject? stored;
        try
        {
            stored = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }) as JsonObject;
            _ = stored?.Count; // a member named twice shows only when the members are first read
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            whole = false;
            stored = IntactMembers(text);
        }
        var baseline = defaults();
        var record = baseline;
        var kept = new List<string>();
        var rejected = new List<string>();
        var merged = (JsonObject)JsonNode.Parse(JsonFormat.Serialize(baseline))!;
        var members = merged.Select(p => p.Key).ToList();
        if (stored is { Count: > 0 })
        {
            foreach (var (name, value) in stored.ToList())
            {
                var previous = merged[name]?.DeepClone();
                merged[name] = value?.DeepClone();
                if (JsonFormat.TryDeserialize<T>(merged.ToJsonString(), out _, out _)) { kept.Add(name); continue; }
                merged[name] = previous;
                rejected.Add(name);
            }
            if (JsonFormat.TryDeserialize<T>(merged.ToJsonString(), out var read, out _)) record = read!;
        }
        if (whole && stored is not null && rejected.Count == 0)
        {
            var missing = members.Where(k => !stored.ContainsKey(k)).ToList();
            if (missing.Count > 0) notes.Add($"the entries {string.Join(", ", missing)} were missing and took their defaults");
            return record;
        }

        // the document did not read in full: it is kept as it was before anything is written over it
        var backup = BackupKey(key);
        Prefs.SetString(backup, text);
        var what = !whole ? "is cut short or broken" : stored is null ? "is not a record" : $"has entries that do not read ({string.Join(", ", rejected)})";
        notes.Add($"the document {what} and was kept under '{backup}'; " +
                  (kept.Count > 0 ? $"its intact entries ({string.Join(", ", kept)}) were kept, the rest took the defaults" : "the defaults were restored"));
        return record;
    }

    /// <summary>
    /// The top-level members of a document that was cut short or broken further on: every member whose value
    /// is complete before the first fault. Null when the text is not the start of an object.
    /// </summary>
    internal static JsonObject? IntactMembers(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, new JsonReaderState(new JsonReaderOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        }));
        var members = new JsonObject();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!reader.Read()) break;
                var start = (int)reader.TokenStartIndex;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && !reader.TrySkip()) break;
                var end = (int)reader.BytesConsumed;
                // a number at the very end may have lost digits: only one followed by more text is complete
                if (reader.TokenType is JsonTokenType.Number && end >= bytes.Length) break;
                members[name] = JsonNode.Parse(bytes.AsSpan(start, end - start));
            }
        }
        catch (JsonException) { }
        return members;
    }
}
