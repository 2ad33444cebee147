namespace Pinwood.Server;

/// <summary>The operator's settings (section "Pinwood" of appsettings.json, or PINWOOD__* environment variables).</summary>
public sealed class ServerOptions
{
    /// <summary>The JSON file of remote settings: one member per setting name, each with its text.</summary>
    public string RemoteConfigFile { get; set; } = "remote-config.json";

    /// <summary>
    /// A PostgreSQL connection string; when given, the events and the leaderboard live there (several server processes can
    /// then share it), otherwise in an embedded SQLite file. Never logged: it may hold a password.
    /// </summary>
    public string? Postgres { get; set; }

    /// <summary>The SQLite file the events are stored in.</summary>
    public string EventDatabase { get; set; } = "events.db";

    /// <summary>The most events one batch may hold.</summary>
    public int MaxBatchEvents { get; set; } = 500;

    /// <summary>The largest request body accepted, in bytes.</summary>
    public long MaxBodyBytes { get; set; } = 1 << 20;

    /// <summary>
    /// The key an operator sends (header "X-Operator-Key") to read the stored events back. Without one the
    /// reading is off: the events are only for the operator, never for whoever can reach the port.
    /// </summary>
    public string? OperatorKey { get; set; }

    /// <summary>The longest device id, event name, parameter name and parameter text accepted.</summary>
    public int MaxDeviceLength { get; set; } = 64;
    public int MaxNameLength { get; set; } = 100;
    public int MaxParameters { get; set; } = 50;
    public int MaxParameterTextLength { get; set; } = 1000;

    /// <summary>The most batches the writer puts in one transaction; the batches waiting beyond it go in the next.</summary>
    public int MaxGroupBatches { get; set; } = 256;
}
