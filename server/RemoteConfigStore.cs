/*
 * Serves the settings from memory and reads the file again only when its last write time differs
 * from the remembered one. Current compares the two under a lock and calls Read on a change. A
 * reload builds a new dictionary instead of altering the old one, and PostgresRemoteConfig depends
 * on that: it compares references to see whether there is anything to import.
 */
using System.Text.Json;

namespace Pinwood.Server;

/// <summary>
/// The remote settings, read from the operator's JSON file whenever it changes. A member's value is
/// served as text: a string as it stands, any other JSON value as its JSON text.
/// </summary>
public sealed class RemoteConfigStore(string path, ILogger<RemoteConfigStore> log)
{
    private readonly object gate = new();
    private DateTime loadedStamp = DateTime.MinValue;
    private IReadOnlyDictionary<string, string> values = new Dictionary<string, string>();

    public string FilePath { get; } = Path.GetFullPath(path);

    public bool Exists => File.Exists(FilePath);

    public IReadOnlyDictionary<string, string> Current()
    {
        lock (gate)
        {
            var stamp = File.Exists(FilePath) ? File.GetLastWriteTimeUtc(FilePath) : DateTime.MinValue;
            if (stamp == loadedStamp) return values;
            // The stamp is kept before reading, so a file that Read rejects is logged once and not
            // tried again until its write time changes.
            loadedStamp = stamp;
            values = stamp == DateTime.MinValue ? new Dictionary<string, string>() : Read();
            return values;
        }
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.LogError("Remote settings file {File} must hold one JSON object; serving none", FilePath);
                return new();
            }
            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            // A repeated member name keeps its last value. The string "on" is served as on, the
            // number 1.50 as 1.50 and a JSON null as the text null.
            foreach (var p in doc.RootElement.EnumerateObject())
                result[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            return result;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.LogError("Remote settings file {File} could not be read ({Error}); serving none", FilePath, e.Message);
            return new();
        }
    }
}
