using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features.Quests;

/// <summary>
/// The quest window (<see cref="Placement.Daily_Quest"/>, "Panel.ShowDailyQuest"): today's seven quests, done ones
/// first and claimed ones last, the star bar with its chests, and the count-down to the next day's quests. At
/// midnight the count-down resets the quests and closes the window; a count-down at or below zero never waits.
/// </summary>
public sealed class DailyQuestPanel : Popup
{
    public const string ResetText = "Daily Quest will reset in <color=yellow>{0:00}:{1:00}:{2:00}</color>";

    public List<DailyQuestDisplay> dailyQuestDisplays = new();
    public DailyQuestProgress? dailyQuestProgress;
    public Label? txtTimeLeftReset;
    public TutorialFeaturePanel? tutorialFeaturePanel;
    public Button? btnTutorial;
    public float rowTop, rowStep;

    private PlayerDailyQuestData? quests;
    private Routine? routineHandle;

    protected override void Awake() => btnTutorial?.OnClick.AddListener(OnClickTutorial);

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Panel.ShowDailyQuest, Show);
        MessageSystem.StartListening(MessageKey.Panel.HideDailyQuest, Hide);
        MessageSystem.StartListening(MessageKey.DailyQuest.UpdateQuestState, LoadRows);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Panel.ShowDailyQuest, Show);
        MessageSystem.StopListening(MessageKey.Panel.HideDailyQuest, Hide);
        MessageSystem.StopListening(MessageKey.DailyQuest.UpdateQuestState, LoadRows);
        if (routineHandle is not null) StopCoroutine(routineHandle);
        routineHandle = null;
    }

    public override void Show()
    {
        quests = DataPlayer.GetModule<PlayerDailyQuestData>();
        // the first opening ever explains the quests
        if (Prefs.GetInt(KeyUtils.ShowDailyQuestUnlockFeature) == 0)
        {
            Prefs.SetInt(KeyUtils.ShowDailyQuestUnlockFeature, 1);
            tutorialFeaturePanel?.Show();
        }
        PushPlacement(Placement.Daily_Quest);
        if (routineHandle is not null) StopCoroutine(routineHandle);
        routineHandle = StartCoroutine(CountDown());
        LoadRows();
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    /// <summary>Fills row k with today's k-th quest and places the rows: done first, then doing, then claimed.</summary>
    public void LoadRows()
    {
        if (quests is null) return;
        dailyQuestProgress?.Init(quests);
        for (var k = 0; k < dailyQuestDisplays.Count; k++) dailyQuestDisplays[k].Init(quests.GetIDQuestOnPanel(k), quests, this);
        SortRows();
    }

    /// <summary>Places the rows by their state: done first, then doing, then claimed.</summary>
    public void SortRows()
    {
        var order = dailyQuestDisplays.OrderBy(d => d.Band).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            var rt = (RectTransform)order[i].Transform;
            rt.AnchoredPosition = new System.Numerics.Vector2(0, rowTop - i * rowStep);
        }
    }

    /// <summary>
    /// A claim: its stars fly from the row to the bar, which counts them in and may ready a chest; the row then
    /// shrinks, takes its place among the claimed ones and grows back. The stars are saved with the claim, so
    /// a game closed while they fly keeps them; the bar only shows them when they land.
    /// </summary>
    public void Claimed(DailyQuestDisplay row)
    {
        if (quests is not { } module || row.Row is not { } data) return;
        var claimed = false;
        Prefs.WriteTogether(() =>
        {
            claimed = module.Claim(row.ID);
            if (claimed) module.AddQuestPoint(data.pointReward);
        });
        if (!claimed) return;
        MessageSystem.TriggerEvent(MessageKey.DailyQuest.ActiveNoti);
        row.ShowClaimed();
        void Landed()
        {
            if (!IsAlive(this)) return;
            AudioManager.instance?.PlaySfx(SoundSfx.CollectTarget);
            dailyQuestProgress?.CountIn(module);
            row.Bounce(SortRows);
        }
        if (RewardEffectManager.instance is not { } effects || row.iconPointTrans is null || dailyQuestProgress?.starIcon is not { } bar)
        {
            Landed();
            return;
        }
        effects.ShowEffect(new GameEffectData
        {
            rewardType = RewardEffectType.QuestStar,
            startPos = row.iconPointTrans.Position,
            endTrans = bar,
            isRotateIcon = true,
            easeIn = EaseCurves.InBack, easeIn2 = EaseCurves.InBack, easeOut = EaseCurves.InBack,
            endAction = Landed,
        }, Transform, Math.Min(data.pointReward, 10), true);
    }

    /// <summary>The Go-to of a quest: the place where it can be advanced.</summary>
    public void GoTo(ArchievementType kind)
    {
        switch (kind)
        {
            case ArchievementType.WinLevelDailyChallenge:
                if (Prefs.GetInt(KeyUtils.PlayerLevelCompleted) >= PrefInfo.GetDailyChallengeUnlock()[0])
                    MessageSystem.TriggerEvent(MessageKey.Popup.ShowDailyChallenge);
                break;
            case ArchievementType.Spin:
                if (DataPlayer.GetModule<Spin.PlayerLuckySpinData>().CanSpin()) LiveUi.Open(Placement.Lucky_Spin, MessageKey.Popup.ShowLuckySpin);
                else MessageSystem.TriggerEvent(MessageKey.LuckySpin.ShowToolTip);
                break;
            case ArchievementType.Login:
                LiveUi.Open(Placement.Daily_Gift, MessageKey.Popup.ShowDailyReward);
                break;
            case ArchievementType.OnlineTime or ArchievementType.WatchAdsReward:
                break;
            default:
                if (HomeUIHandle.instance is { } home)
                {
                    var canPlay = DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent() > 0 || DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing();
                    home.PlayGame();
                    if (canPlay) return;
                }
                break;
        }
        Hide();
    }

    /// <summary>The count-down to midnight; at zero (or below, after a clock change) the quests reset and the window closes.</summary>
    private IEnumerator CountDown()
    {
        var t = Math.Floor(Singleton<TimeManager>.Existing?.GetTimeLeftToNewDay() ?? 0);
        while (true)
        {
            if (t <= 0)
            {
                DailyQuestManager.ResetDay();
                routineHandle = null;
                Hide();
                yield break;
            }
            var s = (long)t;
            if (txtTimeLeftReset is not null)
                txtTimeLeftReset.Text = string.Format(CultureInfo.InvariantCulture, ResetText, s / 3600, s % 3600 / 60, s % 60);
            yield return new WaitForSeconds(1);
            t -= 1;
        }
    }

    public void OnClickTutorial()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        tutorialFeaturePanel?.Show();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isHiding) Hide();
    }

    public override void Hide()
    {
        if (isHiding) return;
        tutorialFeaturePanel?.Hide();
        PlayHideAnimation(base.Hide);
    }
}
