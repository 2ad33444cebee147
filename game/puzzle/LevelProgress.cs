/*
 * Drives the level timer from set-up to loss. SetupView stores the time, fills the bar and either
 * puts the game into play at once or leaves that to ScaledIn, which runs when the scale-in tween
 * completes. From then on Update lowers duration and fill each frame through SetFill and
 * WriteText, and latches two flags so that each warning starts once per approach. BoostTime clears
 * those latches, so Update can raise the warnings again. The bar's rate, amount, must be
 * recomputed whenever maxDuration changes, or bar and text drift apart.
 */
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The level's count-down: "mm:ss" and a bar that empties as the time runs, counting only while playing. It warns
/// in the last 11 s (pulsing red) and with a sound in the last 4 s, and loses the level when one second is left.
/// </summary>
public sealed class LevelProgress : Component
{
    public static LevelProgress? Instance { get; private set; }

    public const float WarningSeconds = 11f;
    public const float SoundSeconds = 4f;
    public const float LoseSeconds = 1f;

    public Label? txtTimeCountDown;
    public Color defaultColor = Color.White;
    public Image? fillProgress;
    public float duration;
    public float maxDuration;
    /// <summary>
    /// Bar fill lost per second of play, derived from maxDuration.
    /// </summary>
    public float amount;
    private Tween? doTextColor;
    private Sequence? sequence;
    /// <summary>
    /// Latch set by Update once the pulse runs; without it the pulse would restart every frame.
    /// </summary>
    public bool isWarningTimeOut;
    public bool isPlaySoundWarning;
    public bool isShowingTutBoosterPop;
    private float fill = 1f;
    private string text = "00:00";

    /// <summary>The text shown.</summary>
    public string Text => text;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Fill => fill;

    /// <summary>The timer is shown.</summary>
    public bool IsShown => GameObject.ActiveSelf;

    protected override void Awake() => Instance = this;

    protected override void OnDisable() => KillTweens();

    protected override void OnDestroy()
    {
        KillTweens();
        // Clears the reference only if it is still this one, so a timer that registered later
        // stays reachable.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>"mm:ss" of a time left in seconds (61.7 s shows 01:01).</summary>
    public static string FormatTime(float seconds)
    {
        // Minutes are not carried into hours: 3661 s gives m = 61 and s = 1, shown as 61:01.
        var m = (int)MathF.Floor(seconds / 60f);
        var s = (int)MathF.Floor(seconds - 60f * m);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s);
    }

