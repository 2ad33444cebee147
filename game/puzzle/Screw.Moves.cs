using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

public sealed partial class Screw
{
    /// <summary>
    /// Moves the screw into the hole: its pin goes there at once (the old place is free and the new one taken
    /// before anything moves), then the screw follows in <see cref="MoveDuration"/> while the board takes no tap.
    /// </summary>
    internal void MoveTo(Hole hole)
    {
        var target = hole.XYPosition;
        var pin = circleCollider2D.Transform;
        pin.SetParent(Transform.Parent);
        pin.Position = new Vector3(target, pin.Position.Z);
        LevelHolder.Instance?.Level?.WakeShapes();
        if (GameplayController.instance is { } flow) flow.IsCanClick = false;
        moving = Transform.TweenMove(new Vector3(target, 0), MoveDuration).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => Land(hole));
    }

    private void Land(Hole hole)
    {
        moving = null;
        if (GameplayController.instance is { } flow) flow.IsCanClick = true;
        var pin = circleCollider2D.Transform;
        pin.SetParent(Transform);
        OnTapped();
        // A move that lands after play stopped (a window, the end of the time) must not leave the screw selected.
        var holder = LevelHolder.Instance;
        if (holder is not null && ReferenceEquals(holder.SelectingScrew, this) && GameManager.Existing?.gameState != GameState.Playing)
            holder.ScrewBackSelectingScrew();
        ZPosition = -5;
        pin.LocalPosition = new Vector3(0, 0, 1);
        StartDoAddHole(0.5f);
        hole.DoActionUnDoTut(this);
    }

    /// <summary>How red a refused screw flashes, and how long each of its two flashes takes there and back.</summary>
    private static readonly Color RefusalTint = new(1f, 0.15f, 0.12f, 1f);
    private const float RefusalFlashSeconds = 0.12f;

    /// <summary>A move this screw cannot make: it flashes red twice as it drops back, so the player sees the no.</summary>
    public void FlashRefusal()
    {
        refusal?.Kill();
        display.Color = Color.White;
        refusal = display.TweenColor(RefusalTint, RefusalFlashSeconds).SetLoops(4, LoopType.Yoyo).SetEase(Ease.InOutSine)
            .SetTarget(this).OnKill(() => display.Color = Color.White);
    }

    /// <summary>
    /// A tap on a plank's wood with a screw selected asks to move the screw into the plank: refused with the
    /// knock of wood, and the screw drops back. Taps on the empty board leave the selection as it is.
    /// </summary>
    internal static void RefuseTapOnWood(Vector2 world, IReadOnlyList<GameObject> hits)
    {
        if (GameManager.Existing?.gameState != GameState.Playing || Input.IsPointerOverUI) return;
        if (GameplayController.instance is { IsCanClick: false }) return;
        if (LevelHolder.Instance is not { BoosterUsing: BoosterType.None, IsRemovingScrew: false, SelectingScrew: { } screw } holder) return;
        if (!hits.Any(h => h.GetComponentInParent<Shape>() is not null)) return;
        BoardAudio.Play(SoundSfx.WoodHard);
        screw.FlashRefusal();
        holder.ScrewBackSelectingScrew();
    }

    /// <summary>Flies the screw to the target and takes it off the board (the win's screw collection).</summary>
    public void CollectScrew(Transform targetTrans, float duraction)
    {
        StartDoActiveHoleMask(true, 0);
        Transform.TweenMove(targetTrans.Position, duraction).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            BoardAudio.Play(SoundSfx.GetScrew);
            GameObject.SetActive(false);
            MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateScrewCollect);
        });
    }

    /// <summary>Puts the screw back to its resting draw order once the "down" clip has played.</summary>
    public IEnumerator SetOrderDown(float duration)
    {
        while (duration > 0)
        {
            duration -= Time.DeltaTime;
            yield return null;
        }
        display.SortingOrder = 100;
    }

    public void StartDoAddHole(float timeDelay)
    {
        doAddHole?.Stop();
        doAddHole = BoardRoutines.Start(BoardRoutines.Guarded(DoAddHole(timeDelay)), this);
    }

    /// <summary>After the delay, finds the holes under the screw and switches their masks off.</summary>
    public IEnumerator DoAddHole(float timeDelay)
    {
        yield return new WaitForSeconds(timeDelay);
        listHole.Clear();
        var level = LevelHolder.Instance?.Level;
        if (level is not null)
        {
            var here = XYPosition;
            foreach (var hole in level.allHoles)
                if (IsAlive(hole) && hole.GameObject.ActiveInHierarchy && Vector2.Distance(hole.XYPosition, here) <= HoleSearchRadius)
                    listHole.Add(hole);
        }
        StartDoActiveHoleMask(false, 0);
    }

    public void StartDoActiveHoleMask(bool isActive, float timeDelay)
    {
        doAddHole?.Stop();
        doHoleMask?.Stop();
        doHoleMask = BoardRoutines.Start(BoardRoutines.Guarded(DoActiveHoleMask(isActive, timeDelay)), this);
    }

    public IEnumerator DoActiveHoleMask(bool isActive, float timeDelay)
    {
        if (listHole.Count == 0) yield break;
        if (timeDelay > 0) yield return new WaitForSeconds(timeDelay);
        else yield return null;
        foreach (var hole in listHole) if (IsAlive(hole)) hole.ActiveMask(isActive);
    }
}
