using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Events.Seasonal;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Events.Seasonal;

/// <summary>The seasonal event as a player meets it on the home screen: the button, the intake, the reward and event windows.</summary>
public sealed class SeasonalWalkTests : WindowTest, IDisposable
{
    // Three levels of 2, 3 and 4 items: 25 coins; a ticket; 40 coins and 30 minutes of doubled rewards.
    private const string ThreeLevels = """
        {"data":[{"level":1,"target":2,"rewards":"25,0,0,0,0,0,0,0,0"},
                 {"level":2,"target":3,"rewards":"0,1,0,0,0,0,0,0,0"},
                 {"level":3,"target":4,"rewards":"40,0,0,0,0,0,0,0,30"}]}
        """;

    private readonly List<Placement> requested = new();

    public SeasonalWalkTests()
    {
        ScreenWindows.RegisterAll();
        HomeSeams.Reset();
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,5");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 12);
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(13);
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, ThreeLevels);
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => requested.Add(p));
        Host.Step();
    }

    public new void Dispose()
    {
        HomeSeams.Reset();
        LaterPacks.Reset();
        EventPackRecord.Reset();
        base.Dispose();
    }

    private static PlayerHalloweenEventData Record => DataPlayer.GetModule<PlayerHalloweenEventData>();

    private void RunAt(int level, int progress, int pending) =>
        SavedDocument.Save(KeyUtils.PlayerHalloweenEventData, new HalloweenEventData
        {
            timeStart = Start, timeEnd = Start + PlayerHalloweenEventData.RunLength,
            levelCurrent = level, progressCurrent = progress, progressPending = pending, available = 2,
        });

    private void TapOn(Component c)
    {
        Assert.True(c.GameObject.ActiveInHierarchy, $"{c.Name} is not on screen");
        Input.InjectClick(((RectTransform)c.Transform).PictureRect.Center);
        Host.Step();
    }

    [Fact]
    public void TheHomeAppliesTheBankedItemsASecondInGrantsEachLevelOnceAndListsThem()
    {
        RunAt(0, 1, 5); // one short of level 1, then five more: levels 1 and 2 reached, one toward level 3
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        HomeScreen.Build();
        Host.Step();
        var button = GameObject.FindObjectOfType<Halloween>()!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        Assert.Equal("1/2", button.txtEventProgress!.Text);
        Assert.Equal("10d 0h", button.txtTimeEndEvent!.Text); // the test clock stands at the run's start
        Assert.True(HomeSeams.IsFeatureInGame(HomeFeature.EventHalloween));

        Host.Advance(0.5f);
        Assert.Equal(5, Record.GetPending()); // not yet: the player sees the button first
        Host.Advance(0.6f);
        // granted and saved at once; the button then shows it: the item flies in, "+5", the bar fills level by level
        Assert.Equal((2, 1, 0), (Record.GetLevelCurrent(), Record.GetProgressCurrent(), Record.GetPending()));
        Assert.Equal(coins + 25, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Equal(("+5", "1/2"), (button.txtValueAdd!.Text, button.txtEventProgress.Text));
        Assert.True(button.txtValueAdd.GameObject.ActiveSelf);
        Assert.True(Host.StepUntil(() => button.fillProgress!.FillAmount is > 0.6f and < 0.95f, 150), "level 1's bar never filled from half");
        Assert.DoesNotContain(Placement.Panel_Reward_Event_Halloween, requested); // the window waits for the bar
        Assert.Contains("seasonal intake", TouchLock.Requesters); // and the home takes no taps meanwhile

        Host.Advance(2.5f);
        Assert.Equal("1/4", button.txtEventProgress.Text);
        Assert.Equal(0.25f, button.fillProgress!.FillAmount, 2);
        Assert.False(button.txtValueAdd.GameObject.ActiveSelf);
        Assert.DoesNotContain("seasonal intake", TouchLock.Requesters);
        Assert.Contains(Placement.Panel_Reward_Event_Halloween, requested);
        var reward = GameObject.FindObjectOfType<HalloweenTreasureRewardPanel>()!;
        Assert.Equal([new EventRewardData(RewardType.Coin, BoosterType.None, 25), new EventRewardData(RewardType.Ticket, BoosterType.None, 1)],
            reward.eventRewardDatas);
        Assert.Equal(2, reward.rewardDisplays.Count(c => c.GameObject.ActiveSelf));

        // a later home has nothing to apply and grants nothing again
        Host.Advance(2f);
        Assert.Equal(coins + 25, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Null(SeasonalEventHome.Intake());
    }

    /// <summary>What the home button's reward view shows: one reward's amount, a gift's amounts, or none.</summary>
    private static string Shown(EventRewardDisplay view)
    {
        if (!view.GameObject.ActiveInHierarchy) return "none";
        if (view.oneRewardDisplay!.GameObject.ActiveSelf) return view.oneRewardDisplay.txtValue!.Text;
        if (!view.giftRewardDisplay!.GameObject.ActiveSelf) return "none";
        return "gift " + string.Join(" ", Cells(view.giftRewardDisplay).Select(c => c.txtValue!.Text));
    }

    [Theory]
    [InlineData(0, 1, "x25")]              // one reward: its icon and amount
    [InlineData(2, 0, "gift x40 30min")]   // several: the gift
    [InlineData(3, 4, "none")]             // the last level reached: nothing more to win
    public void TheHomeButtonShowsTheNextLevelsRewards(int level, int progress, string shown)
    {
        RunAt(level, progress, 0);
        HomeScreen.Build();
        Host.Step();
        var view = GameObject.FindObjectOfType<Halloween>()!.eventRewardDisplay!;
        Assert.Equal(shown, Shown(view));
        if (view.giftRewardDisplay is not { GameObject.ActiveInHierarchy: true } gift) return;
        // the button stands at the screen's right edge: the bubble opens to the gift's left, on the screen
        TapOn(gift.btnClick!);
        Host.Advance(0.4f);
        var bubble = ((RectTransform)gift.tooltip!.Transform).PictureRect;
        var at = ((RectTransform)gift.Transform).PictureRect;
        Assert.True(bubble.XMax <= at.X && bubble.X >= 0, $"the bubble {bubble} is not left of the gift {at} on the screen");
        Assert.InRange(at.Center.Y, bubble.Y, bubble.YMax);
    }

    [Theory]
    [InlineData(0, 1, 5, "x25|x1|gift x40 30min")] // levels 1 and 2 reached: each swap shows the level after it
    [InlineData(2, 3, 5, "gift x40 30min|none")]   // the last level reached: the view goes
    public void OnALevelUpTheButtonsRewardViewShrinksAwayAndComesBackWithTheNextLevels(int level, int progress, int pending, string sequence)
    {
        RunAt(level, progress, pending);
        HomeScreen.Build();
        Host.Advance(0.2f); // the screen has settled; the items go in a second after its start
        var view = GameObject.FindObjectOfType<Halloween>()!.eventRewardDisplay!;
        List<string> seen = [Shown(view)];
        var smallest = 1f;
        for (var i = 0; i < 480; i++)
        {
            Host.Step();
            if (Shown(view) != seen[^1]) seen.Add(Shown(view));
            smallest = MathF.Min(smallest, view.Transform.LocalScale.X);
        }
        Assert.Equal(sequence, string.Join("|", seen));
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);
        if (level == 0) Assert.True(smallest < 0.05f, "the view never shrank away before the next level's rewards");
    }

    [Fact]
    public void TheButtonOpensTheEventWindowWithTheLevelListAndTheWindowClosesWhenTheRunEnds()
    {
        RunAt(1, 2, 0);
        Clock.Now = Start + PlayerHalloweenEventData.RunLength - TimeSpan.FromSeconds(3);
        HomeScreen.Build();
        Host.Step();
        var button = GameObject.FindObjectOfType<Halloween>()!;
        Assert.Equal("00:00:03", button.txtTimeEndEvent!.Text);
        TapOn(button.btnClick!);
        Host.Advance(0.6f);
        Assert.Contains(Placement.Panel_Event_Halloween, requested);
        var panel = GameObject.FindObjectOfType<HalloweenTresurePanel>()!;
        Assert.Equal("2/3", panel.txtEventProgress!.Text);
        var cells = panel.eventRewardGroupScrolling!.cells;
        Assert.Equal([3, 2, 1], cells.Select(c => c.level));
        Assert.Equal([false, false, true], cells.Select(c => c.tickCollected!.ActiveSelf));
        Assert.Equal([false, true, false], cells.Select(c => c.effectGlow!.ActiveSelf));
        Assert.Equal([true, false, false], cells.Select(c => c.iconLock!.ActiveSelf));
        Assert.True(panel.eventRewardDisplay!.GameObject.ActiveSelf);

        Host.Advance(4f); // the run's last seconds
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.False(button.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AtTheLastLevelTheWindowShowsMaxAFullBarNoRewardsAndEveryLevelReached()
    {
        RunAt(3, 4, 0);
        SeasonalEventWindows.Open();
        Host.Advance(0.6f);
        var panel = GameObject.FindObjectOfType<HalloweenTresurePanel>()!;
        Assert.Equal(("Max", 1f), (panel.txtEventProgress!.Text, panel.fillProgress!.FillAmount));
        Assert.False(panel.eventRewardDisplay!.GameObject.ActiveSelf);
        Assert.All(panel.eventRewardGroupScrolling!.cells, c => Assert.True(c.tickCollected!.ActiveSelf));
    }

    private static List<OneRewardDisplay> Cells(GiftRewardDisplay gift) => gift.oneRewardDisplays.Where(c => c.GameObject.ActiveSelf).ToList();

    private static Rect PictureOf(Component c) => ((RectTransform)c.Transform).PictureRect;

    /// <summary>True when nothing clips the bubble and it draws after the other object (later at their nearest common parent).</summary>
    private static bool DrawsUnclippedOver(Transform bubble, Transform other)
    {
        static List<Transform> Path(Transform t)
        {
            var path = new List<Transform>();
            for (var p = t; p is not null; p = p.Parent) path.Insert(0, p);
            return path;
        }
        if (Path(bubble).Any(t => t.GameObject.GetComponent<RectMask>() is { Enabled: true })) return false;
        var (a, b) = (Path(bubble), Path(other));
        var i = 0;
        while (i < a.Count && i < b.Count && a[i] == b[i]) i++;
        return i < a.Count && i < b.Count && a[i].SiblingIndex > b[i].SiblingIndex;
    }

    [Fact]
    public void ALevelWithSeveralRewardsShowsAGiftWhoseBubbleOpensOnATapAndClosesAfterFourSecondsOrOnASecondTap()
    {
        RunAt(1, 2, 0); // level 2 next (one ticket), level 3 after it (40 coins and 30 minutes of undo)
        SeasonalEventWindows.Open();
        Host.Advance(0.6f);
        var panel = GameObject.FindObjectOfType<HalloweenTresurePanel>()!;
        var header = panel.eventRewardDisplay!;
        Assert.Equal((true, false), (header.oneRewardDisplay!.GameObject.ActiveSelf, header.giftRewardDisplay!.GameObject.ActiveSelf));
        Assert.Equal("x1", header.oneRewardDisplay.txtValue!.Text);

        var list = panel.eventRewardGroupScrolling!;
        var row = list.cells.Single(c => c.level == 3);
        var gift = row.eventRewardDisplay!.giftRewardDisplay!;
        Assert.Equal((false, true), (row.eventRewardDisplay.oneRewardDisplay!.GameObject.ActiveSelf, gift.GameObject.ActiveSelf));
        var bubble = gift.tooltip!;
        Assert.False(bubble.GameObject.ActiveSelf);
        var cells = Cells(gift);
        Assert.Equal(["x40", "30min"], cells.Select(c => c.txtValue!.Text));
        Assert.Equal([false, true], cells.Select(c => c.unlimitIcon!.ActiveSelf)); // the timed reward wears its mark
        Assert.Equal(RewardIcons.For(new ResourcesData { rewardType = RewardType.UnlimitUndo }), cells[1].icon!.Sprite);

        TapOn(gift.btnClick!);
        Assert.True(gift.isShowToolTip && bubble.GameObject.ActiveSelf);
        Host.Advance(ToolTipMessage.PopSeconds + 0.05f);
        Assert.Equal(1f, bubble.Transform.LocalScale.X, 2);
        // the top row's bubble opens just above its gift, over the header, inside the window; no list edge cuts it
        var shown = PictureOf(bubble);
        var at = PictureOf(gift);
        var window = PictureOf(bubble.Transform.Parent!);
        Assert.True(shown.X >= window.X && shown.XMax <= window.XMax && shown.Y >= window.Y && shown.YMax <= window.YMax, $"the bubble {shown} leaves the window {window}");
        Assert.True(shown.YMax < at.Y && at.Y - shown.YMax < 60, $"the bubble {shown} is not just above the gift {at}");
        Assert.True(shown.Y < PictureOf(list.viewport!).Y, "the bubble does not reach over the list's top edge");
        Assert.InRange(at.Center.X, shown.X, shown.XMax);
        Assert.True(DrawsUnclippedOver(bubble.Transform, list.viewport!) && DrawsUnclippedOver(bubble.Transform, header.Transform.Parent!));

        // it closes by itself 4 s after the tap
        Host.Advance(GiftRewardDisplay.HideSeconds - ToolTipMessage.PopSeconds - 0.15f);
        Assert.True(bubble.GameObject.ActiveSelf);
        Host.Advance(0.1f + ToolTipMessage.PopSeconds + 0.1f);
        Assert.False(bubble.GameObject.ActiveSelf || gift.isShowToolTip || gift.isHiding);

        // a second tap closes it before its time; a tap while it folds is let go, and no late fold comes
        TapOn(gift.btnClick!);
        Host.Advance(1f);
        TapOn(gift.btnClick!);
        Assert.True(gift.isHiding);
        TapOn(gift.btnClick!);
        Host.Advance(ToolTipMessage.PopSeconds + 0.05f);
        Assert.False(bubble.GameObject.ActiveSelf || gift.isShowToolTip || gift.isHiding);
        TapOn(gift.btnClick!);
        Host.Advance(GiftRewardDisplay.HideSeconds - 0.5f); // the first open's fold would have come by now
        Assert.True(bubble.GameObject.ActiveSelf);

        panel.Show(); // the window and its cells loaded again: no bubble left over, and none folding later
        Host.Advance(0.1f);
        Assert.False(bubble.GameObject.ActiveSelf || gift.isShowToolTip || gift.isHiding);
        TapOn(gift.btnClick!);
        Host.Advance(GiftRewardDisplay.HideSeconds - 0.5f);
        Assert.True(bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void EachGiftHasItsOwnBubbleTheHeadersOpensBelowItOverTheListAndARowsFollowsItsGift()
    {
        RunAt(2, 0, 0); // level 3 next: the header and its row both show its gift
        SeasonalEventWindows.Open();
        Host.Advance(0.6f);
        var panel = GameObject.FindObjectOfType<HalloweenTresurePanel>()!;
        var list = panel.eventRewardGroupScrolling!;
        var top = panel.eventRewardDisplay!.giftRewardDisplay!;
        var row = list.cells.Single(c => c.level == 3).eventRewardDisplay!.giftRewardDisplay!;
        Assert.NotSame(top.tooltip, row.tooltip);

        TapOn(top.btnClick!);
        Host.Advance(ToolTipMessage.PopSeconds + 0.05f);
        TapOn(row.btnClick!);
        Host.Advance(ToolTipMessage.PopSeconds + 0.05f);
        Assert.True(top.isShowToolTip && row.isShowToolTip); // one gift's bubble leaves the other's be
        Assert.Equal(["x40", "30min"], Cells(top).Select(c => c.txtValue!.Text));
        // the header's gift has no room above it in the window: its bubble opens below it, over the list
        var shown = PictureOf(top.tooltip!);
        var at = PictureOf(top);
        Assert.True(shown.Y > at.YMax && shown.Y - at.YMax < 60, $"the bubble {shown} is not just below the gift {at}");
        Assert.True(shown.YMax > PictureOf(list.viewport!).Y && DrawsUnclippedOver(top.tooltip!.Transform, list.viewport!));
        Assert.True(DrawsUnclippedOver(row.tooltip!.Transform, top.tooltip.Transform)); // the later one on top

        // a row switched off takes its bubble with it
        list.cells.Single(c => c.level == 3).GameObject.SetActive(false);
        Assert.False(row.tooltip.GameObject.ActiveSelf || row.isShowToolTip);
    }

    [Fact]
    public void AnOpenBubbleStaysAtItsGiftWhileTheListScrollsAndFoldsWhenTheGiftLeavesTheList()
    {
        // twelve levels of two rewards each: more than the window shows at once
        var rows = Enumerable.Range(1, 12).Select(l => $$"""{"level":{{l}},"target":2,"rewards":"40,0,0,0,0,0,0,0,30"}""");
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, $$"""{"data":[{{string.Join(",", rows)}}]}""");
        RunAt(2, 0, 0);
        SeasonalEventWindows.Open();
        Host.Advance(0.6f);
        var list = GameObject.FindObjectOfType<HalloweenTresurePanel>()!.eventRewardGroupScrolling!;
        var gift = list.cells.Single(c => c.level == 5).eventRewardDisplay!.giftRewardDisplay!;
        TapOn(gift.btnClick!);
        Host.Advance(ToolTipMessage.PopSeconds + 0.05f);
        var before = PictureOf(gift.tooltip!).Center - PictureOf(gift).Center;
        var was = PictureOf(gift).Center;
        list.viewport!.GameObject.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0.5f;
        Host.Step();
        Assert.True(Vector2.Distance(was, PictureOf(gift).Center) > 20, "the list did not scroll");
        Assert.True(Vector2.Distance(before, PictureOf(gift.tooltip!).Center - PictureOf(gift).Center) < 1, "the bubble was left behind");
        // scrolled out of the list's view, the gift folds its bubble
        list.viewport.GameObject.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 1f;
        Host.Step();
        Assert.False(PictureOf(list.viewport).Contains(PictureOf(gift).Center));
        Assert.True(gift.isHiding);
        Host.Advance(ToolTipMessage.PopSeconds + 0.05f);
        Assert.False(gift.tooltip!.GameObject.ActiveSelf || gift.isShowToolTip || gift.isHiding);
    }

    [Fact]
    public void TheRewardWindowShowsTimedRewardsAsTimeInCentredCellsAndClosingCountsTheBarsUp()
    {
        var sent = new List<string>();
        Listen<Action?>(MessageKey.Player.UpdateCoinText, _ => sent.Add("coins"));
        Listen(MessageKey.Home.UpdateViewButtonPlay, () => sent.Add("play button"));
        List<EventRewardData> lines = [new(RewardType.Coin, BoosterType.None, 100), new(RewardType.UnlimitX2Reward, BoosterType.None, 90)];
        WindowsManager.Request(Placement.Panel_Reward_Event_Halloween, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowHalloweenTreasureReward, lines));
        Host.Advance(0.6f);
        var panel = GameObject.FindObjectOfType<HalloweenTreasureRewardPanel>()!;
        var cells = panel.rewardDisplays.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(["x100", "1h 30m"], cells.Select(c => c.dayRewardView.txtValue!.Text));
        var xs = cells.Select(c => ((RectTransform)c.Transform).AnchoredPosition.X).ToList();
        Assert.Equal(0, xs.Sum(), 1); // two cells sit either side of the middle

        TapOn(panel.Transform.FindDeep("BtnCollect")!.GameObject.GetComponent<Button>()!);
        Host.Advance(0.6f);
        Assert.False(panel.parent!.ActiveSelf);
        Assert.Equal(["play button", "coins"], sent);
    }

    [Fact]
    public void LeavingTheHomeWhileTheButtonShowsAnIntakeLeavesTheScreenTakingTaps()
    {
        RunAt(0, 1, 5);
        var home = HomeScreen.Build();
        Host.Step();
        Host.Advance(1.2f);
        Assert.Contains("seasonal intake", TouchLock.Requesters);
        EngineObject.Destroy(home.GameObject);
        Host.Step();
        Assert.DoesNotContain("seasonal intake", TouchLock.Requesters);
        Assert.Equal((2, 1), (Record.GetLevelCurrent(), Record.GetProgressCurrent())); // granted before it was shown
    }
}
