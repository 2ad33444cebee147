using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// The board's taps in hammer mode: the screws and holes are taken out of the tap test, so a tap reaches the
/// plank under them, and the planks hand their taps to the hammer. Leaving the mode puts everything back.
/// </summary>
public static class HammerTaps
{
    private static Func<Vector2, IEnumerable<GameObject>>? kept;

    /// <summary>True while the board is in hammer mode.</summary>
    public static bool IsOn => kept is not null;

    public static void Enter()
    {
        if (kept is not null) return;
        var test = Input.WorldHitTest;
        if (test is null) return;
        kept = test;
        Input.WorldHitTest = p => test(p).Where(go => go.GetComponent<Screw>() is null && go.GetComponent<Hole>() is null);
        SetPlankTaps(true);
    }

    public static void Exit()
    {
        if (kept is null) return;
        Input.WorldHitTest = kept;
        kept = null;
        SetPlankTaps(false);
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
