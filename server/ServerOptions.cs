namespace Pinwood.Server;

/// <summary>The operator's settings (section "Pinwood" of appsettings.json, or PINWOOD__* environment variables).</summary>
public sealed class ServerOptions
{
    /// <summary>The JSON file of remote settings: one member per setting name, each with its text.</summary>
    public string RemoteConfigFile { get; set; } = "remote-config.json";

    /// <summary>The SQLite file the events are stored in.</summary>
    public string EventDatabase { get; set; } = "events.db";

    /// <summary>The most events one batch may hold.</summary>
    public int MaxBatchEvents { get; set; } = 500;

    /// <summary>The largest request body accepted, in bytes.</summary>
    public long MaxBodyBytes { get; set; } = 1 << 20;
}
