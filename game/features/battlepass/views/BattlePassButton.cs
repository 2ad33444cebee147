using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// The pass's home button. Until the unlock level is won it shows the way there: a locked medal carrying that
/// level, and the levels won out of it; a tap says which level opens the pass. Once open it shows the pass
/// level, the progress toward the next one, a badge counting the rewards waiting to be claimed, and the season's
/// countdown; the first time it starts the season; at the countdown's end it ends the season. A tap opens the
/// pass window. Locked or open is decided as it shows: the home is built again after each level.
/// </summary>
public sealed class BattlePassButton : Component
{
    /// <summary>The slot's height open, and locked (no countdown under the pill).</summary>
    public const float OpenHeight = 250, LockedHeight = 206;

    /// <summary>The button on the home screen now.</summary>
    public static BattlePassButton? instance { get; private set; }

    public Button? btnClick;
    public Image? fill, fillUnlock;
    public Label? txtProgress, txtLevel, txtLevelNoti, txtTimeEndEvent, txtLevelUnlockFill, txtLevelUnlock;
    public GameObject? noti, lockObject;
    public RigGraphic? iconSkeleton;

    /// <summary>The medal as a still picture, when its rig could not be read.</summary>
    public Image? iconPicture;

    public ToolTipMessage? toolTipMessage;
    public bool isInit;
    private SaleCountDown? countDown;

    /// <summary>Locked while the next level to play is the unlock level or an earlier one.</summary>
    public static bool IsLocked(BattlePassManager pass) =>
        DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent() < (long)pass.levelUnlockBattlePass + 1;

    /// <summary>Open: the pass is not switched off and its unlock level is won (earning also needs the switch on).</summary>
    private static bool IsOpen(BattlePassManager? pass) => pass is not null && pass.remoteBattlePass[0] != 0 && !IsLocked(pass);

