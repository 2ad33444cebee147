using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>
/// Reads and writes the JSON document of a saved-data module. A document that does not parse is kept aside
/// under a backup key and logged; the module then starts from its defaults, so the game goes on.
/// </summary>
public static class SavedDocument
{
    /// <summary>The record stored under the key, or null when there is none (first run) or it was unreadable.</summary>
    public static T? Load<T>(string key) where T : class
    {
        var text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        if (JsonFormat.TryDeserialize<T>(text, out var record, out var error)) return record;
        var backup = BackupKey(key);
        Prefs.SetString(backup, text);
        Logger.LogError($"Saved data '{key}' could not be read as {typeof(T).Name} ({error}); " +
                        $"the document was kept under '{backup}' and the defaults were restored");
        return null;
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
}
