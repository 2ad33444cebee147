using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The introduction panel (<see cref="Placement.Panel_TutBooster"/>): lifts the introduced booster's button (and
/// for more time the timer) above a dark backdrop, points at it and waits for the tap, which is a free use. For
/// undo its first showing starts the guided move on the board instead and shows nothing, so that there is a move
/// to take back. Whatever fails, the panel puts the bar back and hands play back.
/// </summary>
public sealed class TutorialBoosterPanel : Popup
{
    /// <summary>How long the more-time panel stays after the tap, while the icon flies to the timer, seconds.</summary>
    public const float MoreTimeDelay = 1.25f;

    public Label? txtContent;
    public RectTransform? arrow;
    public RectTransform? botTutParent;
    public RectTransform? topTutParent;
    public BoosterType boosterType;
    private Sequence? sequence;
    private Booster? lifted;
    private int liftedIndex = -1;
    private bool timerLifted;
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
                return;
            }
            if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
            TutBooster(type);
            PushPlacement(Placement.Panel_TutBooster);
            PlayShowAnimation(base.Show, ShowSeconds);
        }
        catch (Exception e)
        {
            Logger.LogError($"The booster introduction panel failed: {e.Message}");
            Finish();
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

    private void TutBooster(BoosterType type)
    {
        boosterType = type;
        if (txtContent is not null) txtContent.Text = BoosterTexts.PanelText(type);
        var manager = BoosterManager.instance;
        if (type == BoosterType.MoreTime && manager?.timeView is { } timer && topTutParent is not null && IsAlive(timer))
        {
            timer.SetParent(topTutParent, true);
            timerLifted = true;
        }
        SetUpViewBooster(BoosterTexts.ButtonIndex(type));
        arrow?.SetAsLastSibling();
    }

    private void SetUpViewBooster(int index)
    {
        var manager = BoosterManager.instance;
        if (manager is null || index < 0 || index >= manager.boosters.Length || manager.boosters[index] is not { } button || !IsAlive(button))
        {
            Logger.LogError($"The booster bar has no button at {index} to introduce");
            return;
        }
        lifted = button;
        liftedIndex = index;
        if (botTutParent is not null) button.Transform.SetParent(botTutParent, true);
        button.AddListenerTutAction(Hide);
        DoArrowAnimation(button.Transform.Position);
    }

    private void DoArrowAnimation(Vector3 at)
    {
        if (arrow is null) return;
        arrow.GameObject.SetActive(true);
        arrow.Position = at + new Vector3(0, 200, 0);
        var rest = arrow.LocalPosition;
        sequence?.Kill();
        sequence = new Sequence().SetTarget(this);
        sequence.AppendInterval(0.1f);
        sequence.Append(arrow.TweenLocalMove(rest - new Vector3(0, 40, 0), 0.3f).SetEase(Ease.Linear));
        sequence.Append(arrow.TweenLocalMove(rest, 0.3f).SetEase(Ease.Linear));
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
        var manager = BoosterManager.instance;
        if (boosterType == BoosterType.Undo && LevelHolder.Instance?.Tutorial is { } guide) guide.isUndoTutTime = false;
        if (timerLifted && manager?.timeView is { } timer && IsAlive(timer) && manager.levelTargetParent is { } home)
            timer.SetParent(home, true);
        timerLifted = false;
        if (lifted is not null && IsAlive(lifted) && manager?.boosterParent is { } bar)
        {
            lifted.Transform.SetParent(bar, true);
            lifted.Transform.SetSiblingIndex(liftedIndex);
        }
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
        if (lifted is not null) BoosterGuard.Run("Putting the booster bar back", PutBack);
        base.OnDestroy();
    }
}
