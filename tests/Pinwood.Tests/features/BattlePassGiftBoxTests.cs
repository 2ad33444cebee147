/*
 * Covers how gift box rewards are listed, opened, claimed and animated in the pass window. Some
 * tests build a reward list or a row of rising icons on a bare root and check it alone. The others
 * go through GiftCards, which starts a season at a chosen level, opens the real window and returns
 * the gold cards in view. Animations run on the host's clock, so Host.Advance must cover a pop or
 * a wait before its result is checked.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Features;

/// <summary>The pass's gift boxes, their reward lists and the icons that rise from a claimed card.</summary>
public sealed class BattlePassGiftBoxTests : WindowTest, IDisposable
{
    public BattlePassGiftBoxTests()
    {
        ScreenWindows.RegisterAll();
        Host.Step();
    }

    public new void Dispose()
    {
        // The current pass is static and would outlive the test, so a closed one is put back
        // before the base cleans up.
        ScrewPass.Current = new ClosedScrewPass();
        base.Dispose();
    }

    private static Transform Root() => new GameObject("Root", new RectTransform()).Transform;

    /// <summary>
    /// Turns a list into text such as "coin=x50 booster_skip=x1", leaving out inactive entries, so
    /// that one comparison covers icons, counts and order.
    /// </summary>
    private static string Shown(BattlePassBoxRewardToolTip list) => string.Join(" ", list.rewardDisplays
        .Where(d => d.GameObject.ActiveSelf)
        .Select(d => $"{d.dayRewardView.icon!.Sprite?.Name}={d.dayRewardView.txtValue!.Text}"));

    /// <summary>
    /// A count's position chooses its icon: 0 coin, 1 ticket, 2 more time, 3 unscrew, 4 undo, 5
    /// skip or hammer, 6 unlimited life. The last is in minutes, and 90 is shown as 1h while 45
    /// stays 45m. Zero counts are left out.
    /// </summary>
    [Theory]
    [InlineData("50,0,0,0,0,1,90", false, "coin=x50 booster_skip=x1 life_unlimited=1h")]
    [InlineData("50,0,0,0,0,1,90", true, "coin=x50 booster_hammer=x1 life_unlimited=1h")]
    [InlineData("0,3,1,1,1,0,45", false, "ticket=x3 booster_moretime=x1 booster_unscrew=x1 booster_undo=x1 life_unlimited=45m")]
    [InlineData("0,0,0", false, "")]
    public void TheListShowsEachRewardIndexWithItsCountAndTheHammerForTheSkipWhereItIsOn(string counts, bool hammer, string expected)
    {
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, hammer ? 1 : 0);
        var list = BattlePassTrackView.List(UiBuild.Rect(Root(), "List", System.Numerics.Vector2.Zero), 100, perRow: 4);
        list.LoadData([9, 9, 9, 9, 9, 9, 9]); // a longer list first: nothing of it may stay
        list.LoadData(BattlePassRewardConfig.ParseList(counts));
        Assert.Equal(expected, Shown(list));
    }

    [Fact]
    public void AListOfASeasonsMissedRewardsKeepsTheOrderTheyWereFirstMet()
    {
        var list = BattlePassTrackView.List(UiBuild.Rect(Root(), "List", System.Numerics.Vector2.Zero), 100, perRow: 4);
        // Coins have the lowest index but are added last, and they must also be shown last, so the
        // list may not sort by index.
        list.UpdateViewReward(new Dictionary<int, int> { [1] = 2, [2] = 2, [0] = 100 });
        Assert.Equal("ticket=x2 booster_moretime=x2 coin=x100", Shown(list));
    }

    /// <summary>
    /// Reaches level 3 with the gold pass and picks that level's gold card, which holds two rewards
    /// and so is a gift box.
    /// </summary>
    private BattlePassRewardDisplay GiftCard() => GiftCards(3).Single(c => c.level == 3);

    /// <summary>The window open on the level reached, with the gold pass; the gold cards of the rows shown.</summary>
    private List<BattlePassRewardDisplay> GiftCards(int reached, bool goldPass = true)
    {
        // Level 26 is won and the first showing is marked as seen, so that the window can be
        // opened directly as for a returning player.
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        Prefs.SetInt(KeyUtils.PlayerFirstShowBattlePass, 1);
        var pass = BattlePassManager.Instance!;
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        if (goldPass) pass.OnRewardGoldPass();
        // The level is written straight into the record without any screws. levelUnlock and
        // levelEnd get the same value, so the window has no distance to climb when it opens.
        pass.playerBattlePassData.Record.levelCurrent = reached;
        pass.levelUnlock = pass.levelEnd = reached;
        WindowsManager.Request(Placement.ScrewPass_Panel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePass));
        Host.Advance(1f);
        // The window's slots are filtered to those that show their level, and display 1 of a slot
        // is its gold card, display 0 being the free one.
        var panel = GameObject.FindObjectOfType<BattlePassPanel>()!;
        // level 3's gold rewards: 50 coins and an unscrew booster
        return panel.battlePassScroller!.Slots.Where(s => s.Shows(s.level)).Select(s => s.battlePassRewardDisplays[1]).ToList();
    }

    /// <summary>
    /// YMax is the lower edge, because Y grows downwards. A bubble is clear of the header when its
    /// own Y is no smaller than this.
    /// </summary>
    private static float HeaderBottom() => GameObject.FindObjectOfType<BattlePassPanel>()!.GameObject
        .GetComponentsInChildren<RectTransform>().Single(r => r.Name == "Header").PictureRect.YMax;

    [Fact]
    public void ABubbleOfACardHalfUnderTheHeaderOpensClearOfIt()
    {
        // the window on level 5: the gift boxes of levels 3 and 4 in the top rows, level 3's half under the header
        var boxes = GiftCards(5).Where(c => c.isGiftBox && c.level is 3 or 4).Select(c => c.boxRewardDisplay!).ToList();
        Assert.Equal(2, boxes.Count);
        foreach (var box in boxes)
        {
            box.ShowToolTip();
            Host.Advance(ToolTipMessage.PopSeconds + 0.1f);
            var bubble = ((RectTransform)box.bubble!.Transform).PictureRect;
            // Half a unit of overlap is allowed for rounding.
            Assert.True(bubble.Y >= HeaderBottom() - 0.5f, $"level {box.GetComponentInParent<BattlePassRewardDisplay>()?.level}'s list is under the header");
            // Stops this box's wait to close by itself before the next box is tried.
            box.StopAutoHide();
        }
        // Both directions must occur among the two boxes; if they all opened the same way, one of
        // these two checks would fail.
        Assert.Contains(boxes, b => !b.opensUp); // the half-hidden one opened down
        Assert.Contains(boxes, b => b.opensUp);
    }

    [Fact]
    public void TheHintOfACardHalfUnderTheHeaderShowsClearOfIt()
    {
        // without the gold pass a reached gold card explains itself; level 3's is half under the header
        var card = GiftCards(5, goldPass: false).Single(c => c.level == 3);
        card.OnClick();
        Host.Advance(ToolTipMessage.PopSeconds + 0.1f);
        Assert.True(card.message!.GameObject.ActiveSelf);
        Assert.Equal(BattlePassRewardDisplay.GoldPassHint, card.message.txtContent!.Text);
        Assert.True(((RectTransform)card.message.Transform).PictureRect.Y >= HeaderBottom() - 0.5f, "the hint is under the header");
    }

    /// <summary>
    /// Steps only once, so the click is handled but a pop that it starts is still running when this
    /// returns.
    /// </summary>
    private void Tap(Component c)
    {
        Input.InjectClick(((RectTransform)c.Transform).PictureRect.Center);
        Host.Step();
    }

    [Fact]
    public void TheGiftBoxOpensItsListAndClosesOnASecondTapByItselfAndWhenTheCardIsFilledAgain()
    {
        var card = GiftCard();
        var box = card.boxRewardDisplay!;
        Assert.True(box.GameObject.ActiveSelf);
        // A card shows either the box or the plain reward, never both here.
        Assert.False(card.defaultRewardDisplay!.GameObject.ActiveSelf);
        var bubble = box.bubble!;

        Tap(box.btnShowTooltip!);
        Host.Advance(BattlePassBoxRewardToolTipSeconds);
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal(1f, bubble.Transform.LocalScale.X, 3);
        Assert.Equal("coin=x50 booster_unscrew=x1", Shown(box.rewardTooltip!));

        Tap(box.btnShowTooltip!); // closes
        // The bubble is still closing after the single step, which is the state the next tap has
        // to meet.
        Assert.True(box.isHiding);
        Tap(box.btnShowTooltip!); // ignored while it closes
        Host.Advance(ToolTipMessage.PopSeconds + 0.1f);
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.False(box.isShowing);

        Tap(box.btnShowTooltip!);
        // Long enough for the whole wait before closing by itself, the pop out and a small margin.
        Host.Advance(BoxRewardDisplay.AutoHideSeconds + ToolTipMessage.PopSeconds + 0.2f);
        Assert.False(bubble.GameObject.ActiveSelf); // by itself

        Tap(box.btnShowTooltip!);
        Host.Advance(0.5f);
        // The card is filled again while its bubble is open, and the bubble must vanish at once,
        // without a pop out.
        card.LoadData(card.level, true, false, true, true); // the list fills the card again
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.False(box.isShowing || box.isHiding);
        // Waits out the full time of the earlier opening. Had the old wait survived the refill, it
        // would have run its course before the next tap.
        Host.Advance(BoxRewardDisplay.AutoHideSeconds);
        Tap(box.btnShowTooltip!); // the old wait is gone: a tap opens it again
        Host.Advance(0.5f);
        Assert.True(bubble.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The time of the pop plus a margin, after which the bubble must have its full scale of 1.
    /// </summary>
    private const float BattlePassBoxRewardToolTipSeconds = ToolTipMessage.PopSeconds + 0.1f;

    [Fact]
    public void ClaimingAGiftBoxGrantsBothRewardsOnceAndTheirIconsRise()
    {
        var card = GiftCard();
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var coins = inventory.GetCoin();
        // Counts are read before the tap, as the player may own boosters already and only the
        // difference matters.
        var unscrew = inventory.GetBoosterInInventory(BoosterType.Unscrew);
        Tap(card.collectTag!.GetComponent<RectTransform>()!); // the box itself opens the list; the tag claims
        Assert.Equal(coins + 50, inventory.GetCoin());
        Assert.Equal(unscrew + 1, inventory.GetBoosterInInventory(BoosterType.Unscrew));
        Assert.True(card.isCollected);
        // Once claimed, the box can no longer open its list, so its button is hidden.
        Assert.False(card.boxRewardDisplay!.btnShowTooltip!.GameObject.ActiveSelf);
        var rising = card.rewardEffectDisplay;
        Assert.True(rising.parent!.GameObject.ActiveSelf);
        // One icon for each of the two rewards; the remaining pictures stay inactive.
        Assert.Equal(2, rising.images.Count(i => i.GameObject.ActiveSelf));
        Host.Advance(RewardEffectDisplay.GrowSeconds + RewardEffectDisplay.RiseSeconds + 0.1f);
        Assert.False(rising.parent.GameObject.ActiveSelf);

        Tap(card.collectTag.GetComponent<RectTransform>()!); // claimed: nothing more
        Assert.Equal(coins + 50, inventory.GetCoin());
        Assert.False(BattlePassManager.Instance!.playerBattlePassData.IsCollectedFreeReward(3)); // only the gold flag
    }

    [Fact]
    public void ClaimAllTurnsEveryReachedCardToItsClaimedLookAndHidesItsButtonAtOnce()
    {
        // Called only for its setup, a window with the gold pass at level 3; the card it returns
        // is not needed.
        GiftCard();
        var panel = GameObject.FindObjectOfType<BattlePassPanel>()!;
        Assert.True(panel.btnCollectAll!.GameObject.ActiveSelf);
        Tap(panel.btnCollectAll);
        Assert.False(panel.btnCollectAll.GameObject.ActiveSelf);
        // Slots that show no level are skipped, as are rows above level 3, whose cards cannot be
        // claimed yet.
        var cards = panel.battlePassScroller!.Slots.Where(s => s.Shows(s.level) && s.level is >= 0 and <= 3)
            .SelectMany(s => s.battlePassRewardDisplays).ToList();
        Assert.Equal(8, cards.Count); // levels 0 to 3, free and gold
        Assert.All(cards, c => Assert.True(c.isCollected && c.collected!.ActiveSelf && !c.collectTag!.ActiveSelf));
        Assert.Equal(0, BattlePassManager.Instance!.playerBattlePassData.GetLevelCanTakeRewardUnlock());
    }

    private static RewardEffectDisplay Rising()
    {
        // The centres start 72 apart, at -108, -36, 36 and 108 for four icons, which is centred
        // only when all four are in use.
        var images = Enumerable.Range(0, RewardEffectDisplay.MaxIcons)
            .Select(i => UiBuild.Rect(Root(), "I" + i, System.Numerics.Vector2.One, position: new System.Numerics.Vector2((i - 1.5f) * 72, 0)).GameObject.AddComponent<Image>())
            .ToList(); // laid out for four, as a card's row is made
        return new RewardEffectDisplay { parent = UiBuild.Rect(Root(), "Rising", System.Numerics.Vector2.One).GameObject.AddComponent<CanvasGroup>(), images = images };
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheRisingIconsStandCentredOnTheCardWhateverTheirNumber(int count)
    {
        var effect = Rising();
        var coin = ScreenPictures.Get("Icons/coin");
        // Filling every picture first leaves the positions and active states of a full row for the
        // second call to correct.
        effect.LoadIcon(Enumerable.Repeat(coin, RewardEffectDisplay.MaxIcons).ToList()); // a longer list first
        effect.LoadIcon(Enumerable.Repeat(coin, count).ToList());
        var xs = effect.images.Where(i => i.GameObject.ActiveSelf).Select(i => ((RectTransform)i.Transform).AnchoredPosition.X).ToList();
        Assert.Equal(count, xs.Count);
        // A sum of zero means centred, and the distinct positions below rule out icons stacked in
        // the middle. Two icons left at -108 and -36 would sum to -144.
        Assert.Equal(0f, xs.Sum(), 3);
        Assert.Equal(count, xs.Distinct().Count());
    }

    [Fact]
    public void ACardRefilledWithMoreThanFourRewardsShowsNoRisingIconsNotEvenTheOldOnes()
    {
        var effect = Rising();
        // Held from the start, so the last check covers these very pictures, whatever list the
        // effect refers to later.
        var images = effect.images;
        var coin = ScreenPictures.Get("Icons/coin");
        effect.LoadIcon([coin, coin]);
        // Five icons exceed the room for four, so the effect must show none of them and also clear
        // the two from the call before.
        effect.LoadIcon([coin, coin, coin, coin, coin]);
        effect.DoShow();
        Assert.False(effect.parent!.GameObject.ActiveSelf);
        Assert.DoesNotContain(images, i => i.GameObject.ActiveSelf);
    }
}
