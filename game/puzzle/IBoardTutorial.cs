using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>
/// What the board asks of the tutorial guide (the first-level hand and the guided undo of level 7). A scene
/// without a guide plays every level untutored.
/// </summary>
public interface IBoardTutorial
{
    /// <summary>The first-level tutorial's step: 1 before the first screw tap.</summary>
    int TutorialStep { get; set; }

    /// <summary>The guided undo move is running; the undo booster's introduction switches it on and off.</summary>
    bool isUndoTutTime { get; set; }

    /// <summary>Taps seen during the guided undo move.</summary>
    int undoStep { get; set; }

    /// <summary>Shows the hand over a world point.</summary>
    void ShowHand(Vector2 worldPosition);

    /// <summary>Shows the hand without its own tests.</summary>
    void ShowHandView(Vector2 worldPosition);

    /// <summary>Hides the hand; ends the first-level tutorial.</summary>
    void HideHand();
}
