using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Features;

/// <summary>
/// A cell of the track: the road's start, the road's end, or a pass level with its free and gold cards, its
/// stretch of road and the milestone of the level before it. The car drives through the cells by the four
/// step messages; each acts only in the cell of its level, and a step that finds no cell of its level is done
/// by the track itself, without its animation (<see cref="BattlePassScroller.Send"/>).
/// </summary>
public sealed class BattlePassSlot : Component
{
    public const float LineSeconds = 0.35f;

    public int level;
    public GameObject? view, topView, middleView, botView;
    public GameObject? endLine, endLineON;
    public Image? milestone;
    public Sprite? milestoneUnlock, milestoneLock;
    public Label? txtMilestone;

    /// <summary>The cell's stretch of road, lit (fill 1) once its level is reached.</summary>
    public Image? slider;

    public GameObject? carIcon;
    public BattlePassRewardDisplay[] battlePassRewardDisplays = [];
    public BattlePassScroller? scroller;

    /// <summary>The rest of a drive step whose animation runs in this cell; done at once when the cell is filled again.</summary>
    private Action? pending;

    protected override void OnEnable()
    {
        MessageSystem.StartListening<int, bool>(MessageKey.BattlePass.MoveToNextLevelStep1, CarMoveStep1);
        MessageSystem.StartListening<int>(MessageKey.BattlePass.MoveToNextLevelStep2, CarMoveStep2);
        MessageSystem.StartListening<int>(MessageKey.BattlePass.MoveToNextLevelStep3, CarMoveStep3);
        MessageSystem.StartListening<int>(MessageKey.BattlePass.MoveToNextLevelStep4, CarMoveStep4);
        MessageSystem.StartListening<int>(MessageKey.BattlePass.UnlockReward, UnlockReward);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<int, bool>(MessageKey.BattlePass.MoveToNextLevelStep1, CarMoveStep1);
        MessageSystem.StopListening<int>(MessageKey.BattlePass.MoveToNextLevelStep2, CarMoveStep2);
        MessageSystem.StopListening<int>(MessageKey.BattlePass.MoveToNextLevelStep3, CarMoveStep3);
        MessageSystem.StopListening<int>(MessageKey.BattlePass.MoveToNextLevelStep4, CarMoveStep4);
        MessageSystem.StopListening<int>(MessageKey.BattlePass.UnlockReward, UnlockReward);
        FinishPending();
    }

    /// <summary>Whether the cell shows <paramref name="of"/> now and can play its step.</summary>
    public bool Shows(int of) => IsActiveAndEnabled && view is { ActiveSelf: true } && level == of;

    public void LoadData(bool isHide, BattlePassSlotPlacement placement, int level)
    {
        FinishPending();
        view?.SetActive(!isHide);
        if (isHide)
        {
            this.level = int.MinValue; // no drive step is for a hidden cell
            return;
        }
        var pass = BattlePassManager.Instance;
        var u = pass?.levelUnlock ?? 0;
        this.level = level;
        topView?.SetActive(placement == BattlePassSlotPlacement.Top);
        middleView?.SetActive(placement == BattlePassSlotPlacement.Middle);
        botView?.SetActive(placement == BattlePassSlotPlacement.Bottom);
        carIcon?.SetActive(level == u + 1);
        slider?.GameObject.SetActive(placement != BattlePassSlotPlacement.Bottom);
        if (milestone is not null)
        {
            milestone.GameObject.SetActive(placement != BattlePassSlotPlacement.Top && level > 0);
            milestone.Sprite = u < level - 1 ? milestoneLock : milestoneUnlock;
        }
        if (endLineON is not null)
        {
            endLineON.SetActive(level == u);
            endLineON.Transform.LocalScale = Vector3.One;
        }
        endLine?.SetActive(placement != BattlePassSlotPlacement.Bottom);
        if (txtMilestone is not null) txtMilestone.Text = (level - 1).ToString(CultureInfo.InvariantCulture);
        if (slider is not null) slider.FillAmount = u < level ? 0 : 1;
        LoadRewardDisplay(placement == BattlePassSlotPlacement.Middle, u >= level);
    }

    public void LoadRewardDisplay(bool isCanLoadData, bool isUnlock)
    {
        var pass = BattlePassManager.Instance;
        var record = pass?.playerBattlePassData;
        var rows = pass?.GetTotalRewardSlot() ?? 0;
        for (var i = 0; i < battlePassRewardDisplays.Length; i++)
        {
            var gold = i != 0;
            var collected = record is not null && (gold ? record.IsCollectedGoldPassReward(level) : record.IsCollectedFreeReward(level));
            var display = battlePassRewardDisplays[i];
            display.LoadData(level, isCanLoadData, collected, gold, isUnlock);
            if (pass is not null && level >= 0 && level < rows) display.LoadRewardData(gold, pass.GetBattlePassRewardConfig(level));
        }
    }

    public void CarMoveStep1(int level, bool isBreakDelay)
    {
        if (level != this.level) return;
        if (isBreakDelay || endLineON is null)
        {
            scroller?.Send(MessageKey.BattlePass.MoveToNextLevelStep2, level + 1);
            return;
        }
        var line = endLineON.Transform;
        Play(line.TweenScale(new Vector3(0, 1, 1), LineSeconds).SetTarget(this), () =>
        {
            endLineON.SetActive(false);
            line.LocalScale = Vector3.One;
            scroller?.Send(MessageKey.BattlePass.MoveToNextLevelStep2, level + 1);
        });
    }

    public void CarMoveStep2(int level)
    {
        if (level != this.level) return;
        void Next()
        {
            carIcon?.SetActive(false);
            scroller?.Send(MessageKey.BattlePass.MoveToNextLevelStep3, level + 1);
        }
        if (slider is null) { Next(); return; }
        Play(slider.TweenFill(1, BattlePassScroller.SecondsPerLevel).SetEase(Ease.Linear).SetTarget(this), Next);
    }

    public void CarMoveStep3(int level)
    {
        if (level != this.level) return;
        carIcon?.SetActive(true);
        if (milestone is not null) milestone.Sprite = milestoneUnlock;
        AudioManager.instance?.PlaySfx(SoundSfx.GiftFullProgress);
        scroller?.Arrived(level);
    }

    public void CarMoveStep4(int level)
    {
        if (level != this.level) return;
        if (endLineON is null) { scroller?.Finish(); return; }
        var line = endLineON.Transform;
        line.LocalScale = new Vector3(0, 1, 1);
        endLineON.SetActive(true);
        Play(line.TweenScale(Vector3.One, LineSeconds).SetTarget(this), () => scroller?.Finish());
    }

    public void UnlockReward(int level)
    {
        if (level != this.level) return;
        for (var i = 0; i < battlePassRewardDisplays.Length; i++) battlePassRewardDisplays[i].UnlockReward(i != 0);
    }

    /// <summary>Runs a step's animation; its rest runs when it ends, or at once if the cell is filled again first.</summary>
    private void Play(Tween tween, Action then)
    {
        FinishPending();
        pending = then;
        tween.OnComplete(() =>
        {
            if (pending != then) return;
            pending = null;
            then();
        });
    }

    private void FinishPending()
    {
        if (pending is not { } rest) return;
        pending = null;
        Tweens.Kill(this);
        if (endLineON is not null) endLineON.Transform.LocalScale = Vector3.One;
        rest();
    }
}
