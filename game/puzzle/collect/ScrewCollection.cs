using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// One run of the win's screw collection: every screw left on the board swells, then the screws leave one
/// after another, spread evenly over <see cref="SpreadSeconds"/>, each flying for the same time to the counter;
/// half a second after the last one leaves, the counter is put back and the Win window is asked for.
/// Whatever fails on the way is logged and ends the flights, but the counter is still put back and the Win
/// window still asked for, so a level is never left won with nothing to tap.
/// </summary>
public sealed class ScrewCollection(Level board, Transform targetTrans)
{
    public const float SwellScale = 1.35f, SwellSeconds = 0.5f, SpreadSeconds = 1.5f, EndSeconds = 0.5f;

    /// <summary>Called at each step with its name; tests throw from it to check that the Win window still opens.</summary>
    internal static Action<string>? Step;

    /// <summary>The flight time of one screw: the spread over the screws that take part (infinite for none).</summary>
    public float duraction { get; private set; }

    /// <summary>The screw being handled.</summary>
    public Screw? screw { get; private set; }

    public IEnumerator Routine()
    {
        // The HUD waits while the screws fly (no replay of a won level); the hold goes with the board if the scene does.
        var hold = TouchLock.Take("The screw collection", TouchLock.DefaultTimeLimit, () => EngineObject.IsAlive(board) && board.GameObject.ActiveInHierarchy);
        return BannerGuard.Guarded("The screw collection", Steps(), () =>
        {
            hold.Release();
            Finish();
        });
    }

    private IEnumerator Steps()
    {
        duraction = SpreadSeconds / board.GetTotalScrew();
        foreach (var s in board.screws)
        {
            if (!InPlay(s)) continue;
            Step?.Invoke("swell");
            s.Transform.TweenScale(SwellScale, SwellSeconds).SetEase(Ease.OutBack).SetTarget(s);
        }
        yield return new WaitForSeconds(SwellSeconds);
        // A copy: a screw that lands deactivates itself while the walk goes on.
        foreach (var s in board.screws.ToList())
        {
            if (!InPlay(s)) continue;
            screw = s;
            yield return new WaitForSeconds(duraction);
            if (!InPlay(s)) continue;
            Step?.Invoke("fly");
            s.CollectScrew(targetTrans, duraction);
        }
        screw = null;
        yield return new WaitForSeconds(EndSeconds);
    }

    private static bool InPlay(Screw s) => EngineObject.IsAlive(s) && s.GameObject.ActiveInHierarchy;

    /// <summary>The end messages: the counter goes back, then the Win window; each runs even if the other fails.</summary>
    private static void Finish()
    {
        try
        {
            Step?.Invoke("end");
            MessageSystem.TriggerEvent(MessageKey.Panel.HideBattlePassCollectScrew);
        }
        catch (Exception e) { Logger.LogError($"The screw counter could not be put back: {e.Message}"); }
        WinWindow.Open();
    }
}
