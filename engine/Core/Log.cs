namespace Pinwood.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's logger. Lines go to standard error by default; the game may silence them
/// (its product build does) or add a sink (tests capture lines this way).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>When true, nothing is written to the default sink; extra sinks still receive lines.</summary>
    public static bool Silenced { get; set; }

    /// <summary>Extra receivers of every line, silenced or not.</summary>
    public static event Action<LogLevel, string>? Line;

    /// <summary>When true, the detail lines (<see cref="Detail"/>) reach the default sink too.</summary>
    public static bool Verbose { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A line only a developer wants (timings and the like): on the console only when <see cref="Verbose"/>.</summary>
    public static void Detail(string message)
    {
        Line?.Invoke(LogLevel.Info, message);
        if (Silenced || !Verbose) return;
        lock (Gate) Console.Error.WriteLine($"[info] {message}");
    }
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Line?.Invoke(level, message);
        if (Silenced) return;
        var tag = level switch { LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
        lock (Gate) Console.Error.WriteLine($"[{tag}] {message}");
    }
}
