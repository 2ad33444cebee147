using System.Collections;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// Keeps a banner from leaving the level stuck: whatever fails inside a banner, the step that hands play
/// back (the timer, the next stage, the win) still runs once, and the failure is logged.
/// </summary>
internal static class BannerGuard
{
    /// <summary>Called at each step of a banner with its name; tests throw from it to check that play goes on.</summary>
    internal static Action<string>? Step;

    public static void At(string step) => Step?.Invoke(step);

    /// <summary>
    /// Runs the steps of a banner (or of the screw collection) as a routine; a failing step ends the steps with a logged error, and
    /// <paramref name="after"/> runs either way once the steps are over.
    /// </summary>
    public static IEnumerator Guarded(string banner, IEnumerator steps, Action after)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!steps.MoveNext()) break;
                current = steps.Current;
            }
            catch (Exception e)
            {
                Logger.LogError($"{banner} failed: {e.Message}");
                break;
            }
            yield return current;
        }
        Run(banner, after);
    }

    /// <summary>Runs an action, logging its failure under the banner's name.</summary>
    public static void Run(string banner, Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Logger.LogError($"{banner}: {e.Message}"); }
    }
}
