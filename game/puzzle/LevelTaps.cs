using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The level's own steps that open its end windows (the command line's --window opens them this way): the
/// replay button's two ends, the time running out and the skip booster's win. Away from a level in play there
/// is nothing to end, and the window stays shut with one log line.
/// </summary>
public static class LevelTaps
{
    public static void Replay(ReplayAction action) => InPlay(action.ToString(), () => GameplayUIHandle.Replay(action));

    public static void Lose() => InPlay("Popup_Lose", () => GameplayController.instance!.GameLose());

    /// <summary>The skip booster's end of the board: the win on a one-stage level, the stage-won banner on a two-stage one.</summary>
    public static void Skip(bool stage) => InPlay(stage ? "Win_Stage" : "Win", () =>
    {
        var manager = LevelManager.Instance!;
        var firstOfTwo = manager.IsHaveMultiStageLevel && !manager.isLoadEndStage;
        if (firstOfTwo == stage) manager.LevelCompleted(true);
        else Logger.LogError(stage ? "Only the first board of a two-stage level ends in the stage-won banner" : "Only a one-stage level (or a second board) ends in the win");
    });

    private static void InPlay(string window, Action step)
    {
        var state = GameManager.Existing?.gameState;
        if (GameplayController.instance is null || GameplayUIHandle.instance is null || LevelManager.Instance is null || state is GameState.GameWin or GameState.GameLose)
            Logger.LogError($"The {window} window opens only over a level in play");
        else step();
    }
}
