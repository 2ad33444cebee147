/*
 * Runs the pass window from messages: while the component is enabled, one key shows it, another
 * hides it, and two more refresh the progress bar and the claim-all button. Showing it sets the
 * buttons, fills the bar and labels from the saved season, starts the countdown and loads the
 * track last. Claims go through the pass manager, and the messages sent afterwards make the reward
 * cards and the home button redraw from the saved record.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// The pass window: the screws toward the next level, the season's countdown, the gold pass, claim-all and
/// tutorial buttons, and the track (<see cref="BattlePassScroller"/>), down which the car drives to the level
/// reached. Its first showing ever shows the tutorial.
/// </summary>
public sealed class BattlePassPanel : Popup
{
    public BattlePassScroller? battlePassScroller;
    public Button? btnCollectAll, btnActivateGoldPass, btnTut;
    public TutorialFeaturePanel? tutorial;
    public Image? fillScrewProgress;
    public Label? txtScrew, txtLevel, txtTimeEndEvent;
    /// <summary>
    /// Created on the first show and kept for later ones; Update ticks it and OnDisable stops it.
    /// </summary>
    private Economy.SaleCountDown? countDown;

    protected override void Awake()
    {
        btnTut?.OnClick.AddListener(OnClickTutorial);
        btnActivateGoldPass?.OnClick.AddListener(OnClickActivateGoldPass);
        btnCollectAll?.OnClick.AddListener(OnClickCollectAllReward);
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Panel.ShowBattlePass, Show);
        MessageSystem.StartListening(MessageKey.Panel.HideBattlePass, Hide);
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewProgress, SetupOrUpdateScrewProgress);
        MessageSystem.StartListening(MessageKey.BattlePass.ShowOrHideCollectAllButton, CheckShowOrHideCollectAllButton);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Panel.ShowBattlePass, Show);
        MessageSystem.StopListening(MessageKey.Panel.HideBattlePass, Hide);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewProgress, SetupOrUpdateScrewProgress);
        MessageSystem.StopListening(MessageKey.BattlePass.ShowOrHideCollectAllButton, CheckShowOrHideCollectAllButton);
        countDown?.Stop();
    }

    /// <summary>The window shows at once (the track must be in place for the drive).</summary>
    public override void Show()
    {
        base.Show();
        // Full opacity and scale are set directly because no show animation runs here to bring
        // them there.
        if (canvasGroup is not null) canvasGroup.Alpha = 1;
        if (root is not null) root.LocalScale = System.Numerics.Vector3.One;
        PushPlacement(Placement.ScrewPass_Panel);
        // The home button reads this same flag on a tap, before it requests the window, so the
        // flag may only be set once the window really shows.
        if (Prefs.GetInt(KeyUtils.PlayerFirstShowBattlePass) == 0)
        {
            tutorial?.Show();
            Prefs.SetInt(KeyUtils.PlayerFirstShowBattlePass, 1);
        }
        CheckShowOrHideCollectAllButton();
        SetupOrUpdateScrewProgress();
        // the season's end itself is the home button's: the window only counts
        countDown ??= BattlePassButton.SeasonCountDown(txtTimeEndEvent, s => "Ends in " + s, null);
        countDown.Start();
        battlePassScroller?.LoadData();
    }

    public override void Hide()
    {
        base.Hide();
        tutorial?.Hide();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    protected override void Update() => countDown?.Tick();

    /// <summary>
    /// Claim-all shows only while a reached reward is uncollected, the gold button only until the
    /// pass is held. The closing message also redraws the home button's badge, so each call here
    /// keeps both in step.
    /// </summary>
    public void CheckShowOrHideCollectAllButton()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        btnCollectAll?.GameObject.SetActive(pass.playerBattlePassData.IsHaveRewardUnlockNotCollected());
        btnActivateGoldPass?.GameObject.SetActive(!pass.playerBattlePassData.IsHasGoldPass());
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateNoti);
    }

    /// <summary>The screws toward the next level; "Full" and "Max" once the last level is reached.</summary>
    public void SetupOrUpdateScrewProgress()
    {
        if (BattlePassManager.Instance is not { } pass || battlePassScroller is null) return;
        var record = pass.playerBattlePassData;
        // The saved level counts from zero. At saved level 3 the label reads 4 and the cost is
        // that of level 4; with 30 slots, saved level 29 gives 30 and counts as last.
        var next = record.GetLevelCurrent() + 1;
        var last = next >= pass.GetTotalRewardSlot();
        // At least 1, so the division below never meets zero. With 5 screws of 20 the bar stands
        // at 0.25; 25 of 20 clamps to a full bar, though the text still reads 25/20.
        var cost = Math.Max(1, pass.Cost(next));
        if (fillScrewProgress is not null) fillScrewProgress.FillAmount = last ? 1 : Math.Clamp(record.GetCurrentScrew() / (float)cost, 0, 1);
        if (txtScrew is not null) txtScrew.Text = last ? "Full" : $"{record.GetCurrentScrew()}/{cost}";
        if (txtLevel is not null) txtLevel.Text = last ? "Max" : next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (last) BattlePassButton.instance?.FullProgress();
    }

    public void OnClickTutorial()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        tutorial?.Show();
    }

    public void OnClickActivateGoldPass()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        LiveAnalytics.Log(Services.Tracking.EventName.Battle_Pass_Gold_Click);
        WindowsManager.Request(Placement.ScrewPass_Buy_Gold_Pass, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowBuyGoldBattlePass));
    }

    public void OnClickCollectAllReward()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.CollectReward);
        BattlePassManager.Instance?.ClaimAllReward();
        // Sent after the claim, since each card reads its claimed state from the record when it
        // hears this.
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateViewClaimSlotReward);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateNoti);
        btnCollectAll?.GameObject.SetActive(false);
    }
}
