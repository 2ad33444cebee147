using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// The board's taps in hammer mode: the screws and holes are taken out of the tap test, so a tap reaches the
/// plank under them, and the planks hand their taps to the hammer. Leaving the mode puts everything back.
/// </summary>
public static class HammerTaps
{
    private static Func<Vector2, IEnumerable<GameObject>>? kept, filter;

    /// <summary>True while the board is in hammer mode (a new run, which installs its own tap test, is not).</summary>
    public static bool IsOn => filter is not null && ReferenceEquals(Input.WorldHitTest, filter);

    public static void Enter()
    {
        if (IsOn) return;
        var test = Input.WorldHitTest;
        if (test is null) return;
        kept = test;
        filter = p => test(p).Where(go => go.GetComponent<Screw>() is null && go.GetComponent<Hole>() is null);
        Input.WorldHitTest = filter;
        SetPlankTaps(true);
    }

    public static void Exit()
    {
        if (IsOn) Input.WorldHitTest = kept;
        var was = filter is not null;
        kept = filter = null;
        if (was) SetPlankTaps(false);
    }

    private static void SetPlankTaps(bool on)
    {
        if (LevelHolder.Instance?.Level is not { } level) return;
        foreach (var shape in level.shapes)
        {
            if (!EngineObject.IsAlive(shape)) continue;
            foreach (var tap in shape.GameObject.GetComponentsInChildren<ShapeHammerTap>(includeInactive: true)) tap.Enabled = on;
        }
    }
}
