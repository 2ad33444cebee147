using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Features.Daily;

/// <summary>
/// The daily reward window (<see cref="Placement.Daily_Gift"/>, "Popup.ShowDailyReward"): seven day cards, the free
/// Claim, the ad button that pays the day's reward again, and the 30-day bar whose chests open on their days.
/// On the first home screen of a new day it shows itself; closing that showing lets the home greet as usual.
/// </summary>
public sealed class DailyRewardPopup : Popup, ILifeCycleHandler
{
    public const float FillDelay = 0.25f, FillSeconds = 0.35f, ChestStep = 0.15f, ChestGrowSeconds = 0.25f;

    public Button? btnClaim, btnADS;
    public Label? txtValueBonus, txtDays;
    public Image? iconRewardADS, fill;
    public List<DayRewardDisplay> dayRewardDisplays = new();
    public List<(DayRewardData chest, Image view, ChestBox box)> giftBoxRewards = new();
    /// <summary>The bubble that lists a 30-day chest's rewards and the days of play it still needs.</summary>
    public RewardToolTip? dailyRewardToolTip;

    private DailyRewardClaims? claims;
    private bool showing, firstShowOnDay, isInit;
    private Routine? chestsIn;

    private DailyRewardClaims Claims => claims ??= new DailyRewardClaims(DataPlayer.GetModule<PlayerDailyRewardDatas>(), DailyRewardDatasSO.Load());

    protected override void Awake()
    {
        btnClaim?.OnClick.AddListener(OnClickClaim);
        btnADS?.OnClick.AddListener(OnClickAds);
        LifeCycle.Register(this);
    }

    protected override void OnDestroy()
    {
        LifeCycle.Unregister(this);
        base.OnDestroy();
    }

    // after the day cycle, which marks a new day's check-in as the game comes back
    int ILifeCycleHandler.LifeCycleOrder => LifeCycle.Notifications + 100;

    void ILifeCycleHandler.OnGamePause() { }

