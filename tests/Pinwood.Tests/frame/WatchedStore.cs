using Pinwood.Engine;

namespace Pinwood.Tests.Frame;

/// <summary>
/// A memory store that records which writes went together and can fail the next write of one key, once (a full
/// disk at the worst moment).
/// </summary>
public sealed class WatchedStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();
    private int together;

    /// <summary>The key whose next write fails; cleared by that failure, so the write after it goes through.</summary>
    public string? FailKey;

    public readonly List<(string key, bool together)> Writes = new();

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value)
    {
        Writes.Add((key, together > 0));
        if (key == FailKey)
        {
            FailKey = null;
            throw new IOException("disk busy");
        }
        inner.SetString(key, value);
    }
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Save() { }
    public void WriteTogether(Action writes)
    {
        together++;
        try { inner.WriteTogether(writes); }
        finally { together--; }
    }
    public IReadOnlyCollection<string> Keys => inner.Keys;
    public void Dispose() { }
}
