using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The introduction panel (<see cref="Placement.Panel_TutBooster"/>): lifts the introduced booster's button (and
/// for more time the timer) above its dark backdrop, drawing them above it where they stand, points at it and waits for the tap, which is a free use. For
/// undo its first showing starts the guided move on the board instead and shows nothing, so that there is a move
/// to take back. Whatever fails, the panel puts the bar back and hands play back.
/// </summary>
public sealed class TutorialBoosterPanel : Popup
{
    /// <summary>How long the more-time panel stays after the tap, while the icon flies to the timer, seconds.</summary>
    public const float MoreTimeDelay = 1.25f;

    public Label? txtContent;
    public RectTransform? arrow;
    public BoosterType boosterType;
    private Sequence? sequence;
    private Booster? lifted;
    private RectTransform? liftedTimer;
    private bool hiding;

    protected override void OnEnable()
    {
        MessageSystem.StartListening<BoosterType>(MessageKey.Panel.ShowTutorial, Show);
        MessageSystem.StartListening(MessageKey.Panel.HideTutorial, Hide);
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        MessageSystem.StopListening<BoosterType>(MessageKey.Panel.ShowTutorial, Show);
        MessageSystem.StopListening(MessageKey.Panel.HideTutorial, Hide);
    }

    /// <summary>Play goes on: the level is Playing again unless it has ended.</summary>
    public static void HandPlayBack()
    {
        if (GameManager.Existing is { } gm && gm.gameState is not (GameState.GameWin or GameState.GameLose)) gm.gameState = GameState.Playing;
    }

    public void Show(BoosterType type)
    {
        try
        {
            if (type == BoosterType.Undo && Prefs.GetInt(KeyUtils.PlayerCompletedUndoTutorial) == 0 && StartGuidedUndo()) return;
            if (BoosterTexts.ButtonIndex(type) < 0)
            {
                Logger.LogError($"The booster introduction panel was asked for {type}, which has no button; play goes on");
                Finish();
                base.Hide();
                return;
            }
            if (!TutBooster(type))
            {
                // Nothing to point at: a panel waiting for a tap on a missing button would hold the level for ever.
                Finish();
                base.Hide();
                return;
            }
            if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
            PushPlacement(Placement.Panel_TutBooster);
            PlayShowAnimation(base.Show, ShowSeconds);
        }
        catch (Exception e)
        {
            Logger.LogError($"The booster introduction panel failed: {e.Message}");
            BoosterGuard.Run("Putting the booster bar back", PutBack);
            Finish();
            base.Hide();
        }
    }

    /// <summary>
    /// The undo's first showing: the hand points at the board's second screw and play goes on; the panel shows
    /// nothing and keeps no type. False (logged) when the board has no second screw or no guide: the guided move is
    /// skipped and the undo button is lifted at once.
    /// </summary>
    private bool StartGuidedUndo()
    {
        var holder = LevelHolder.Instance;
        var screws = holder?.Level?.screws;
        if (holder?.Tutorial is not { } guide || screws is null || screws.Count < 2 || !IsAlive(screws[1]))
        {
            Logger.LogError("The guided undo move needs a guide and a second screw on the board; it is skipped");
            Prefs.SetInt(KeyUtils.PlayerCompletedUndoTutorial, 1);
            return false;
        }
        guide.isUndoTutTime = true;
        guide.ShowHandView(screws[1].XYPosition);
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Playing;
        return true;
    }

    /// <summary>The draw order of what the panel lifts: just above the panel's own.</summary>
    public const int LiftedOrder = WindowFrame.NormalOrder + 5;

