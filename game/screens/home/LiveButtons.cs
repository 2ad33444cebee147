using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Daily;
using Pinwood.Features.Quests;
using Pinwood.Features.Spin;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// The home buttons of the live features, down the screen's right side: the daily quests (locked until their
/// level, with a badge for a quest to claim), the daily reward (a badge until both of today's claims are made)
/// and the lucky spin with its ten-step meter (a badge when a spin is ready).
/// </summary>
public sealed class LiveButtons : Component
{
    public const string QuestButtonName = "BtnDailyQuest";
    private static readonly Vector2 ButtonSize = new(150, 150);

    public Image? questIcon;
    public GameObject? questBadge, questLock, giftBadge, spinBadge, questButton, giftButton, spinButton;
    public Image? spinFill, questUnlockFill;
    public Label? spinProgress, questUnlockProgress, questUnlockLevel;
    public ToolTipMessage? toolTip;

    public static void Build(RectTransform column)
    {
        var buttons = column.GameObject.AddComponent<LiveButtons>();
        // while locked, the levels still to play show on a meter under the caption, in room the button keeps for it
        var questLocked = PrefInfo.GetRemoteDailyQuest()[0] == 1 && LevelCompleted < QuestUnlockLevel;
        var quest = Button(column, QuestButtonName, "quest_button", "Quests", -80, buttons.OnClickQuest, questLocked ? MeterRoom : 0);
        buttons.questButton = quest.GameObject;
        buttons.questBadge = LiveUi.Badge(quest, ButtonSize);
        buttons.questIcon = quest.Find("Icon")!.GameObject.GetComponent<Image>();
        // the lock carries the level that opens the quests, as the pass's does
        (buttons.questLock, buttons.questUnlockLevel) = UnlockProgress.PlaceLock(quest, new Vector2(54, -84));
        buttons.questUnlockFill = LiveUi.Bar(quest, "UnlockMeter", new Vector2(160, 40), new Vector2(0, -ButtonSize.Y - MeterRoom / 2), LiveUi.Gold, Top);
        buttons.questUnlockProgress = UiBuild.Title(UiBuild.Rect(buttons.questUnlockFill.Transform.Parent!, "Count", new Vector2(150, 34)), "", 24);
        buttons.questUnlockProgress.WordWrap = false;

        var gift = Button(column, "BtnDailyGift", "gift_button", "Daily Gift", -290, buttons.OnClickGift);
        buttons.giftButton = gift.GameObject;
        buttons.giftBadge = LiveUi.Badge(gift, ButtonSize);

        // the spin's meter hangs under its caption, inside its own slot of the column
        var spin = Button(column, "BtnLuckySpin", "spin_button", "Spin", -500, buttons.OnClickSpin, MeterRoom);
        buttons.spinButton = spin.GameObject;
        buttons.spinBadge = LiveUi.Badge(spin, ButtonSize);
        buttons.spinFill = LiveUi.Bar(spin, "Meter", new Vector2(160, 40), new Vector2(0, -ButtonSize.Y - MeterRoom / 2), LiveUi.Gold, Top);
        buttons.spinProgress = UiBuild.Title(UiBuild.Rect(buttons.spinFill.Transform.Parent!, "Count", new Vector2(150, 34)), "0/10 Level", 24);
        buttons.spinProgress.WordWrap = false;

        // beside the quests and the spin, from the column's top
        buttons.toolTip = ToolTipMessage.Build(column, new Vector2(460, 120), Vector2.Zero);
        ((RectTransform)buttons.toolTip.Transform).Place(Top, new Vector2(-250, -400), new Vector2(460, 120));
    }

    private static readonly Vector2 Top = new(0.5f, 1);
    private const float MeterRoom = 60;

