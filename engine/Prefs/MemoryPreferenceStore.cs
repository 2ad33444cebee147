/*
 * Keeps strings and integers in two dictionaries, with each key in at most one of them, and gives
 * a group of writes all-or-nothing behaviour by copying both beforehand and putting the copies
 * back on failure.
 */
namespace Pinwood.Engine;

/// <summary>A store that lives in memory only, for tests and tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> strings = new();
    private readonly Dictionary<string, int> ints = new();

    public string GetString(string key, string defaultValue = "") => strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        // Dropped from the other kind first, so after SetInt("a", 5) and SetString("a", "x"),
        // GetInt("a", 7) gives 7.
        ints.Remove(key);
        strings[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    public bool HasKey(string key) => strings.ContainsKey(key) || ints.ContainsKey(key);

    public void DeleteKey(string key)
    {
        strings.Remove(key);
        ints.Remove(key);
    }

    public void DeleteAll()
    {
        strings.Clear();
        ints.Clear();
    }

    public void Save() { }

    private int together;

    public void WriteTogether(Action writes)
    {
        // A nested call takes no copy; its writes are undone only if the exception leaves the
        // outermost call.
        if (together > 0)
        {
            writes();
            return;
        }
        var keptStrings = new Dictionary<string, string>(strings);
        var keptInts = new Dictionary<string, int>(ints);
        together++;
        try { writes(); }
        catch
        {
            Restore(strings, keptStrings);
            Restore(ints, keptInts);
            throw;
        }
        finally { together--; }
    }

    private static void Restore<T>(Dictionary<string, T> into, Dictionary<string, T> kept)
    {
        // Clearing first also removes keys added since the copy.
        into.Clear();
        foreach (var (k, v) in kept) into[k] = v;
    }

    /// <summary>
    /// An array copy, so callers may change the store while looping over it.
    /// </summary>
    public IReadOnlyCollection<string> Keys => strings.Keys.Concat(ints.Keys).ToArray();

    public void Dispose() { }
}
