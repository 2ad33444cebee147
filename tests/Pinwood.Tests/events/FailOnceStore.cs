/*
 * Wraps a memory store and passes calls on to it, except that SetString throws once for the key
 * named in FailKey, which lets a test see how saving code recovers.
 */
using Pinwood.Engine;

namespace Pinwood.Tests.Events;

/// <summary>A memory store whose next write of one key fails once (a full disk at the worst moment).</summary>
public sealed class FailOnceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();
    public string? FailKey;

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value)
    {
        if (key == FailKey)
        {
            // Cleared before the throw, so the next write of the same key succeeds. The inner
            // store is not touched, so the old value stays.
            FailKey = null;
            throw new IOException("disk full");
        }
        inner.SetString(key, value);
    }
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Save() { }
    public void WriteTogether(Action writes) => inner.WriteTogether(writes);
    public IReadOnlyCollection<string> Keys => inner.Keys;
    public void Dispose() { }
}