    private static RectTransform Button(RectTransform column, string name, string art, string caption, float y, Action onClick, float below = 0)
    {
        var rt = UiBuild.Rect(column, name, ButtonSize + new Vector2(0, below), Top, new Vector2(0, y));
        var icon = LiveUi.Picture(rt, art, ButtonSize, Top, new Vector2(0, -ButtonSize.Y / 2));
        icon.GameObject.Name = "Icon";
        icon.RaycastTarget = true;
        var button = icon.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var title = UiBuild.Title(UiBuild.Rect(rt, "Caption", new Vector2(200, 44), Top, new Vector2(0, 22 - ButtonSize.Y)), caption, 32);
        title.WordWrap = false;
        return rt;
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.DailyQuest.ActiveNoti, Refresh);
        MessageSystem.StartListening(MessageKey.LuckySpin.UpdateProgress, UpdateProgress);
        MessageSystem.StartListening(MessageKey.LuckySpin.ShowToolTip, ShowSpinToolTip);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.DailyQuest.ActiveNoti, Refresh);
        MessageSystem.StopListening(MessageKey.LuckySpin.UpdateProgress, UpdateProgress);
        MessageSystem.StopListening(MessageKey.LuckySpin.ShowToolTip, ShowSpinToolTip);
    }

    /// <summary>The meter first shows the count it showed last; the home's signal moves it to the wins counted since.</summary>
    protected override void Start()
    {
        // the home's introduction panel lifts this button when it introduces the quests
        if (questButton?.Transform is RectTransform quest) UnlockNewFeaturePanel.instance?.SetButton(HomeFeature.DailyQuest, quest);
        Refresh();
        var saved = DataPlayer.GetModule<PlayerLuckySpinData>().GetLuckyCount();
        ShowMeter(GameManager.Existing?.spinCount ?? saved);
        // the meter moves up when the home signals it, but a spin that is ready shows its badge from the start
        spinBadge?.SetActive(saved >= PlayerLuckySpinData.WinsPerSpin);
    }

    /// <summary>The meter moves to the saved count over a quarter second; the label and badge follow when it arrives.</summary>
    public void UpdateProgress()
    {
        Refresh();
        var count = DataPlayer.GetModule<PlayerLuckySpinData>().GetLuckyCount();
        if (GameManager.Existing is { } game) game.spinCount = count;
        if (spinFill is not { } fill)
        {
            ShowMeter(count);
            return;
        }
        Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, count / (float)PlayerLuckySpinData.WinsPerSpin, MeterSeconds)
            .SetEase(Ease.Linear).SetTarget(this).OnComplete(() => ShowMeter(count));
    }

    public const float MeterSeconds = 0.25f;

    private void ShowMeter(int count)
    {
        if (spinFill is not null) spinFill.FillAmount = count / (float)PlayerLuckySpinData.WinsPerSpin;
        if (spinProgress is not null) spinProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/10 Level", count);
        spinBadge?.SetActive(count >= PlayerLuckySpinData.WinsPerSpin);
    }

    private static int LevelCompleted => Prefs.GetInt(KeyUtils.PlayerLevelCompleted);

    private static int QuestUnlockLevel => PrefInfo.GetRemoteDailyQuest()[1];

    /// <summary>Shows each button by its switch and brings the quest lock and the badges of the quests and the gift up to date.</summary>
    public void Refresh()
    {
        var questOn = PrefInfo.GetRemoteDailyQuest()[0] == 1;
        questButton?.SetActive(questOn);
        var unlocked = LevelCompleted >= QuestUnlockLevel;
        questLock?.SetActive(!unlocked);
        questUnlockFill?.Transform.Parent?.GameObject.SetActive(!unlocked);
        UnlockProgress.Show(questUnlockFill, questUnlockProgress, questUnlockLevel, LevelCompleted, QuestUnlockLevel);
        if (questIcon is not null) questIcon.Color = unlocked ? Color.White : new Color(0.7f, 0.7f, 0.7f, 1f);
        questBadge?.SetActive(questOn && unlocked && DataPlayer.GetModule<PlayerDailyQuestData>().IsHasQuestDone());

        giftButton?.SetActive(DailyRewardClaims.IsEnabled);
        var gift = DataPlayer.GetModule<PlayerDailyRewardDatas>();
        giftBadge?.SetActive(!(gift.GetIsCheckIn() && gift.GetIsCollectedDayAds() && gift.IsCollectFree()));

        spinButton?.SetActive(LuckySpinFeature.IsOpen);
    }

    public void OnClickQuest()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (LevelCompleted < QuestUnlockLevel)
        {
            toolTip?.Show(string.Format(CultureInfo.InvariantCulture, "Complete level {0} to unlock.", QuestUnlockLevel), 4f);
            return;
        }
        // the quests' introduction lifts this button until the quest window has first shown
        if (Prefs.GetInt(KeyUtils.ShowDailyQuestUnlockFeature) == 0) MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.DailyQuest);
        LiveUi.Open(Placement.Daily_Quest, MessageKey.Panel.ShowDailyQuest);
        LiveAnalytics.Log("Daily_Quest_Click");
    }

    public void OnClickGift()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        WindowsManager.Request(Placement.Daily_Gift, () =>
        {
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowDailyReward);
            LiveAnalytics.Log("DailyGift_Open");
        });
    }

    public void OnClickSpin()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Services.Tracking.SendEventSpin(Services.Tracking.EventName.spinClick);
        if (DataPlayer.GetModule<PlayerLuckySpinData>().CanSpin()) LiveUi.Open(Placement.Lucky_Spin, MessageKey.Popup.ShowLuckySpin);
        else ShowSpinToolTip();
    }

    public void ShowSpinToolTip()
    {
        var left = PlayerLuckySpinData.WinsPerSpin - DataPlayer.GetModule<PlayerLuckySpinData>().GetLuckyCount();
        toolTip?.Show(string.Format(CultureInfo.InvariantCulture, "Win {0} more levels to spin.", left), 4f);
    }
}
