using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The hand pointer of the gameplay scene and the state of the two guided sequences that use it: the first move
/// of level 1 (a screw, then a hole) and the guided undo move of level 7. The board's screws and holes read the
/// flags kept here and decide their taps themselves.
/// </summary>
public sealed class TutorialManager : Component, IBoardTutorial
{
    /// <summary>Where the hand stands from the point it shows, world units (right and up).</summary>
    public static readonly Vector2 HandOffset = new(0.15f, 0.1f);

    public const float RestAngle = 2f, PressAngle = 24f;
    public const float FadeInSeconds = 0.3f, PressSeconds = 0.35f, HoldSeconds = 1.5f, ReleaseSeconds = 0.5f, FadeOutSeconds = 0.35f;

    public static TutorialManager? instance;

    /// <summary>The pointer, hidden when idle.</summary>
    public GameObject? hand;

    /// <summary>The turning part of the pointer; the picture hangs from it.</summary>
    public Transform? rotor;

    /// <summary>The hand picture that fades.</summary>
    public SpriteRenderer? view;

    /// <summary>The ripple played at each press of the hand.</summary>
    public ParticleSystem? touchEffect;

    public Sequence? handRotateLoop;
    private Tween? fade;

    /// <summary>Keeps the HUD from taking touches while the hand is shown; it lapses by itself if the hand goes.</summary>
    private TouchHold? hudHold;

    /// <summary>How long a hold on the HUD may last at most: the player may look at the hand for a long while.</summary>
    public const float HudHoldSeconds = 3600f;
    private int tutorialStep;

    /// <summary>
    /// The first-level tutorial runs in this scene: level 1 began with the hand on its first screw. Otherwise (any
    /// other level, a done tutorial, a level 1 without a screw or a hole to show) the board sees step 0 always and
    /// never holds a screw tap back, whatever the saved flag says.
    /// </summary>
    public bool IsFirstLevelRunning { get; private set; }

    public int TutorialStep
    {
        get => IsFirstLevelRunning ? tutorialStep : 0;
        set { if (IsFirstLevelRunning) tutorialStep = value; }
    }

    public bool isUndoTutTime { get; set; }

    public int undoStep { get; set; }

    /// <summary>The hand is shown (it may still be fading out).</summary>
    public bool IsHandShown => hand is not null && hand.ActiveSelf;

    /// <summary>The first-level tutorial has been done, on this device, for good.</summary>
    public static bool IsCompleted => Prefs.GetInt(KeyUtils.PlayerCompletedTutorial) == 1;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        ReleaseHud();
        StopLoop();
        fade?.Kill();
        if (ReferenceEquals(instance, this)) instance = null;
        if (LevelHolder.Instance is { } holder && ReferenceEquals(holder.Tutorial, this)) holder.Tutorial = null;
    }

    /// <summary>The first-level hand: shows only while the tutorial is not done and the player is on level 1.</summary>
    public void ShowHand(Vector2 worldPosition)
    {
        if (!IsFirstLevelRunning || IsCompleted || DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent() != 1) return;
        TutorialStep++;
        ShowHandView(worldPosition);
    }

    /// <summary>Shows the hand over a point and starts its press loop, without any test.</summary>
    public void ShowHandView(Vector2 worldPosition)
    {
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, false);
        HandLayer(true);
        StopLoop();
        fade?.Kill();
        if (rotor is not null) rotor.LocalRotation = RestAngle;
        if (view is not null) view.Alpha = 0f;
        if (hand is null) return;
        hand.Transform.Position = new Vector3(worldPosition + HandOffset, hand.Transform.Position.Z);
        hand.SetActive(true);
        // taken once the hand shows: the hold lasts while it does
        if (hudHold is not { IsHeld: true }) hudHold = TouchLock.Take("The tutorial hand", HudHoldSeconds, HoldsHud);
        if (view is null) { StartLoop(); return; }
        fade = view.TweenFade(1f, FadeInSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(StartLoop);
    }

    /// <summary>Ends the first-level tutorial (its flag is saved at once) and fades the hand out.</summary>
    public void HideHand()
    {
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        try { Prefs.Save(); }
        catch (Exception e) { Logger.LogError($"The tutorial's flag could not be saved: {e.Message}"); }
        ReleaseHud();
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
        StopLoop();
        if (rotor is not null) rotor.LocalRotation = RestAngle;
        fade?.Kill();
        void Gone()
        {
            hand?.SetActive(false);
            MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
        }
        if (view is null || hand is null || !hand.ActiveSelf) { Gone(); return; }
        fade = view.TweenFade(0f, FadeOutSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(Gone);
    }

    /// <summary>The hand picture's sorting layer: over the interface, or with the board.</summary>
    public void HandLayer(bool isUI)
    {
        var layer = isUI ? "UI" : "Default";
        if (view is not null) view.SortingLayerName = layer;
        if (touchEffect is not null) touchEffect.SortingLayerName = layer;
    }

    /// <summary>True while the guided undo move waits for its first screw tap.</summary>
    public bool UndoStep1() => isUndoTutTime && TutorialStep == 0;

    /// <summary>
    /// The start of level 1 as its start banner ends: the hand goes on the board's first screw. A board without
    /// a screw or a free hole cannot be shown; that is logged and the level plays without the tutorial.
    /// </summary>
    public void StartFirstLevel(Level? board)
    {
        if (IsCompleted) return;
        var screw = board?.screws.FirstOrDefault(s => IsAlive(s) && s.GameObject.ActiveInHierarchy);
        var hole = board?.Holes.FirstOrDefault(h => IsAlive(h));
        if (screw is null || hole is null)
        {
            Logger.LogError($"Level 1 has no {(screw is null ? "screw" : "hole")} to show; it is played without the tutorial");
            TurnOff();
            return;
        }
        tutorialStep = 0;
        IsFirstLevelRunning = true;
        ShowHand(screw.XYPosition);
    }

    /// <summary>Stops the first-level tutorial for this scene: the hand goes, the HUD takes touches and no tap is held back.</summary>
    public void TurnOff()
    {
        IsFirstLevelRunning = false;
        ReleaseHud();
        StopLoop();
        fade?.Kill();
        hand?.SetActive(false);
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true);
    }

    /// <summary>
    /// The HUD stays held only while the hand shows on a level in play: a level lost to the clock (or left) during a
    /// guided move gives touches back at once, so its windows can be used.
    /// </summary>
    private bool HoldsHud() => IsAlive(this) && IsHandShown && GameManager.Existing?.gameState is null or GameState.Playing or GameState.Prepare;

    private void ReleaseHud()
    {
        hudHold?.Release();
        hudHold = null;
    }

    private void StartLoop()
    {
        StopLoop();
        if (rotor is null) return;
        var seq = new Sequence().SetTarget(this);
        seq.Append(rotor.TweenLocalRotate(PressAngle, PressSeconds).SetEase(Ease.Linear));
        seq.AppendCallback(Press);
        seq.AppendInterval(HoldSeconds);
        seq.Append(rotor.TweenLocalRotate(RestAngle, ReleaseSeconds).SetEase(Ease.Linear));
        seq.SetLoops(-1);
        handRotateLoop = seq;
    }

    private void Press()
    {
        if (touchEffect is null) return;
        touchEffect.Stop(clear: true);
        touchEffect.GameObject.SetActive(true);
        touchEffect.Play();
    }

    private void StopLoop()
    {
        handRotateLoop?.Kill();
        handRotateLoop = null;
        if (touchEffect is null) return;
        touchEffect.Stop(clear: true);
        touchEffect.GameObject.SetActive(false);
    }
}
