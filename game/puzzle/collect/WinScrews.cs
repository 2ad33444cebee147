using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The win's payment into the screw pass: with the pass open, outside the daily mode and without the skip booster,
/// the board's screws fly to the pass counter (the collection then opens the Win window), the pass is credited with
/// them and the counter is shown.
/// </summary>
public static class WinScrews
{
    /// <summary>
    /// Starts the collection when the win pays screws; true when it started (it then opens the Win window itself),
    /// false when the caller must open the Win window at once.
    /// </summary>
    public static bool TryStart(LevelManager manager, bool isUsingSkipBooster)
    {
        if (isUsingSkipBooster || GameManager.Existing?.gameMode == GameMode.Daily) return false;
        var pass = ScrewPass.Current;
        Level? board;
        try
        {
            if (!pass.IsUnlockBattlePass()) return false;
            board = manager.levelHolder?.Level;
            if (board is null) return false;
            try { ScrewCounterBadge.EnsureOnHud(board); }
            catch (Exception e) { Logger.LogError($"The screw counter could not be made: {e.Message}"); }
            var target = manager.collectScrewTrans is { } t && EngineObject.IsAlive(t.GameObject) ? t : CounterSpot(manager);
            manager.collectScrewTrans = target;
            if (!board.CollectScews(target)) return false;
        }
        catch (Exception e)
        {
            Logger.LogError($"The screw collection could not start: {e.Message}");
            return false;
        }
        // The flight is under way and opens the Win window; a failing intake or counter must not stop it.
        try
        {
            pass.AddLevelCompleted();
            pass.AddScrew(board.GetTotalScrew(), "win_level", "");
        }
        catch (Exception e) { Logger.LogError($"The screw pass could not take the win's screws: {e.Message}"); }
        try { MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePassCollectScrew); }
        catch (Exception e) { Logger.LogError($"The screw counter could not be shown: {e.Message}"); }
        return true;
    }

    /// <summary>The world point under the counter's place in the picture, as an object the screws fly to.</summary>
    private static Transform CounterSpot(LevelManager manager)
    {
        var spot = GameObject.Create("CollectScrewTarget", manager.Transform);
        var camera = CameraController.instance?.MainCamera ?? Camera.Main;
        var world = camera is not null && EngineObject.IsAlive(camera) ? camera.ScreenToWorld(ScrewCounterBadge.IconPicturePoint) : Vector2.Zero;
        spot.Transform.Position = new Vector3(world, 0);
        return spot.Transform;
    }
}
