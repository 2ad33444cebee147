using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// The pass window: the level and the progress toward the next, the season's countdown, the gold pass and
/// claim-all buttons, and the track of levels with their free and gold cards, up which the car drives to the
/// level reached. The drive's end is worked out from the level alone, so no missing card can hold it up, and
/// closing the window mid-drive lands the car at once.
/// </summary>
public sealed class BattlePassPanel : Popup
{
    public const float RowHeight = 240f, SecondsPerLevel = 0.35f;

    public Label? txtLevel, txtProgress, txtTimeEndEvent;
    public Image? progressFill;
    public Button? btnGoldPass, btnClaimAll;
    public ScrollRect? scroll;
    public RectTransform? content;
    public Transform? car;
    public List<BattlePassRewardCell> cells = new();
    private Tween? drive;
    private Economy.SaleCountDown? countDown;

    protected override void Awake()
    {
        btnGoldPass?.OnClick.AddListener(OnClickGoldPass);
        btnClaimAll?.OnClick.AddListener(OnClickClaimAll);
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Panel.ShowBattlePass, Show);
        MessageSystem.StartListening(MessageKey.Panel.HideBattlePass, Hide);
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewProgress, RefreshHeader);
        MessageSystem.StartListening(MessageKey.BattlePass.ShowOrHideCollectAllButton, RefreshHeader);
        MessageSystem.StartListening(MessageKey.BattlePass.ScrollingPanel, Drive);
        MessageSystem.StartListening(MessageKey.BattlePass.ScrollingLoadData, Reload);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Panel.ShowBattlePass, Show);
        MessageSystem.StopListening(MessageKey.Panel.HideBattlePass, Hide);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewProgress, RefreshHeader);
        MessageSystem.StopListening(MessageKey.BattlePass.ShowOrHideCollectAllButton, RefreshHeader);
        MessageSystem.StopListening(MessageKey.BattlePass.ScrollingPanel, Drive);
        MessageSystem.StopListening(MessageKey.BattlePass.ScrollingLoadData, Reload);
        countDown?.Stop();
        LandCar();
    }

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.ScrewPass_Panel);
        PlayShowAnimation(() =>
        {
            base.Show();
            Reload();
        }, ShowSeconds);
    }

    public override void Hide()
    {
        LandCar();
        PlayHideAnimation(base.Hide);
    }

    /// <summary>The track again from the saved season, then the drive to any level gained since it last showed.</summary>
    public void Reload()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        PlaceCar(pass.levelUnlock);
        foreach (var cell in cells) cell.Refresh();
        RefreshHeader();
        ScrollTo(pass.levelUnlock);
        pass.UpdateLevelUnlock();
    }

    /// <summary>The row's centre on the track (level 0 at the top).</summary>
    public static float RowY(int level) => -RowHeight * (level + 0.5f);

    /// <summary>The car waits just above the level's stop.</summary>
    private static float CarY(int level) => RowY(level) + 80;

    private void PlaceCar(int level)
    {
        if (car is not null) car.LocalPosition = new Vector3(0, CarY(level), 0);
    }

    /// <summary>The track scrolled so that the level's row sits in the middle of the view.</summary>
    private void ScrollTo(int level)
    {
        if (scroll?.Viewport is not { } view || content is null) return;
        scroll.StopMovement();
        var room = Math.Max(0, content.SizeDelta.Y - view.Size.Y);
        var y = Math.Clamp(-RowY(level) - view.Size.Y / 2, 0, room);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    /// <summary>"BattlePass.ScrollingPanel": the car drives from the level shown to the level reached.</summary>
    public void Drive()
    {
        if (BattlePassManager.Instance is not { } pass || car is null) return;
        drive?.Kill();
        var from = pass.levelUnlock;
        var to = pass.levelEnd;
        var seconds = Math.Min(2f, SecondsPerLevel * Math.Max(1, to - from));
        drive = car.TweenLocalMove(new Vector3(0, CarY(to), 0), seconds).SetEase(Ease.InOutSine)
            .SetTarget(this).OnComplete(LandCar);
    }

    /// <summary>The drive's end: the track shows the level reached and its cards open.</summary>
    private void LandCar()
    {
        drive?.Kill();
        drive = null;
        if (BattlePassManager.Instance is not { } pass) return;
        if (pass.levelEnd <= pass.levelUnlock) return;
        pass.levelUnlock = pass.levelEnd;
        PlaceCar(pass.levelUnlock);
        foreach (var cell in cells) cell.Refresh();
        RefreshHeader();
    }

    public void RefreshHeader()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        var record = pass.playerBattlePassData;
        var level = record.GetLevelCurrent();
        var last = level >= pass.GetTotalRewardSlot() - 1;
        var cost = Math.Max(1, pass.Cost(level + 1));
        if (txtLevel is not null) txtLevel.Text = $"Level {level + 1}";
        if (txtProgress is not null) txtProgress.Text = last ? "Max level" : $"{record.GetCurrentScrew()}/{cost}";
        if (progressFill is not null) progressFill.FillAmount = last ? 1 : Math.Clamp(record.GetCurrentScrew() / (float)cost, 0, 1);
        btnGoldPass?.GameObject.SetActive(!record.IsHasGoldPass());
        btnClaimAll?.GameObject.SetActive(record.IsHaveRewardUnlockNotCollected());
        // the season's end itself is the home button's: the window only counts
        countDown ??= BattlePassButton.SeasonCountDown(txtTimeEndEvent, s => "Ends in " + s, null);
        countDown.Start();
    }

    protected override void Update() => countDown?.Tick();

    public void OnClickGoldPass()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        LiveAnalytics.Log(Services.Tracking.EventName.Battle_Pass_Gold_Click);
        WindowsManager.Request(Placement.ScrewPass_Buy_Gold_Pass, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowBuyGoldBattlePass));
    }

    public void OnClickClaimAll()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        LandCar();
        if (BattlePassManager.Instance?.ClaimAllReward() > 0) AudioManager.instance?.PlaySfx(SoundSfx.CollectTarget);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateViewClaimSlotReward);
        RefreshHeader();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }
}