    protected override void Awake()
    {
        instance = this;
        btnClick?.OnClick.AddListener(OnClick);
        // the home may now introduce the pass: its button is here to point at
        var before = HomeSeams.IsFeatureInGame;
        if (!before(HomeFeature.BattlePass)) HomeSeams.IsFeatureInGame = f => f == HomeFeature.BattlePass || before(f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (Transform is RectTransform rt) UnlockNewFeaturePanel.instance?.SetButton(HomeFeature.BattlePass, rt);
        // once, as the home first shows (the home switches its buttons on more than once, and a second show
        // would close the bubble); after a win the screws' landing shows it instead
        if (BattlePassManager.Instance is { isUpdateScrewProgress: false }) ShowToolTip();
        isInit = true;
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewProgress, Refresh);
        MessageSystem.StartListening(MessageKey.BattlePass.AddScrewProgress, AddProgress);
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateNoti, Refresh);
        MessageSystem.StartListening(MessageKey.BattlePass.StartCountDownEndEvent, StartCountDownEndEvent);
        // switched off remotely the pass has no button at all
        if (BattlePassManager.Instance is not { } pass || pass.remoteBattlePass[0] == 0)
        {
            Show(false);
            return;
        }
        Show(true);
        var locked = IsLocked(pass);
        ShowLocked(pass, locked);
        if (locked) return;
        if (!pass.playerBattlePassData.IsHasEvent() && !pass.IsSeasonOver()) pass.StartEvent(BattlePassManager.SeasonSeconds);
        Refresh();
        StartCountDownEndEvent();
        if (pass.isUpdateScrewProgress) Tween.Wait(1f, FlyScrews).SetTarget(this);
    }

    /// <summary>The locked look (the lock, the levels won toward the unlock level) or the open one.</summary>
    private void ShowLocked(BattlePassManager pass, bool locked)
    {
        lockObject?.SetActive(locked);
        iconSkeleton?.Player?.Play(locked ? "lock" : "unlock", loop: true);
        if (iconPicture is not null) iconPicture.Sprite = ScreenPictures.Get(locked ? "Pass/button_locked" : "Pass/button");
        foreach (var open in new Component?[] { fill, txtProgress, txtLevel, txtTimeEndEvent })
            open?.GameObject.SetActive(!locked);
        if (locked) noti?.SetActive(false);
        fillUnlock?.GameObject.SetActive(locked);
        txtLevelUnlockFill?.GameObject.SetActive(locked);
        var b = pass.levelUnlockBattlePass;
        if (locked) UnlockProgress.Show(fillUnlock, txtLevelUnlockFill, txtLevelUnlock, Prefs.GetInt(KeyUtils.PlayerLevelCompleted), b);
        if (Transform is RectTransform rt) rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, locked ? LockedHeight : OpenHeight);
    }

    /// <summary>The season's countdown, measured again from the saved end; at zero it ends the season, once.</summary>
    public void StartCountDownEndEvent()
    {
        Refresh();
        countDown?.Stop();
        if (BattlePassManager.Instance is not { } pass || !IsOpen(pass) || !pass.playerBattlePassData.IsHasEvent()) return;
        countDown = SeasonCountDown(txtTimeEndEvent, s => s, () => pass.EndEvent());
        countDown.Start();
    }

    /// <summary>
    /// A countdown into a label to the running season's end, or to <paramref name="end"/> when given (a window
    /// that belongs to the season it opened in); <paramref name="atZero"/> runs once, when it reaches zero.
    /// </summary>
    public static SaleCountDown SeasonCountDown(Label? label, Func<string, string> decorate, Action? atZero, Func<DateTime?>? end = null) =>
        new(() => SecondsTo((end ?? SeasonEnd)()), s => decorate(SaleTimes.Days(s)), atZero) { Label = label };

    /// <summary>The running season's end; null without the pass or a season.</summary>
    public static DateTime? SeasonEnd() => BattlePassManager.Instance is { } pass && pass.playerBattlePassData.IsHasEvent()
        ? pass.playerBattlePassData.GetTimeEndEvent()
        : null;

    private static long SecondsTo(DateTime? end) => end is { } e ? SaleTimes.SecondsLeft(e, DeviceClock.Now) : 0;

    /// <summary>"Collect rewards!" beside the button while a reached reward waits to be claimed.</summary>
    public void ShowToolTip()
    {
        if (BattlePassManager.Instance is not { } pass || !IsOpen(pass)) return;
        if (pass.playerBattlePassData.GetLevelCanTakeRewardUnlock() > 0) toolTipMessage?.Show("Collect rewards!", 3f);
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
            ShowToolTip();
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
        countDown?.Stop();
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewProgress, Refresh);
        MessageSystem.StopListening(MessageKey.BattlePass.AddScrewProgress, AddProgress);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateNoti, Refresh);
        MessageSystem.StopListening(MessageKey.BattlePass.StartCountDownEndEvent, StartCountDownEndEvent);
    }

    private void Show(bool on)
    {
        // the hint bubble shows only when it is asked to
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<ToolTipMessage>() is null) child.GameObject.SetActive(on);
        if (btnClick is not null) btnClick.Interactable = on;
        // a hidden button leaves no empty slot in the home's column, and takes no taps there
        var slot = GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();
        slot.IgnoreLayout = !on;
        if (GameObject.GetComponent<Image>() is { } touches) touches.RaycastTarget = on;
    }

    protected override void Update() => countDown?.Tick();

    /// <summary>
    /// Level, progress and badge from the saved season; while a win's screws are still to fly in, the level and
    /// progress the button showed before them. Nothing while locked.
    /// </summary>
    public void Refresh()
    {
        if (BattlePassManager.Instance is not { } pass || !IsOpen(pass)) return;
        var record = pass.playerBattlePassData;
        var before = pass.isUpdateScrewProgress;
        var level = before ? pass.levelScrewCurrent : record.GetLevelCurrent();
        var last = level >= pass.GetTotalRewardSlot() - 1;
        var cost = Math.Max(1, before ? pass.totalScrewNextLevel : pass.Cost(level + 1));
        var screws = before ? pass.screwCurrent : record.GetCurrentScrew();
        if (fill is not null) fill.FillAmount = last ? 1f : Math.Clamp(screws / (float)cost, 0f, 1f);
        if (txtProgress is not null) txtProgress.Text = last ? "Max" : $"{screws}/{cost}";
        if (txtLevel is not null) txtLevel.Text = (level + 1).ToString();
        var waiting = record.GetLevelCanTakeRewardUnlock();
        noti?.SetActive(waiting > 0);
        if (txtLevelNoti is not null) txtLevelNoti.Text = waiting.ToString();
    }

    /// <summary>The screws of a win have landed: the texts change at once, the pill fills to them in a quarter second.</summary>
    public void AddProgress()
    {
        if (fill is null) { Refresh(); return; }
        var before = fill.FillAmount;
        Refresh();
        var after = fill.FillAmount;
        fill.FillAmount = before;
        Tweens.Kill(fill);
        fill.TweenFill(after, 0.25f).SetTarget(fill);
    }

    /// <summary>Back from the background the countdown is measured again from the saved end.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isInit && BattlePassManager.Instance is { } pass && IsOpen(pass) && pass.playerBattlePassData.IsHasTimeEvent()) StartCountDownEndEvent();
    }

    /// <summary>The pass window reached the last level: the pill is full.</summary>
    public void FullProgress()
    {
        if (fill is not null) fill.FillAmount = 1f;
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (BattlePassManager.Instance is { } pass && IsLocked(pass))
        {
            toolTipMessage?.Show(string.Format(CultureInfo.InvariantCulture, "Complete level {0} to unlock.", pass.levelUnlockBattlePass), 4f);
            return;
        }
        // the introduction is up only until the pass window has first shown
        if (Prefs.GetInt(KeyUtils.PlayerFirstShowBattlePass) == 0)
            MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.BattlePass);
        LiveAnalytics.Log(Services.Tracking.EventName.Battle_Pass_Click);
        WindowsManager.Request(Placement.ScrewPass_Panel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePass));
    }
}