    /// <summary>Sets the timer up for a level or stage; with the animation the level begins when the timer has scaled in.</summary>
    public void SetupView(float duration, bool isResetTime, bool isDoAnimation)
    {
        var early = PrefInfo.IsEnableTutBoosterShowEarly();
        var gm = GameManager.Instance;
        if (LevelManager.Instance is { dontUseTime: true })
        {
            GameObject.SetActive(false);
            if (gm is not null) gm.gameState = GameState.Playing;
            if (GameplayController.instance?.IsShowTutBoosterTime() != true) gm?.ShowIAPPack();
            return;
        }
        if (isWarningTimeOut) StopWarningTimeOut();
        this.duration = maxDuration = duration;
        // The bar spans the time down to LoseSeconds, not to zero: 61 s gives 1/60 per second, so
        // it is empty when 1 s is left. At 1 s or less the divisor would be zero or negative,
        // hence the fixed rate.
        amount = duration > 1 ? 1f / (duration - 1) : 1f;
        SetFill(1);
        // Forces WriteText to write even when the whole second matches the last one written.
        written = int.MinValue;
        WriteText();
        if (!isDoAnimation || isResetTime)
        {
            GameObject.SetActive(true);
            Transform.LocalScale = Vector3.One;
            if (gm is not null) gm.gameState = GameState.Playing;
            return;
        }
        // Read before the animation starts, because ScaledIn tests this saved answer rather than
        // asking again.
        if (early) isShowingTutBoosterPop = GameplayController.instance?.IsShowTutBoosterTime() == true;
        // Raycasts stay off during the scale-in; ScaledIn, or Arrived when the undo hint is due,
        // turns them on again.
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, false);
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, 1f).SetEase(Ease.OutBack).SetTarget(this).OnComplete(() => ScaledIn(early));
    }

    /// <summary>
    /// Finishes an animated set-up. Each early return skips the pack offer, the change to Playing
    /// and the raycast event; when the undo hint caused it, Arrived does the last two instead.
    /// </summary>
    private void ScaledIn(bool early)
    {
        var gm = GameManager.Instance;
        if (early)
        {
            if (isShowingTutBoosterPop) return;
        }
        else if (GameplayController.instance?.IsShowTutBoosterTime() == true || IsShowUnlimitUndoItem()) return;
        gm?.ShowIAPPack();
        // Until the pack offers are in the game ShowIAPPack may leave the state as it was; the level starts here.
        if (gm is not null && gm.gameState == GameState.Prepare) gm.gameState = GameState.Playing;
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
    }

    /// <summary>
    /// Thresholds are tested before time is taken off, so one crossed in this frame takes effect on
    /// the next counted frame. The two gates come first, so a halted timer starts no warning
    /// either.
    /// </summary>
    protected override void Update()
    {
        if (LevelManager.Instance is not { } manager || manager.IsCanNotReduceTime()) return;
        if (GameManager.Existing?.gameState != GameState.Playing) return;
        if (!isWarningTimeOut && duration <= WarningSeconds)
        {
            DoWarningTimeOut();
            isWarningTimeOut = true;
        }
        if (duration <= SoundSeconds && !isPlaySoundWarning)
        {
            BoardAudio.Play(SoundSfx.TimeOut);
            isPlaySoundWarning = true;
        }
        if (duration <= LoseSeconds)
        {
            text = "<color=red>00:00</color>";
            // The red text bypassed WriteText, so the remembered second is dropped and the next
            // WriteText replaces it.
            written = int.MinValue;
            if (txtTimeCountDown is not null) txtTimeCountDown.Text = text;
            GameplayController.instance?.GameLose();
            StopWarningTimeOut();
            return;
        }
        duration -= Time.DeltaTime;
        SetFill(fill - amount * Time.DeltaTime);
        WriteText();
    }

    /// <summary>Adds seconds; a boost past the limit raises the limit. The warnings start again below their thresholds.</summary>
    public void BoostTime(float timeBoost)
    {
        StopPlayWarningSound();
        StopWarningTimeOut();
        // With 61 s at most and 11 s left, the fill is 10/60; adding 30 s gives 41 s and 40/60.
        // With 31 s left, adding 60 s raises the limit to 91 s, and 30/60 + 60/90 is clamped to a
        // full bar.
        var n = duration + timeBoost;
        if (n > maxDuration) maxDuration = n;
        amount = maxDuration > 1 ? 1f / (maxDuration - 1) : 1f;
        duration = Math.Clamp(n, 0, maxDuration);
        SetFill(fill + amount * timeBoost);
        WriteText();
        // Ends the earlier flash before the label's colour is read as the one to return to.
        doTextColor?.Kill(true);
        if (txtTimeCountDown is { } label)
        {
            var former = label.Color;
            doTextColor = label.TweenColor(new Color(1, 0.92156863f, 0.015686275f, 1), 0.3f).SetLoops(4, LoopType.Yoyo)
                .SetDelay(0.1f).SetEase(Ease.InOutSine).SetTarget(this).OnComplete(() => label.Color = former);
        }
    }

    public int GetTimeLeft() => (int)duration;

    /// <summary>
    /// Starts the endless pulse: 0.5 s growing and reddening, 0.5 s held, 0.5 s back, 0.5 s rest,
    /// so 2 s a cycle. It leaves isWarningTimeOut to the caller.
    /// </summary>
    public void DoWarningTimeOut()
    {
        sequence?.Kill();
        if (txtTimeCountDown is not { } label) return;
        var t = label.Transform;
        sequence = new Sequence().SetTarget(this);
        sequence.Append(t.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear));
        sequence.Join(label.TweenColor(new Color(1, 0, 0, 1), 0.5f).SetEase(Ease.Linear));
        sequence.AppendInterval(0.5f);
        sequence.Append(t.TweenScale(1f, 0.5f).SetEase(Ease.Linear));
        sequence.Join(label.TweenColor(defaultColor, 0.5f).SetEase(Ease.Linear));
        sequence.AppendInterval(0.5f);
        sequence.SetLoops(-1);
    }

    /// <summary>
    /// Killing the pulse can leave the label part red and enlarged, so colour and scale are put
    /// back here.
    /// </summary>
    public void StopWarningTimeOut()
    {
        isWarningTimeOut = false;
        sequence?.Kill();
        sequence = null;
        if (txtTimeCountDown is { } label)
        {
            label.Color = defaultColor;
            label.Transform.TweenScale(1f, 0.25f).SetTarget(this);
        }
    }

    public void StopPlayWarningSound()
    {
        isPlaySoundWarning = false;
        AudioManager.instance?.StopGamePlaySfx(SoundSfx.TimeOut, 0);
    }

    /// <summary>The first-use hint of the unlimited undo, when due.</summary>
    public bool IsShowUnlimitUndoItem()
    {
        var window = DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>();
        // False means no hint is due, and ScaledIn goes on to start the level itself.
        if (!window.IsCanDoShowUnlimitUndoAction() || !window.IsFirstTimeTakeUndo()) return false;
        // Runs once the hint has been delivered, by either path below: records its use, resumes
        // play and restores input.
        void Arrived()
        {
            window.UsingShowUndo();
            var gm = GameManager.Existing;
            // The flight takes time, so a level won or lost meanwhile must not be put back into
            // play.
            if (gm is not null && gm.gameState is not (GameState.GameWin or GameState.GameLose)) gm.gameState = GameState.Playing;
            MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
            MessageSystem.TriggerEvent(MessageKey.Booster.UpdateViewUnlimitUndo);
        }
        // With no effect manager there is no flight to wait for, so the arrival step runs before
        // returning.
        if (RewardEffectManager.instance is not { } effects)
        {
            Arrived();
            return true;
        }
        effects.ShowEffect(BoosterFlight.Of(RewardEffectType.UndoUnlimit, BoosterManager.instance?.boosters[2]?.Transform,
            () => { if (IsAlive(this)) Arrived(); }), null, 1, true);
        return true;
    }

    /// <summary>
    /// Keeps the clamped value even without an image, since Update and BoostTime compute the next
    /// fill from it.
    /// </summary>
    private void SetFill(float value)
    {
        fill = Math.Clamp(value, 0f, 1f);
        if (fillProgress is not null) fillProgress.FillAmount = fill;
    }

    // the whole seconds the text was last written for: the timer counts every frame, its text changes once a second
    private int written = int.MinValue;

    private void WriteText()
    {
        var whole = (int)MathF.Floor(duration);
        if (whole == written) return;
        written = whole;
        text = FormatTime(duration);
        if (txtTimeCountDown is not null) txtTimeCountDown.Text = text;
    }

    private void KillTweens()
    {
        doTextColor?.Kill();
        sequence?.Kill();
    }
}
