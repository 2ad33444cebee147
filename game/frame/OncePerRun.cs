using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>Remembers which notices were already given in this run of the engine, so a repeated fault is logged once.</summary>
internal static class OncePerRun
{
    private static readonly HashSet<string> Given = new();
    private static object? run;

    /// <summary>True the first time the token is seen in this run.</summary>
    public static bool First(string token)
    {
        var current = Runtime.IsRunning ? Runtime.Current : null;
        if (!ReferenceEquals(run, current))
        {
            Given.Clear();
            run = current;
        }
        return Given.Add(token);
    }
}
