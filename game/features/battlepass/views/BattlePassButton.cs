using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// The pass's home button: the pass level, the progress toward the next one, a badge counting the rewards
/// waiting to be claimed, and the season's countdown. It shows once the unlock level is won; the first time
/// it starts the season; at the countdown's end it ends the season. A tap opens the pass window.
/// </summary>
public sealed class BattlePassButton : Component
{
    public Button? btnClick;
    public Image? progressFill;
    public Label? txtProgress, txtLevel, txtBadge, txtTimeEndEvent;
    public GameObject? badge;
    private float nextTick;

    protected override void Awake()
    {
        btnClick?.OnClick.AddListener(OnClick);
        // the home may now introduce the pass: its button is here to point at
        var before = HomeSeams.IsFeatureInGame;
        if (!before(HomeFeature.BattlePass)) HomeSeams.IsFeatureInGame = f => f == HomeFeature.BattlePass || before(f);
    }

    protected override void Start()
    {
        if (Transform is RectTransform rt) UnlockNewFeaturePanel.instance?.SetButton(HomeFeature.BattlePass, rt);
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewProgress, Refresh);
        MessageSystem.StartListening(MessageKey.BattlePass.AddScrewProgress, Refresh);
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateNoti, Refresh);
        MessageSystem.StartListening(MessageKey.BattlePass.StartCountDownEndEvent, Refresh);
        if (BattlePassManager.Instance is not { } pass || !pass.IsButtonUnlocked())
        {
            Show(false);
            return;
        }
        Show(true);
        if (!pass.playerBattlePassData.IsHasEvent() && !pass.IsSeasonOver()) pass.StartEvent(BattlePassManager.SeasonSeconds);
        Refresh();
        if (pass.isUpdateScrewProgress) Tween.Wait(1f, FlyScrews).SetTarget(this);
    }

    /// <summary>The screws of the latest win fly into the button, which then counts them in.</summary>
    private void FlyScrews()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        var n = pass.UpdateCurrentScrew();
        if (n <= 0) return;
        void Landed()
        {
            AudioManager.instance?.PlaySfx(SoundSfx.CollectTarget);
            MessageSystem.TriggerEvent(MessageKey.BattlePass.AddScrewProgress);
            MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateNoti);
        }
        try
        {
            if (RewardEffectManager.instance is not { } effects) { Landed(); return; }
            effects.ShowEffect(new GameEffectData
            {
                rewardType = RewardEffectType.Screw,
                startPos = Transform.Position + new System.Numerics.Vector3(2, 0, 0),
                endTrans = Transform,
                easeIn = EaseCurves.InSine, easeIn2 = EaseCurves.InSine, easeOut = EaseCurves.InBack,
                endAction = Landed,
            }, Transform, Math.Min(n, 10), false);
        }
        catch (Exception e) { Logger.LogError($"The pass's screws could not fly home: {e.Message}"); }
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewProgress, Refresh);
        MessageSystem.StopListening(MessageKey.BattlePass.AddScrewProgress, Refresh);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateNoti, Refresh);
        MessageSystem.StopListening(MessageKey.BattlePass.StartCountDownEndEvent, Refresh);
    }

    private void Show(bool on)
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(on);
        if (btnClick is not null) btnClick.Interactable = on;
    }

    protected override void Update()
    {
        if (BattlePassManager.Instance is not { } pass || !pass.IsButtonUnlocked()) return;
        nextTick -= Time.DeltaTime;
        if (nextTick > 0) return;
        nextTick = 1f;
        if (pass.IsSeasonOver())
        {
            pass.EndEvent();
            return;
        }
        if (txtTimeEndEvent is not null) txtTimeEndEvent.Text = TimeLeft(pass.playerBattlePassData.GetTimeEndEvent() - DeviceClock.Now);
    }

    /// <summary>Level, progress and badge from the saved season.</summary>
    public void Refresh()
    {
        if (BattlePassManager.Instance is not { } pass) return;
        var record = pass.playerBattlePassData;
        var level = record.GetLevelCurrent();
        var last = level >= pass.GetTotalRewardSlot() - 1;
        var cost = Math.Max(1, pass.Cost(level + 1));
        var screws = record.GetCurrentScrew();
        if (progressFill is not null) progressFill.FillAmount = last ? 1f : Math.Clamp(screws / (float)cost, 0f, 1f);
        if (txtProgress is not null) txtProgress.Text = last ? "Max" : $"{screws}/{cost}";
        if (txtLevel is not null) txtLevel.Text = (level + 1).ToString();
        var waiting = record.GetLevelCanTakeRewardUnlock();
        badge?.SetActive(waiting > 0);
        if (txtBadge is not null) txtBadge.Text = waiting.ToString();
        if (txtTimeEndEvent is not null) txtTimeEndEvent.Text = TimeLeft(record.GetTimeEndEvent() - DeviceClock.Now);
    }

    /// <summary>"13d 05h" while a day or more is left, then "05:12:33".</summary>
    public static string TimeLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.TotalDays >= 1 ? $"{(int)left.TotalDays}d {left.Hours:00}h" : $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.BattlePass);
        WindowsManager.Request(Placement.ScrewPass_Panel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePass));
    }
}
