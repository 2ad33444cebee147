using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>Timed routines of the board pieces, run on the routine host so they go on when a piece is switched off.</summary>
internal static class BoardRoutines
{
    /// <summary>Starts the routine on the routine host, or on <paramref name="fallback"/> when the run has no host.</summary>
    public static Routine? Start(IEnumerator routine, Component fallback)
    {
        if (UtilityManager.Instance is { } host) return host.StartCoroutine(routine);
        return fallback.IsActiveAndEnabled ? fallback.StartCoroutine(routine) : null;
    }

    /// <summary>Runs the body and absorbs its failures, so a routine about a destroyed piece just ends.</summary>
    public static IEnumerator Guarded(IEnumerator inner)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!inner.MoveNext()) yield break;
                current = inner.Current;
            }
            catch (Exception) { yield break; }
            yield return current;
        }
    }
}