    /// <summary>True while the object is drawn, and takes its taps, above the panel.</summary>
    public static bool IsLifted(Component c) => c.GameObject.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true };

    /// <summary>Draws an object of the HUD above the panel where it stands, so it keeps its place in the bar.</summary>
    private static void Lift(GameObject go, bool on)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas is null)
        {
            if (!on) return;
            canvas = go.AddComponent<Canvas>();
        }
        canvas.OverrideSorting = on;
        canvas.SortingOrder = LiftedOrder;
        canvas.Enabled = on;
    }

    private bool TutBooster(BoosterType type)
    {
        boosterType = type;
        if (txtContent is not null) txtContent.Text = BoosterTexts.PanelText(type);
        var manager = BoosterManager.instance;
        if (type == BoosterType.MoreTime && manager?.timeView is { } timer && IsAlive(timer))
        {
            Lift(timer.GameObject, true);
            liftedTimer = timer;
        }
        return SetUpViewBooster(BoosterTexts.ButtonIndex(type));
    }

    private bool SetUpViewBooster(int index)
    {
        var manager = BoosterManager.instance;
        if (manager is null || index < 0 || index >= manager.boosters.Length || manager.boosters[index] is not { } button || !IsAlive(button))
        {
            Logger.LogError($"The booster bar has no button at {index} to introduce");
            return false;
        }
        lifted = button;
        Lift(button.GameObject, true);
        button.AddListenerTutAction(Hide);
        if (button.Transform is RectTransform rt) DoArrowAnimation(rt.PictureRect);
        return true;
    }

    /// <summary>The arrow bobs just above the button (the panel fills the picture; its y runs up).</summary>
    private void DoArrowAnimation(Rect button)
    {
        if (arrow is null) return;
        arrow.GameObject.SetActive(true);
        arrow.Place(Vector2.Zero, new Vector2(button.Center.X, Screen.Height - button.Y + 100), arrow.SizeDelta);
        arrow.SetAsLastSibling();
        var rest = arrow.AnchoredPosition;
        sequence?.Kill();
        sequence = new Sequence().SetTarget(this);
        sequence.AppendInterval(0.1f);
        sequence.Append(Tween.To(() => arrow.AnchoredPosition.Y, y => arrow.AnchoredPosition = new Vector2(rest.X, y), rest.Y + 40, 0.3f).SetEase(Ease.Linear));
        sequence.Append(Tween.To(() => arrow.AnchoredPosition.Y, y => arrow.AnchoredPosition = new Vector2(rest.X, y), rest.Y, 0.3f).SetEase(Ease.Linear));
        sequence.SetLoops(-1);
    }

    /// <summary>Puts the lifted button (and timer) back and closes; play resumes when the panel has faded.</summary>
    public override void Hide()
    {
        if (hiding) return;
        hiding = true;
        // A panel on its way out leaves the next showing to the next panel.
        MessageSystem.StopListening<BoosterType>(MessageKey.Panel.ShowTutorial, Show);
        var delay = boosterType == BoosterType.MoreTime ? MoreTimeDelay : 0f;
        if (UtilityManager.Instance is { } host && delay > 0) host.StartCoroutine(HideLater(delay));
        else HideNow();
    }

    private IEnumerator HideLater(float delay)
    {
        var hold = TouchLock.Take("The booster introduction closes", delay + 2f);
        if (arrow is not null) arrow.GameObject.SetActive(false);
        yield return new WaitForSeconds(delay);
        hold.Release();
        if (IsAlive(this)) HideNow();
    }

    private void HideNow()
    {
        sequence?.Kill();
        if (arrow is not null) arrow.GameObject.SetActive(false);
        BoosterGuard.Run("Putting the booster bar back", PutBack);
        if (boosterType == BoosterType.None)
        {
            // the guided undo's panel showed nothing; it goes at once
            base.Hide();
            Finish();
            return;
        }
        PlayHideAnimation(() =>
        {
            base.Hide();
            Finish();
        });
    }

    private void PutBack()
    {
        if (boosterType == BoosterType.Undo && LevelHolder.Instance?.Tutorial is { } guide) guide.isUndoTutTime = false;
        if (liftedTimer is not null && IsAlive(liftedTimer)) Lift(liftedTimer.GameObject, false);
        liftedTimer = null;
        if (lifted is not null && IsAlive(lifted)) Lift(lifted.GameObject, false);
        lifted = null;
        BoosterGuard.At("panel.putback");
    }

    /// <summary>The end of the panel: the count bubble returns and play goes on.</summary>
    private void Finish()
    {
        if (boosterType != BoosterType.None) MessageSystem.TriggerEvent(MessageKey.Booster.ShowViewValue, boosterType, true);
        HandPlayBack();
    }

    protected override void OnDestroy()
    {
        // A panel that goes with its lifted button still in it gives the button back to the bar.
        if (lifted is not null || liftedTimer is not null) BoosterGuard.Run("Putting the booster bar back", PutBack);
        base.OnDestroy();
    }
}
