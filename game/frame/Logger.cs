namespace Pinwood.Frame;

/// <summary>The game's log. Silent in the Product build state; before the build state is known, lines are written.</summary>
public static class Logger
{
    private static bool Silent => DevelopementManager.Instance is { DevelopementState: DevelopementState.Product };

    public static void Log(object? message)
    {
        if (!Silent) Engine.Log.Info(message?.ToString() ?? "");
    }

    public static void LogWarning(object? message)
    {
        if (!Silent) Engine.Log.Warning(message?.ToString() ?? "");
    }

    public static void LogError(object? message)
    {
        if (!Silent) Engine.Log.Error(message?.ToString() ?? "");
    }

    /// <summary>Writes the text as it stands, with no arguments filled in.</summary>
    public static void LogFormat(string format)
    {
        if (!Silent) Engine.Log.Info(format);
    }
}
