/*
 * Plays the banner between two stages and runs the caller's callback when it is over. Show keeps
 * the callback in pending and starts Steps, a coroutine that times the captions, the flying tick
 * and the stage dots taken from GameplayUIHandle. When Steps ends, early or in full, the closing
 * action in Animate runs the callback and then hides the banner.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The stage-won banner of two-stage levels: "Round N" and its caption pop in, then a check mark flies from the
/// board to the HUD's stage dot; then the next stage loads or the level is won (the callback), and the banner ends.
/// </summary>
public sealed class WinStagePanel : Popup
{
    public Image? blackPanel;
    public Label? txtRound;
    public Label[] txtCompleted = [];
    public GameObject? tick;
    private Action? pending;

    protected override void OnEnable() => MessageSystem.StartListening<int, Action>(MessageKey.Panel.ShowRoundCompleted, Show);

    protected override void OnDisable() => MessageSystem.StopListening<int, Action>(MessageKey.Panel.ShowRoundCompleted, Show);

    public void Show(int stage, Action callback)
    {
        pending = callback;
        try
        {
            if (blackPanel is { } dim)
            {
                dim.Color = dim.Color with { A = 0 };
                dim.TweenColor(dim.Color with { A = 0.2f }, 0.5f).SetEase(Ease.Linear).SetTarget(this);
            }
            PushPlacement(Placement.Win_Stage);
            if (txtRound is not null) txtRound.Text = string.Format(CultureInfo.InvariantCulture, "Round {0}", stage);
            base.Show();
        }
        catch (Exception e) { Logger.LogError($"The stage-won banner could not be shown: {e.Message}"); }
        // Outside the try, so a display error does not cost the level its callback.
        Animate(stage > 1);
    }

    private void Animate(bool isEndStage) => StartCoroutine(BannerGuard.Guarded("The stage-won banner", Steps(isEndStage), () =>
    {
        // The field is emptied before the call, so the callback runs once, and a new banner shown
        // from inside it can set pending without having it wiped afterwards.
        var callback = pending;
        pending = null;
        BannerGuard.Run("The stage-won banner's end", callback);
        BannerGuard.Run("The stage-won banner", Hide);
    }));

    private IEnumerator Steps(bool isEndStage)
    {
        foreach (var label in txtCompleted) PopCaption(label);
        // The captions take 0.5 + 0.25 + 0.35 = 1.1 s, so the tick starts while they finish
        // shrinking.
        yield return new WaitForSeconds(1f);
        BannerGuard.At("stage.tick");
        if (blackPanel is { } dim) dim.TweenColor(dim.Color with { A = 0 }, 0.5f).SetDelay(0.35f).SetEase(Ease.Linear).SetTarget(this);
        var dots = GameplayUIHandle.instance?.stageDisplays ?? [];
        // Stage 1 marks dot 0 and any later stage marks dot 1. A missing dot gives null, which
        // skips the flight.
        var dot = dots.ElementAtOrDefault(isEndStage ? 1 : 0);
        if (tick is not null && dot is not null)
        {
            var t = tick.Transform;
            t.Position = BoardOnCanvas(t.Position.Z) ?? t.Position;
            t.LocalScale = new Vector3(0, 0, 1);
            tick.SetActive(true);
            yield return t.TweenScale(new Vector3(1.2f, 1.2f, 1), 0.4f).SetEase(Ease.Linear).SetTarget(this).WaitForCompletion();
            yield return t.TweenScale(Vector3.One, 0.25f).SetEase(Ease.Linear).SetTarget(this).WaitForCompletion();
            // Not yielded: the shrink runs alongside the 1 s move below, and both end together at
            // the dot.
            t.TweenScale(new Vector3(0.3f, 0.3f, 1), 1f).SetEase(Ease.Linear).SetTarget(this);
            yield return t.TweenMove(dot.Transform.Position, 1f).SetEase(Ease.InBack).SetTarget(this).WaitForCompletion();
            tick.SetActive(false);
        }
        AudioManager.instance?.PlaySfx(SoundSfx.Protome);
        // Leaving here still leads to the closing action, so the level goes on without its dots.
        if (dot is null) yield break;
        dot.LoadState(true);
        var dt = dot.Transform;
        yield return dt.TweenScale(new Vector3(1.2f, 1.2f, 1), 0.15f).SetTarget(dot).WaitForCompletion();
        // Kept rather than yielded at once, so the next dot can grow during the same 0.5 s; the
        // wait comes at the end.
        var settle = dt.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetTarget(dot);
        if (!isEndStage && dots.ElementAtOrDefault(1) is { } next)
        {
            next.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
            next.LoadState(false);
            next.Transform.TweenScale(Vector3.One, 0.5f).SetTarget(next);
        }
        yield return settle.WaitForCompletion();
    }

    /// <summary>Where the board stands on the canvas, which runs up while the picture runs down; null without a board or camera.</summary>
    public static Vector3? BoardOnCanvas(float z)
    {
        var board = LevelManager.Instance?.board;
        var camera = CameraController.instance?.MainCamera ?? Camera.Main;
        // A destroyed object can still be referenced, so both are tested for life as well as for
        // null.
        if (board is null || !IsAlive(board.GameObject) || camera is null || !IsAlive(camera)) return null;
        var p = camera.WorldToScreen(new Vector2(board.Position.X, board.Position.Y));
        // Flips the vertical axis: on a screen 1000 high, a picture y of 300 becomes 700. The
        // caller's z is passed through to keep its depth.
        return new Vector3(p.X, Screen.Height - p.Y, z);
    }

    private void PopCaption(Label label)
    {
        var t = label.Transform;
        label.Color = label.Color with { A = 0 };
        t.LocalScale = new Vector3(0, 0, 1);
        // Append starts a step after the previous one and Join runs beside it: fade and grow
        // together, a pause, then fade and shrink together.
        var seq = new Sequence().SetTarget(this);
        seq.Append(label.TweenColor(label.Color with { A = 1 }, 0.5f));
        seq.Join(t.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.25f);
        seq.Append(label.TweenColor(label.Color with { A = 0 }, 0.35f));
        seq.Join(t.TweenScale(new Vector3(0, 0, 1), 0.35f).SetEase(Ease.InBack));
    }
}
