using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Daily;
using Pinwood.Features.Quests;
using Pinwood.Features.Spin;
using Pinwood.Features.WelcomeBack;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

/// <summary>The whole game, headless, over fake days: the home screen's live buttons and windows tapped as a player would.</summary>
public class LiveDaysTests : AdTest
{
    public LiveDaysTests()
    {
        Prefs.SetInt(KeyUtils.GameCount, 5); // a returning player: the loading screen goes home
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 20);
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 21);
        PinwoodGame.Boot(Runtime);
        Settle();
    }

    private static CustomSceneManager Scenes => CustomSceneManager.Existing!;

    private void Settle() => Assert.True(Host.StepUntil(() => !Scenes.IsChanging && !(BlackScreen.instance?.IsFading ?? false), 3000));

    private void GoHome()
    {
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
        Settle();
        Host.Advance(1.5f);
    }

    /// <summary>The game goes to the background and comes back on a later day.</summary>
    private void NextDay()
    {
        Runtime.SetPaused(true);
        Clock.Now = Clock.Now.AddDays(1);
        Runtime.SetPaused(false);
        Host.Step();
    }

    private void Tap(Button button)
    {
        Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
        Host.Step();
        Host.Advance(0.8f);
    }

    private static T? Open<T>() where T : Popup => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.parent is { ActiveInHierarchy: true });

    private static Button ButtonNamed(string name) =>
        GameObject.FindObjectsOfType<Button>().First(b => b.GameObject.Name == name || b.Transform.Parent?.GameObject.Name == name);

    private void CloseRewardPopup()
    {
        var reward = Open<RewardPopup>();
        Assert.NotNull(reward);
        reward!.OnClickClose();
        Host.Advance(1f);
    }

    [Fact]
    public void ThreeDaysOfQuestsDailyGiftsAndAFreeSpin()
    {
        GoHome();
        Assert.Null(Open<DailyRewardPopup>()); // the first day of play has no check-in to show

        // day 1: two won levels and a check-in of the quests come from play; the quest window claims the done one
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1));
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1));
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1));
        Assert.False(PublisherService.IsRegistered); // the quests start once the remote settings are in; the wins wait for them
        Host.Advance(3.5f);
        Assert.True(PublisherService.IsRegistered);
        Assert.Equal(3, DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestProgress(1)!.progress);
        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        var quests = Open<DailyQuestPanel>();
        Assert.NotNull(quests);
        Tap(quests!.tutorialFeaturePanel!.btnContinue!); // the first opening explains the quests
        var row = quests.dailyQuestDisplays.First(d => d.ID == 1);
        Assert.Equal(QuestState.Done, row.questState);
        Tap(row.btnClick!);
        Assert.Equal(QuestState.Claimed, DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestProgress(1)!.state);
        Assert.Equal(10, DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestPoint());
        quests.OnClickClose();
        Host.Advance(1f);

        // day 2: the day cycle gives fresh quests; the daily gift opens by itself on the home screen, and its
        // claim pays day 1 and checks in the quests
        NextDay();
        Assert.Equal((QuestState.Doing, 0L, 0), (DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestProgress(1)!.state,
            DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestProgress(1)!.progress, DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestPoint()));
        GoHome();
        var gift = Open<DailyRewardPopup>();
        Assert.NotNull(gift);
        Assert.Equal(0, Prefs.GetInt(KeyUtils.NewDayCheckIn));
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        Tap(gift!.btnClaim!);
        Assert.Equal(coins + 20, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Equal(QuestState.Done, DataPlayer.GetModule<PlayerDailyQuestData>().GetQuestProgress(0)!.state);
        CloseRewardPopup();
        Tap(gift.btnADS!);
        Assert.Single(asked);
        asked[0](false); // the ad was not watched: nothing more
        Assert.Equal(coins + 20, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Tap(gift.giftBoxRewards[0].view.GameObject.GetComponent<Button>()!);
        // the chest's bubble lists what it holds, over the window, and says how long it still takes
        var bubble = gift.dailyRewardToolTip!;
        Host.Advance(0.4f);
        Assert.True(bubble.isShowing && bubble.GameObject.ActiveInHierarchy);
        Assert.Equal("Play 6 more day to get these rewards.", bubble.txtContent!.Text);
        var chestLines = gift.giftBoxRewards[0].chest.resourcesDatas;
        Assert.Equal(chestLines.Select(l => DayRewardView.GetStringValue(l.rewardType, l.value)), bubble.rewardDisplays.Where(c => c.GameObject.ActiveSelf).Select(c => c.dayRewardView.txtValue!.Text));
        var place = ((RectTransform)bubble.Transform).PictureRect;
        Assert.True(place.X >= 0 && place.XMax <= Screen.Width && place.Y >= 0 && place.YMax <= Screen.Height, $"the bubble at {place} leaves the screen");
        Host.Advance(RewardToolTip.HideDelay + RewardToolTip.HideSeconds + 0.1f);
        Assert.False(bubble.isShowing || bubble.GameObject.ActiveSelf);
        gift.OnClickClose();
        Host.Advance(1f);
        GoHome();
        Assert.Null(Open<DailyRewardPopup>()); // the same day asks no more

        // day 3: ten won levels ready a free spin; the wheel stops on what it granted
        NextDay();
        GoHome();
        Open<DailyRewardPopup>()!.OnClickClose();
        Host.Advance(1f);
        Open<IntroductionEventTheme>()!.OnClickClose(); // from the second day the gift window hands over to the theme's introduction
        Host.Advance(1f);
        for (var i = 0; i < 10; i++) LuckySpinFeature.CountWin();
        var meter = GameObject.FindObjectOfType<LiveButtons>()!;
        Assert.Equal("0/10 Level", meter.spinProgress!.Text); // until the home signals the levels reached
        MessageSystem.TriggerEvent(MessageKey.LuckySpin.UpdateProgress);
        Host.Advance(LiveButtons.MeterSeconds + 0.1f);
        Assert.Equal(("10/10 Level", 1f, true), (meter.spinProgress.Text, meter.spinFill!.FillAmount, meter.spinBadge!.ActiveSelf));
        Tap(ButtonNamed("BtnLuckySpin"));
        var wheel = Open<LuckySpinPopup>();
        Assert.True(wheel is not null, "no wheel; open: " + string.Join(" ", GameManager.Existing!.placementList));
        Input.InjectClick(((RectTransform)wheel!.btnSpin!.Transform).PictureRect.Center);
        Host.Step();
        Assert.True(wheel.btnSpin.GameObject.ActiveSelf && !wheel.btnSpin.Interactable); // it shrinks away, taking no more taps
        Host.Advance(0.8f);
        Assert.False(wheel.btnSpin.GameObject.ActiveSelf);
        Host.Advance(4f);
        Assert.Equal(0, DataPlayer.GetModule<PlayerLuckySpinData>().GetLuckyCount());
        Assert.True(wheel.effect!.Transform.ChildCount > 0); // the burst as the wheel stopped
        var slot = LuckySpinConfig.SlotAt(wheel.wheel!.LocalRotation, LuckySpinConfig.BuiltIn().SlotCount);
        var shown = Open<RewardPopup>();
        Assert.NotNull(shown);
        var slotLine = LuckySpinConfig.BuiltIn().luckySpinRewardConfigs[slot].resourcesConfigs[0].resourcesDatas[0];
        Assert.Equal(slotLine.ToString(), Assert.Single(shown!.resourcesDatas).ToString());
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay));
    }

    [Fact]
    public void AwayMoreThanSixDaysTheWelcomeBackGiftComesBeforeTheDailyGift()
    {
        GoHome();
        Host.Advance(3.5f); // the remote settings are in
        Prefs.SetInt(KeyUtils.RemoteWelcomeBackGift, 1);
        Runtime.SetPaused(true);
        Clock.Now = Clock.Now.AddDays(20);
        Runtime.SetPaused(false);
        Host.Step();
        GoHome();
        var panel = Open<WelcomeBackPanel>();
        Assert.NotNull(panel);
        Assert.Null(Open<DailyRewardPopup>());
        Host.Advance(2f);
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        Tap(panel!.btnClaim!);
        Assert.Equal(coins + 400, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Equal(0, DataPlayer.GetModule<PlayerDayOfflineData>().GetDayOffline());
        Host.Advance(1f);
        Assert.NotNull(Open<DailyRewardPopup>());
    }

    [Theory]
    [InlineData(2.5)]
    [InlineData(0.4)] // under a second left: the count-down ends at once
    public void TheQuestWindowsCountDownEndsAtMidnightWithOneResetAndCloses(double secondsLeft)
    {
        GoHome();
        Host.Advance(3.5f);
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1));
        var midnight = Clock.Now.Date.AddDays(1);
        Clock.Now = midnight.AddSeconds(-secondsLeft);
        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        Clock.Now = midnight.AddSeconds(1);
        Host.Advance(3f);
        Assert.Null(Open<DailyQuestPanel>());
        var quests = DataPlayer.GetModule<PlayerDailyQuestData>();
        var resetByWindow = secondsLeft >= 1; // with less, it closes before midnight and the day cycle resets later
        Assert.Equal(resetByWindow ? 0 : 1, quests.GetQuestProgress(1)!.progress);
        Assert.Equal(resetByWindow ? midnight.Date : midnight.Date.AddDays(-1), quests.dailyQuestData.dateInitQuest.Date);
        var ids = quests.dailyQuestData.questIds.ToList();
        Host.Advance(5f);
        Assert.Equal(ids, quests.dailyQuestData.questIds); // no count-down is left running
    }

    [Fact]
    public void TheQuestWindowExplainsItselfAtItsFirstOpeningAndFromItsQuestionMark()
    {
        GoHome();
        bool Explaining(DailyQuestPanel w) => w.tutorialFeaturePanel!.GameObject.ActiveInHierarchy;
        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        var quests = Open<DailyQuestPanel>()!;
        Assert.True(Explaining(quests));
        Tap(quests.tutorialFeaturePanel!.btnContinue!);
        Assert.False(Explaining(quests));
        quests.OnClickClose();
        Host.Advance(1f);

        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        quests = Open<DailyQuestPanel>()!;
        Assert.False(Explaining(quests)); // once only
        Tap(quests.btnTutorial!);
        Assert.True(Explaining(quests));
    }

    [Fact]
    public void AClaimsStarsAreSavedAtOnceAndCountedOnTheBarWhenTheyLand()
    {
        GoHome();
        Assert.True(Host.StepUntil(() => PublisherService.IsRegistered, 600));
        for (var i = 0; i < 3; i++) PublisherService.NotifyListener(new BaseListenerData(SubjectType.WinLevelNormalMode, 1));
        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        var quests = Open<DailyQuestPanel>()!;
        Tap(quests.tutorialFeaturePanel!.btnContinue!);
        var row = quests.dailyQuestDisplays.First(d => d.ID == 1);
        var bar = quests.dailyQuestProgress!;
        float Y(DailyQuestDisplay d) => ((RectTransform)d.Transform).AnchoredPosition.Y;
        Assert.Equal(quests.dailyQuestDisplays.Max(Y), Y(row)); // done: at the top

        Input.InjectClick(((RectTransform)row.btnClick!.Transform).PictureRect.Center);
        Host.Step();
        Assert.Equal(10, new PlayerDailyQuestData().GetQuestPoint()); // a game closed now keeps the stars
        Assert.Equal("0", bar.txtStar!.Text);                         // the bar waits for them
        Assert.True(row.completedPanel!.ActiveSelf);
        Assert.False(row.btnClick.GameObject.ActiveSelf);

        Host.Advance(3f);
        Assert.Equal("10", bar.txtStar.Text);
        Assert.Equal(10 / 70f, bar.fillStar!.FillAmount, 3);
        Assert.Equal(quests.dailyQuestDisplays.Min(Y), Y(row)); // claimed: at the bottom
        Assert.Equal(1f, row.Transform.LocalScale.X, 3);
    }

    /// <summary>The gift reveal over a chest that just opened: the box it shows and the lines it lists.</summary>
    private GiftRewardPanel Reveal(ChestBox box)
    {
        Host.Advance(Pinwood.Economy.GiftRewardBase.RevealDelay + 0.2f);
        var reveal = Open<GiftRewardPanel>();
        Assert.NotNull(reveal);
        Assert.Same(box, reveal!.giftBoxReward);
        return reveal;
    }

    [Fact]
    public void AReadyStarChestAndADueDayChestOpenThroughTheGiftReveal()
    {
        GoHome();
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        DataPlayer.GetModule<PlayerDailyQuestData>().AddQuestPoint(20);
        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        var quests = Open<DailyQuestPanel>()!;
        Tap(quests.tutorialFeaturePanel!.btnContinue!);
        var (star, starView, starBox) = quests.dailyQuestProgress!.giftRewards[0];
        var coins = inventory.GetCoin();
        Input.InjectClick(((RectTransform)starView.Transform).PictureRect.Center);
        Host.Step();
        Assert.True(new PlayerDailyQuestData().IsReceivedChest(star.idGift)); // marked and granted in one write
        Assert.Equal(coins + 30, inventory.GetCoin());
        Assert.Equal(star.rewards, Reveal(starBox).giftBoxReward!.grantedDatas);
        Assert.Null(Open<RewardPopup>());
        Open<GiftRewardPanel>()!.OnClickClose();
        quests.OnClickClose();
        Host.Advance(1f);

        // the seventh day of claims opens the daily gift's first chest once the reward popup has closed
        var days = DataPlayer.GetModule<PlayerDailyRewardDatas>();
        days.dailyRewardData = new DailyRewardData { dayOnline = 6, dayOnlineOnWeek = 3, dayCollectedRewardOnWeek = 2 };
        days.Save();
        Prefs.SetInt(KeyUtils.NewDayCheckIn, 1);
        GoHome();
        var gift = Open<DailyRewardPopup>()!;
        Tap(gift.btnClaim!);
        CloseRewardPopup();
        var (chest, _, dayBox) = gift.giftBoxRewards[0];
        Assert.Equal(7, chest.day);
        Host.Advance(DailyRewardPopup.FillDelay + DailyRewardPopup.FillSeconds + 0.1f);
        Assert.Equal(7, new PlayerDailyRewardDatas().GetDayOnlineCollectedReward());
        Assert.Equal(chest.resourcesDatas, Reveal(dayBox).giftBoxReward!.grantedDatas);
    }

    [Fact]
    public void TheDailyGiftsChestsComeOntoTheBarOneAfterAnotherAsTheWindowShows()
    {
        GoHome();
        GameObject.FindObjectOfType<LiveButtons>()!.OnClickGift();
        Assert.True(Host.StepUntil(() => GameObject.FindObjectOfType<DailyRewardPopup>() is not null, 100));
        var gift = GameObject.FindObjectOfType<DailyRewardPopup>()!;
        int In() => gift.giftBoxRewards.Count(g => g.view.GameObject.ActiveInHierarchy);
        Host.Advance(DailyRewardPopup.ChestStep / 2); // the window grows in, the bar without its chests
        Assert.Equal(0, In());
        Host.Advance(DailyRewardPopup.ChestStep * 2);
        Assert.Equal(2, In());
        Host.Advance(DailyRewardPopup.ChestStep * gift.giftBoxRewards.Count + DailyRewardPopup.ChestGrowSeconds);
        Assert.All(gift.giftBoxRewards, g => Assert.Equal((true, 1f), (g.view.GameObject.ActiveInHierarchy, g.view.Transform.LocalScale.X)));
    }

    [Fact]
    public void TheDailyChallengeQuestsGoToOpensTheDailyChallengeOnceItIsOpen()
    {
        GoHome();
        Tap(ButtonNamed(LiveButtons.QuestButtonName));
        var quests = Open<DailyQuestPanel>()!;
        Tap(quests.tutorialFeaturePanel!.btnContinue!);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, PrefInfo.GetDailyChallengeUnlock()[0]);
        quests.GoTo(ArchievementType.WinLevelDailyChallenge);
        Host.Advance(1f);
        Assert.NotNull(Pinwood.Events.Daily.DailyChallengePanel.Current);
        Assert.Null(Open<DailyQuestPanel>());
    }

    [Fact]
    public void ANewDayFoundOnComingBackIsAppliedToTheOpenDailyGift()
    {
        GoHome();
        GameObject.FindObjectOfType<LiveButtons>()!.OnClickGift();
        Host.Advance(1f);
        var gift = Open<DailyRewardPopup>()!;
        gift.OnClickClaim();
        Host.Advance(0.8f);
        CloseRewardPopup();
        Assert.False(gift.btnClaim!.GameObject.ActiveSelf);

        NextDay(); // with the window still open
        var days = DataPlayer.GetModule<PlayerDailyRewardDatas>();
        Assert.Equal((2, false, 0), (days.GetDayOnlineOnWeek(), days.IsCollectFree(), Prefs.GetInt(KeyUtils.NewDayCheckIn)));
        Assert.True(gift.btnClaim.GameObject.ActiveSelf);
    }

    /// <summary>Home with ten won levels counted: the wheel opened from its button and the free spin taken (nothing stepped since).</summary>
    private LuckySpinPopup OpenWheelAndSpin()
    {
        GoHome();
        for (var i = 0; i < 10; i++) LuckySpinFeature.CountWin();
        MessageSystem.TriggerEvent(MessageKey.LuckySpin.UpdateProgress); // the home shows the levels reached: the meter is full
        Host.Advance(LiveButtons.MeterSeconds + 0.1f);
        GameObject.FindObjectOfType<LiveButtons>()!.OnClickSpin();
        Assert.True(Host.StepUntil(() => Open<LuckySpinPopup>() is not null, 100));
        Host.Advance(0.8f);
        var wheel = Open<LuckySpinPopup>()!;
        wheel.OnClickSpin();
        return wheel;
    }

    [Fact]
    public void TheWheelTurnsFastAtThePushAndSlowsIntoItsStop()
    {
        var wheel = OpenWheelAndSpin();
        Host.Advance(LuckySpinPopup.SpinSeconds / 2);
        var halfway = wheel.wheel!.LocalRotation;
        Host.Advance(LuckySpinPopup.SpinSeconds);
        var stop = wheel.wheel.LocalRotation;
        // six turns, give or take the half slot either side of the drawn slot's centre (slot 0's range starts below zero)
        Assert.True(stop >= LuckySpinConfig.ExtraTurns - 180f, $"the wheel stopped at {stop} degrees");
        // the tweens' own ease: three quarters of the turn in its first half
        Assert.InRange(halfway / stop, 0.73f, 0.77f);
    }

    [Fact]
    public void TwoSecondsAfterTheFreeSpinTheWheelsCloseButtonGrowsIn()
    {
        var close = OpenWheelAndSpin().closeView!;
        Assert.True(Host.StepUntil(() => close.ActiveSelf, 600));
        Assert.True(close.Transform.LocalScale.X < 0.5f, $"the close button came in at scale {close.Transform.LocalScale.X}");
        Host.Advance(LuckySpinPopup.PopSeconds + 0.1f);
        Assert.Equal(1f, close.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void ClosingTheWheelClicksOnceAndMovesItsMeter()
    {
        var wheel = OpenWheelAndSpin();
        Assert.True(Host.StepUntil(() => wheel.closeView!.ActiveSelf, 600));
        CloseRewardPopup();
        var audio = AudioManager.instance!;
        var click = audio.sfxClips![(int)SoundSfx.Click];
        Assert.NotNull(click);
        foreach (var source in audio.sfxPlayers) source.Stop();
        Assert.Equal("10/10 Level", GameObject.FindObjectOfType<LiveButtons>()!.spinProgress!.Text);
        wheel.OnClickClose();
        Assert.Equal(1, audio.sfxPlayers.Count(s => s.IsPlaying && s.Clip == click));
        Host.Advance(1f);
        Assert.Null(Open<LuckySpinPopup>());
        Assert.Equal("0/10 Level", GameObject.FindObjectOfType<LiveButtons>()!.spinProgress!.Text);
    }

    [Fact]
    public void TheQuestsAreIntroducedOnceThroughTheIntroductionPanelWhenItIsThere()
    {
        var introduced = new List<HomeFeature>();
        var panel = HomeSeams.Introduce;
        try
        {
            HomeSeams.Introduce = null;
            GoHome();
            Assert.Empty(introduced); // no panel: nothing to point with, the home's offers go on
            HomeSeams.Introduce = f => { introduced.Add(f); panel?.Invoke(f); };
            GoHome();
            Assert.Equal([HomeFeature.DailyQuest], introduced);
            Host.Advance(3.5f);
            Tap(ButtonNamed(LiveButtons.QuestButtonName)); // the lifted button puts the panel away and opens the quests
            Open<DailyQuestPanel>()!.OnClickClose();
            Host.Advance(1f);
            GoHome();
            Assert.Equal([HomeFeature.DailyQuest], introduced);
        }
        finally { HomeSeams.Introduce = panel; }
    }
}
