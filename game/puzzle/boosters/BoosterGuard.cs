using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// Keeps a booster flow from leaving play stuck: a step that fails is logged, and the flow's own way out
/// (touches back, the booster let go, play resumed) still runs.
/// </summary>
internal static class BoosterGuard
{
    /// <summary>Called at each named step of the booster flows; tests throw from it to check that play goes on.</summary>
    internal static Action<string>? Step;

    public static void At(string step) => Step?.Invoke(step);

    /// <summary>Runs an action, logging its failure under the flow's name; false when it failed.</summary>
    public static bool Run(string flow, Action? action)
    {
        if (action is null) return true;
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError($"{flow} failed: {e.Message}");
            return false;
        }
    }
}
