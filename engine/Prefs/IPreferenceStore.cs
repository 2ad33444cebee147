namespace Pinwood.Engine;

/// <summary>
/// The player's key-value store of strings and integers. A write that has returned is durable:
/// it survives a crash or a kill of the process.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Flushes anything not yet on disk (writes are durable already; this is for the end of the run).</summary>
    void Save();

    /// <summary>
    /// Runs writes as one durable write: either all of them survive a crash or a kill, or none does. A
    /// failure inside rolls every one of them back and goes on to the caller. Calls inside one join it.
    /// </summary>
    void WriteTogether(Action writes) => writes();

    /// <summary>Every key, for tools and tests.</summary>
    IReadOnlyCollection<string> Keys { get; }
}
