using System.Collections;
using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>Runs an action after a condition, a time or a number of frames, as a routine of the given component.</summary>
public static class WaitExtension
{
    /// <summary>Checks the condition once a frame, the first time at once; runs the action when it holds.</summary>
    public static Routine? WaitForCondition(this Component host, Func<bool> condition, Action action) => host.StartCoroutine(UntilThen(condition, action));

    public static Routine? WaitForSeconds(this Component host, float seconds, Action action) => host.StartCoroutine(AfterSeconds(seconds, action));

    /// <summary>Runs the action after that many frames; at once when frames is 0 or less.</summary>
    public static Routine? WaitForFrames(this Component host, int frames, Action action)
    {
        if (frames <= 0)
        {
            action();
            return null;
        }
        return host.StartCoroutine(AfterFrames(frames, action));
    }

    private static IEnumerator UntilThen(Func<bool> condition, Action action)
    {
        while (!condition()) yield return null;
        action();
    }

    private static IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return new Engine.WaitForSeconds(seconds);
        action();
    }

    private static IEnumerator AfterFrames(int frames, Action action)
    {
        for (var i = 0; i < frames; i++) yield return null;
        action();
    }
}
