namespace Pinwood.Services;

/// <summary>How a remote value is kept in the preference store.</summary>
public enum RemoteForm
{
    /// <summary>The fetched text, unchanged.</summary>
    Text,

    /// <summary>The fetched text read as a 32-bit decimal integer.</summary>
    Integer,
}

/// <summary>One remote value the game copies: its remote name, where it is stored, in which form, and its log label.</summary>
public sealed record RemoteSetting(string Name, string Key, RemoteForm Form, string? Label = null)
{
    /// <summary>The text the copy's log line starts with.</summary>
    public string LogLabel => Label ?? Name + ": ";
}
