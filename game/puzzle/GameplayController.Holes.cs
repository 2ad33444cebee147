/*
 * Warns the player when no hole of the level can take a screw, but only once that has lasted
 * through a confirmation time. StartCheckHole starts a repeating test; a test that finds no usable
 * hole starts a second routine, which looks again each frame and then calls CheckHole with the
 * warning as callback. While it runs, isChecking makes other tests return at once. A test that
 * finds a usable hole hides the strip.
 */
using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

public sealed partial class GameplayController
{
    /// <summary>How long the board must stay without a usable hole before the player is warned, seconds.</summary>
    public const float OutOfHoleConfirmSeconds = 3f;

    private bool isChecking;
    private Routine? doCheckHoleStep1;
    private Routine? doCheckHoleStep2;

    /// <summary>The out-of-holes strip is shown.</summary>
    public bool IsOutOfHolePanelShown { get; private set; }

    /// <summary>True when no hole of the level can take a screw now.</summary>
    public bool IsOutOfHole()
    {
        var level = LevelHolder.Instance?.Level;
        // Without a level the answer is false, which also ends a running confirmation.
        if (level is null) return false;
        foreach (var hole in level.allHoles)
            if (IsUsable(hole)) return false;
        return true;
    }

    private static bool IsUsable(Hole hole) =>
        IsAlive(hole) && hole.GameObject.ActiveInHierarchy && !hole.RequestAd && hole.OnBackground && hole.CanInsertScrew();

    public void StartCheckHole()
    {
        StopCheckHole();
        doCheckHoleStep1 = BoardRoutines.Start(CheckHoleStep1(), this);
    }

    private IEnumerator CheckHoleStep1()
    {
        var wait = new WaitForSeconds(timeDelayCheckHole);
        while (true)
        {
            yield return wait;
            // The routine may run on the routine host and outlive this component, so it ends
            // itself.
            if (!IsAlive(this)) yield break;
            CheckHole(null);
        }
    }

    /// <summary>One out-of-holes test (only while playing and not during a confirmation).</summary>
    public void CheckHole(Action? callback)
    {
        if (isChecking || GameManager.Existing?.gameState != GameState.Playing) return;
        var level = LevelHolder.Instance?.Level;
        if (level is null) return;
        foreach (var hole in level.allHoles)
        {
            if (!IsUsable(hole)) continue;
            HideOutOfHolePanel();
            return;
        }
        if (callback is not null) { callback(); return; }
        // While the strip is shown no new confirmation starts, so the warning is not repeated
        // until a usable hole hides it.
        if (!IsOutOfHolePanelShown) doCheckHoleStep2 = BoardRoutines.Start(CheckHoleStep2(), this);
    }

    private IEnumerator CheckHoleStep2()
    {
        isChecking = true;
        var remaining = OutOfHoleConfirmSeconds;
        while (IsAlive(this) && IsOutOfHole())
        {
            yield return null;
            remaining -= Time.DeltaTime;
            // The test is strict: at 0.5 s a frame, 3 reaches 0 after six frames and the seventh
            // ends the wait.
            if (remaining < 0) break;
        }
        // Cleared before the final CheckHole, which would otherwise return at its first test.
        isChecking = false;
        if (IsAlive(this)) CheckHole(WarnOutOfHole);
    }

    private void WarnOutOfHole()
    {
        ShowOutOfHolePanel();
        if (PrefInfo.IsEnableBoosterTips()) MessageSystem.TriggerEvent(MessageKey.Booster.HightlightBooster, true);
        var type = LevelManager.Instance?.levelType ?? LevelType.Normal;
        // One key per level, so levelID 12 gives "LevelShowFlashSalePack_12" and its stored 1
        // stops a second offer there.
        var key = string.Format(CultureInfo.InvariantCulture, "LevelShowFlashSalePack_{0}", levelID);
        if (type != LevelType.Normal && PrefInfo.IsEnableIAPGameplay() && Prefs.GetInt(key) != 1)
        {
            MessageSystem.TriggerEvent(MessageKey.IAP.ShowGameplaySalePack);
            Prefs.SetInt(key, 1);
        }
    }

    public void StopCheckHole()
    {
        doCheckHoleStep1?.Stop();
        doCheckHoleStep2?.Stop();
        doCheckHoleStep1 = doCheckHoleStep2 = null;
        // A routine stopped midway never reaches its own reset; left true, the flag would block
        // later tests.
        isChecking = false;
    }

    private void ShowOutOfHolePanel()
    {
        IsOutOfHolePanelShown = true;
        GameplayUI.instance?.ShowOutOfHolePanel();
    }

    private void HideOutOfHolePanel()
    {
        IsOutOfHolePanelShown = false;
        GameplayUI.instance?.HideOutOfHolePanel();
    }
}