    /// <summary>Back from the background with the window open: a new day since is applied to it at once.</summary>
    void ILifeCycleHandler.OnGameResume()
    {
        if (isInit) DelayStart();
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Popup.ShowDailyReward, Show);
        MessageSystem.StartListening(MessageKey.DailyReward.AutoShowDailyReward, DelayStart);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Popup.ShowDailyReward, Show);
        MessageSystem.StopListening(MessageKey.DailyReward.AutoShowDailyReward, DelayStart);
    }

    protected override void Start()
    {
        DelayStart();
        isInit = true;
        StartCoroutine(ReleaseUnlessShown());
    }

    /// <summary>A window made only for its start check (nothing due today) goes again without showing.</summary>
    private IEnumerator ReleaseUnlessShown()
    {
        yield return null;
        yield return null;
        if (!showing) base.Hide();
    }

    /// <summary>The start check: a new day's first home screen applies the day's rules and shows the window.</summary>
    public void DelayStart()
    {
        if (DailyRewardClaims.StartDay(Claims.record))
        {
            firstShowOnDay = true;
            Show();
        }
        Load();
    }

    public override void Show()
    {
        if (showing) return;
        showing = true;
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Daily_Gift);
        Load();
        PlayShowAnimation(() =>
        {
            base.Show();
            chestsIn = StartCoroutine(ChestsIn());
        }, ShowSeconds);
    }

    /// <summary>The 30-day chests come onto the bar one after another.</summary>
    private IEnumerator ChestsIn()
    {
        foreach (var (_, view, _) in giftBoxRewards) view.GameObject.SetActive(false);
        foreach (var (_, view, _) in giftBoxRewards)
        {
            yield return new WaitForSeconds(ChestStep);
            var t = view.Transform;
            t.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            view.GameObject.SetActive(true);
            t.TweenScale(System.Numerics.Vector3.One, ChestGrowSeconds).SetTarget(this);
        }
        chestsIn = null;
    }

    /// <summary>The buttons, the cards and the bar as the record stands.</summary>
    public void Load()
    {
        var record = Claims.record;
        btnClaim?.GameObject.SetActive(!record.IsCollectFree());
        btnADS?.GameObject.SetActive(!record.GetIsCollectedDayAds());
        var lines = Claims.CurrentReward().resourcesDatas;
        if (lines.Length > 0)
        {
            if (txtValueBonus is not null) txtValueBonus.Text = string.Format(CultureInfo.InvariantCulture, "Bonus x{0}", lines[0].value);
            if (iconRewardADS is not null && DailyRewardClaims.AdButtonIconLine(lines) is { } shown
                && RewardIcons.PathOf(shown.rewardType, shown.boosterType) is { } icon) iconRewardADS.Sprite = ScreenPictures.Get(icon);
        }
        foreach (var card in dayRewardDisplays) card.Load(record);
        LoadBar(record.GetDayOnline());
    }

    private void LoadBar(float days)
    {
        var record = Claims.record;
        if (fill is not null) fill.FillAmount = days / PlayerDailyRewardDatas.DaysInCycle;
        if (txtDays is not null) txtDays.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.GetDayOnline(), PlayerDailyRewardDatas.DaysInCycle);
        foreach (var (chest, view, _) in giftBoxRewards)
            view.Sprite = ScreenPictures.Get($"{LiveUi.Folder}/{(record.GetDayOnlineCollectedReward() >= chest.day ? "chest_open" : "chest")}");
    }

    /// <summary>A tap on a 30-day chest not opened yet shows what it holds and how many more days of play it needs.</summary>
    public void OnClickChest(int day)
    {
        var record = Claims.record;
        if (record.GetDayOnlineCollectedReward() >= day) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        foreach (var (chest, view, _) in giftBoxRewards)
            if (chest.day == day && view.Transform is RectTransform at) dailyRewardToolTip?.ShowAt(day, chest.resourcesDatas, at);
    }

    public void OnClickClaim()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (Claims.ClaimFree() is { } claim) Paid(claim);
    }

    public void OnClickAds()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Claims.ClaimByAd(Paid);
    }

    private void Paid(DailyClaim claim)
    {
        var before = Claims.record.GetDayOnline() - (claim.FirstOfDay ? 1 : 0);
        if (claim.FirstOfDay) DailyRewardManager.Queue(() => { if (IsAlive(this)) StartCoroutine(Fill(before)); });
        MessageSystem.TriggerEvent(MessageKey.DailyQuest.ActiveNoti); // the home buttons' badges
        LiveUi.ShowReward(claim.Granted, isDailyReward: true);
        if (claim.Granted.Count == 0) DailyRewardManager.UpdateDailyProgress();
        LoadButtonsAndCards(before);
    }

    private void LoadButtonsAndCards(int barDays)
    {
        Load();
        LoadBar(barDays);
    }

    /// <summary>After the reward popup: the bar grows by the day, and a chest whose day it is opens.</summary>
    private IEnumerator Fill(int from)
    {
        yield return new WaitForSeconds(FillDelay);
        var to = Claims.record.GetDayOnline();
        if (fill is not null)
            yield return Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, (float)to / PlayerDailyRewardDatas.DaysInCycle, FillSeconds)
                .SetEase(Ease.Linear).SetTarget(this).WaitForCompletion();
        var box = Claims.DueChest() is { } due ? giftBoxRewards.FirstOrDefault(g => g.chest.day == due.day).box : null;
        if (Claims.OpenDueChest(box) is { } chest)
        {
            AudioManager.instance?.PlaySfx(SoundSfx.GiftFullProgress);
            if (box is not null) box.Reveal();
            else LiveUi.ShowReward(chest.Granted, isDailyReward: false);
        }
        LoadBar(to);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isHiding) Hide();
    }

    public override void Hide()
    {
        if (isHiding) return;
        PlayHideAnimation(() =>
        {
            base.Hide();
            if (chestsIn is not null) StopCoroutine(chestsIn);
            chestsIn = null;
            if (!firstShowOnDay) return;
            firstShowOnDay = false;
            var themeDue = Prefs.GetInt(KeyUtils.PlayerDayOnline, 1) >= 2 && Prefs.GetInt(KeyUtils.ShowIntroductionEventThemeHLW) != 1
                && WindowBuilders.Has(Placement.Introduction_Event_Theme_HLW);
            if (themeDue) LiveUi.Open(Placement.Introduction_Event_Theme_HLW, MessageKey.Panel.ShowIntroductionEventTheme);
            else HomeUIHandle.instance?.ShowPopup();
        });
    }
}
