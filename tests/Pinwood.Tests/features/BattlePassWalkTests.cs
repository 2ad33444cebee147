/*
 * Plays the pass through its real windows: the home button, the panel with its track of reward
 * cards, the purchase popups, and the season-end windows up to the chest. A test sets the player's
 * level and season, opens a window by a tap or a request, lets frames run with Host, and then
 * reads both the objects on screen and the saved data. The order matters: state goes in before the
 * home or panel is built, and frames must pass before a window can be found or tapped. Clock moves
 * the season's time, while Host moves frames and animations. The store is set to accept purchases.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services.Store;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Features;

/// <summary>The pass as a player meets it: on the home screen past the unlock level, tapped, claimed and bought.</summary>
public sealed class BattlePassWalkTests : WindowTest, IDisposable
{
    /// <summary>
    /// A random name keeps tests that run at the same time out of each other's folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pinwood-pass-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Placements that were asked for, in order. A request is noted here even if its window has
    /// closed again since.
    /// </summary>
    private readonly List<Placement> requested = new();

    public BattlePassWalkTests()
    {
        ScreenWindows.RegisterAll();
        HomeSeams.Reset();
        // Must come after HomeSeams.Reset, which would wipe the hooks that the pass puts into the
        // home.
        BattlePassManager.HookHome(); // as the boot left them
        var store = new GameObject("Store");
        store.AddComponent<GamePurchasingManager>();
        store.AddComponent(new StoreAdapter { settings = new StoreSettings { Answer = StoreAnswer.Take }, folder = folder });
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => requested.Add(p));
        // One frame for the store's new objects before the test body uses them.
        Host.Step();
    }

    public new void Dispose()
    {
        // The listener, the current pass and the seams are static, so they outlive this object and
        // would carry over into the next test.
        StoreAdapter.Listener = null;
        ScrewPass.Current = new ClosedScrewPass();
        HomeSeams.Reset();
        Pinwood.Economy.LaterPacks.Reset();
        base.Dispose();
        // Done last, once the base has cleaned up. A file still held open costs a leftover folder,
        // not a failed test.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private void TapOn(Component c)
    {
        // Without this a tap on a hidden button could pass without effect, and a later check would
        // fail with no hint of the cause.
        Assert.True(c.GameObject.ActiveInHierarchy, $"{c.Name} is not on screen");
        // The click goes in by screen position, through the input, instead of calling the button's
        // handler. It takes effect in the step that follows.
        Input.InjectClick(((RectTransform)c.Transform).PictureRect.Center);
        Host.Step();
    }

    [Fact]
    public void PastTheUnlockLevelTheWinsScrewsClimbThePassAndTheGoldPassIsBoughtInTheStore()
    {
        // level 25 won and one more: the button shows and the pass earns
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        HomeScreen.Build();
        Host.Step();
        var button = GameObject.FindObjectOfType<BattlePassButton>()!;
        Assert.True(button.txtLevel!.GameObject.ActiveInHierarchy);
        var pass = BattlePassManager.Instance!;
        // The test never calls StartEvent: with the pass unlocked, the season is already running
        // once the home is up.
        Assert.True(pass.playerBattlePassData.IsHasEvent());

        // a win pays its screws in
        Assert.Same(pass, ScrewPass.Current);
        ScrewPass.Current.AddLevelCompleted();
        ScrewPass.Current.AddScrew(12, "win_level", "");
        // The first level of the table costs 10, so 12 screws reach level 1 and leave 2.
        Assert.Equal(1, pass.playerBattlePassData.GetLevelCurrent());
        Assert.Equal(2, pass.playerBattlePassData.GetCurrentScrew());

        TapOn(button.btnClick!);
        var panel = GameObject.FindObjectOfType<BattlePassPanel>()!;
        Host.Advance(0.5f); // the first showing brings the tutorial up over the window
        TapOn(panel.tutorial!.btnContinue!);
        Host.Advance(3f); // the car drives to level 1
        // The levelUnlock value is what the track shows as reached. It follows the drive, while
        // the record had level 1 as soon as the screws came in.
        Assert.Equal(1, pass.levelUnlock);
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        var first = Card(panel, 0, gold: false);
        TapOn(first.btnClick!);
        // The free reward of level 0, which needs no screws, is 20 coins.
        Assert.Equal(coins + 20, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.True(first.collected!.ActiveSelf);

        TapOn(panel.btnActivateGoldPass!);
        Host.Advance(1f);
        var offer = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Buy_Gold_Pass);
        TapOn(offer.btnNo!); // the gold pass
        Host.Advance(1f);

        Assert.True(new PlayerBattlePassData().IsHasGoldPass());
        Assert.Equal(8, GameManager.LiveCap);
        Assert.Contains(Placement.ScrewPass_Buy_Completed, requested);
        // The gold card of level 1 can be claimed at once, since that level was reached before the
        // pass was bought.
        Assert.True(Card(panel, 1, gold: true).collectTag!.ActiveSelf);
    }

    /// <summary>
    /// Single throws unless exactly one slot shows the level, so the level must be among the rows
    /// filled at that moment.
    /// </summary>
    private static BattlePassSlot Slot(BattlePassPanel panel, int level) =>
        panel.battlePassScroller!.Slots.Single(s => s.Shows(level));

    /// <summary>
    /// A slot holds its free card at index 0 and its gold card at index 1.
    /// </summary>
    private static BattlePassRewardDisplay Card(BattlePassPanel panel, int level, bool gold) =>
        Slot(panel, level).battlePassRewardDisplays[gold ? 1 : 0];

    /// <summary>
    /// Opens the panel without building the home, which is why the season is started by hand here.
    /// Levels gained before this call count as reached, while screws added after it leave the car
    /// where it was until MoveCarAnimation runs.
    /// </summary>
    private BattlePassPanel OpenPanel()
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        var pass = BattlePassManager.Instance!;
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        Prefs.SetInt(KeyUtils.PlayerFirstShowBattlePass, 1); // the tutorial was seen
        WindowsManager.Request(Placement.ScrewPass_Panel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePass));
        Host.Advance(1f);
        return GameObject.FindObjectOfType<BattlePassPanel>()!;
    }

    /// <summary>
    /// Uses the rectangles as laid out on the screen, so a window that is too large or placed too
    /// high is caught on any side.
    /// </summary>
    [Fact]
    public void TheWindowAndItsRibbonLieWhollyOnTheScreen()
    {
        var panel = OpenPanel();
        var parts = panel.GameObject.GetComponentsInChildren<RectTransform>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var name in new[] { "Panel", "Ribbon" })
        {
            var rect = parts.Single(t => t.GameObject.Name == name).PictureRect;
            Assert.True(rect.X >= screen.X && rect.Y >= screen.Y && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax,
                $"{name} at {rect} runs off the screen {screen}");
        }
        Assert.True(parts.Single(t => t.GameObject.Name == "Close").PictureRect.Y >= 0, "the close button runs off the top of the screen");
    }

    /// <summary>
    /// Touches are locked while the car drives. If a missing cell or a closed window stopped the
    /// drive without unlocking them, the game would no longer answer to taps.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]  // the cells of levels on the way gone from the track
    [InlineData(false, true)]  // the window closed mid-drive
    public void TheCarAlwaysLandsOnTheLevelReachedAndTouchesComeBack(bool cellsMissing, bool closeMidDrive)
    {
        var panel = OpenPanel();
        var pass = BattlePassManager.Instance!;
        pass.AddScrew(60, "win_level", ""); // several levels of the built-in table
        var reached = pass.playerBattlePassData.GetLevelCurrent();
        // The car has to pass levels 2 and 3, since those are the cells taken away in the second
        // case.
        Assert.True(reached > 3);
        pass.MoveCarAnimation();
        Host.Step();
        Assert.True(TouchLock.IsLocked);
        // ToList copies the matches first, so destroying slots cannot disturb the list being
        // walked.
        if (cellsMissing)
            foreach (var slot in panel.battlePassScroller!.Slots.Where(s => s.level is 2 or 3).ToList()) GameObject.Destroy(slot.GameObject);
        Host.Advance(0.2f);
        if (closeMidDrive) MessageSystem.TriggerEvent(MessageKey.Panel.HideBattlePass);
        // Time for the whole drive and two levels more, plus a second. It is an upper limit, so
        // the test does not depend on the exact length of the drive.
        Host.Advance(BattlePassScroller.SecondsPerLevel * (reached + 2) + 1f);
        Assert.Equal(reached, pass.levelUnlock);
        Assert.False(TouchLock.IsLocked);
        // A closed window has no track to look at. That the level and the touches came right was
        // checked above.
        if (closeMidDrive) return;
        var scroller = panel.battlePassScroller!;
        Assert.False(scroller.IsDriving);
        Assert.True(Card(panel, 1, gold: false).collectTag!.ActiveSelf);
        // The car stands in the row after the level reached, with the line and the slider of the
        // reached row filled up to it.
        Assert.True(Slot(panel, reached + 1).carIcon!.ActiveSelf);
        Assert.True(Slot(panel, reached).endLineON!.ActiveSelf);
        Assert.Equal(1f, Slot(panel, reached).slider!.FillAmount);
        // A cell that was passed or reused must not keep its car icon, or two cars would be seen.
        Assert.DoesNotContain(scroller.Slots, s => s.level != reached + 1 && s.carIcon!.ActiveInHierarchy);
    }

    [Fact]
    public void TheHomeIntroducesThePassOnceItsButtonIsThereAndATapClosesTheIntroduction()
    {
        var introduced = new List<HomeFeature>();
        var closed = new List<HomeFeature>();
        Listen<HomeFeature>(MessageKey.Panel.ShowNewFeatureUnlock, introduced.Add);
        Listen<HomeFeature>(MessageKey.Panel.HideNewFeatureUnlock, closed.Add);
        // With level 25 just won the button is there but no screws are earned yet. This is the
        // moment of the introduction.
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(26);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 25);
        HomeScreen.Build();
        Host.Advance(2f);
        Assert.Contains(HomeFeature.BattlePass, introduced);
        Assert.True(HomeSeams.IsFeatureInGame(HomeFeature.BattlePass));

        var button = GameObject.FindObjectOfType<BattlePassButton>()!;
        TapOn(button.btnClick!);
        Assert.Equal([HomeFeature.BattlePass], closed);

        // the window has shown its tutorial: later taps leave the introduction alone
        Host.Advance(1f);
        var panel = GameObject.FindObjectOfType<BattlePassPanel>()!;
        Assert.True(panel.tutorial!.GameObject.ActiveSelf);
        panel.Hide();
        Host.Step();
        TapOn(button.btnClick!);
        // Still the one entry from the first tap: the second opened the window without closing an
        // introduction again.
        Assert.Single(closed);
    }

    [Fact]
    public void TheIntroductionLiftsThePassButtonAtItsSizeEvenBeforeItsColumnHasFittedTheScreen()
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(26);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 25);
        HomeScreen.Build();
        Host.Step();
        var button = (RectTransform)GameObject.FindObjectOfType<BattlePassButton>()!.Transform;
        var column = button.Parent!;
        // Measured while the column has its proper scale, to compare with the size after the lift.
        var size = button.PictureRect.Size;
        var intro = UnlockNewFeaturePanel.instance!;
        // a home whose first frames run long: the introduction comes before the columns' first fit, while
        // they still have the size of a screen not yet measured
        for (var i = 0; i < 600 && !intro.IsShown; i++)
        {
            // Set again before each step, because the column would otherwise fit itself and the
            // early introduction would not be met. The loop gives up after 600 frames, and the
            // check below then fails.
            column.LocalScale = new System.Numerics.Vector3(0.001f, 0.001f, 1);
            Host.Step();
        }
        Assert.True(intro.IsShown);
        Assert.NotSame(column, button.Parent); // lifted onto the overlay
        // A button that took over the column's scale of 0.001 would be all but invisible. The
        // heights must agree to one decimal place.
        Assert.Equal(size.Y, button.PictureRect.Size.Y, 1);
    }

    /// <summary>
    /// The home past the unlock level. State that the button should show at its start has to be set
    /// before this call.
    /// </summary>
    private BattlePassButton HomeButton()
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        HomeScreen.Build();
        Host.Step();
        return GameObject.FindObjectOfType<BattlePassButton>()!;
    }

    /// <summary>
    /// More than 86400 seconds reads as days and hours with the rest dropped, so 3 days, 5 hours
    /// and 10 minutes give "3d 5h". From 86400 down it is a clock, where 3723 seconds give
    /// "01:02:03".
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 5 * 3600 + 600, "3d 5h")]
    [InlineData(86400 + 1, "1d 0h")]
    [InlineData(86400, "24:00:00")] // a day exactly is still the clock
    [InlineData(3600 + 2 * 60 + 3, "01:02:03")]
    public void TheSeasonCountdownReadsInDaysAndHoursUntilTheLastDayThenAsAClock(int secondsLeft, string text)
    {
        var button = HomeButton();
        var offer = OpenGoldOffer();
        // Jumps to the point where secondsLeft remain. The button and the open offer must then
        // show the same time.
        Clock.Advance(TimeSpan.FromSeconds(BattlePassManager.SeasonSeconds - secondsLeft));
        Host.Step();
        Assert.Equal(text, button.txtTimeEndEvent!.Text);
        Assert.Equal("Ends in " + text, offer.countDown!.Label!.Text);
    }

    private BattlePassNoticePopup OpenGoldOffer()
    {
        // The popup's message is sent from the callback of the window request, as for the panel,
        // so the placement is known to the window manager.
        WindowsManager.Request(Placement.ScrewPass_Buy_Gold_Pass, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowBuyGoldBattlePass));
        Host.Advance(1f);
        return GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Buy_Gold_Pass);
    }

    [Fact]
    public void AtZeroTheSeasonEndsOnceTheGoldOfferLeavesAndTheNextSeasonCountsFromItsStart()
    {
        var button = HomeButton();
        var offer = OpenGoldOffer();
        var pass = BattlePassManager.Instance!;
        var firstEnd = pass.playerBattlePassData.GetTimeEndEvent();
        // Two seconds before the end the offer must still be open. This shows that it is the end
        // that closes it.
        Clock.Advance(TimeSpan.FromSeconds(BattlePassManager.SeasonSeconds - 2));
        Host.Advance(1.1f);
        Assert.True(offer.GameObject.ActiveInHierarchy);

        Clock.Advance(TimeSpan.FromSeconds(5)); // past the end, as after a long pause
        Host.Advance(3f);
        // A window that is gone may be destroyed or merely switched off, and either will do here.
        Assert.False(EngineObject.IsAlive(offer) && offer.GameObject.ActiveInHierarchy);
        // One end window in total: the frames that run after zero must not end the season again.
        Assert.Equal(1, requested.Count(p => p is Placement.ScrewPass_End_Event or Placement.ScrewPass_Event_Concluded));
        var end = pass.playerBattlePassData.GetTimeEndEvent();
        Assert.True(end > firstEnd);
        Clock.Advance(TimeSpan.FromSeconds(10));
        Host.Advance(1.1f);
        // Ten seconds into a season of 14 days, 13 days and 23 full hours are left.
        Assert.Equal("13d 23h", button.txtTimeEndEvent!.Text);
        Assert.Equal(end, new PlayerBattlePassData().GetTimeEndEvent()); // the new season is not ended again
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHomeButtonSaysCollectRewardsWhileAReachedRewardWaits(bool waiting)
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        var pass = BattlePassManager.Instance!;
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        pass.AddScrew(30, "win_level", "");
        // Claiming everything removes the reason for the tip, while the level and screws stay the
        // same in both cases.
        if (!waiting) pass.ClaimAllReward();
        pass.UpdateCurrentScrew(); // no intake left to fly in
        var button = HomeButton();
        Host.Advance(0.5f);
        var tip = button.toolTipMessage!;
        Assert.Equal(waiting, tip.GameObject.ActiveInHierarchy);
        if (waiting) Assert.Equal("Collect rewards!", tip.txtContent!.Text);
        // Together with the half second above this makes four seconds, past the three for which
        // the tip stays.
        Host.Advance(3.5f);
        Assert.False(tip.GameObject.ActiveSelf); // gone after its three seconds
    }

    [Fact]
    public void TheTrackHasTheRoadsStartALevelPerRowAndTheRoadsEndAndFillsOnlyTheRowsInView()
    {
        var pass = BattlePassManager.Instance!;
        pass.playerBattlePassData.Record.levelCurrent = 5;
        // Both marks are set to the saved level, so the panel opens with the car at rest and no
        // drive moves the list under the checks.
        pass.levelUnlock = pass.levelEnd = 5;
        var panel = OpenPanel();
        var rows = pass.GetTotalRewardSlot();
        var scroller = panel.battlePassScroller!;
        var list = scroller.recyclingList!;
        Assert.Equal(rows + 4, list.ItemCount);
        Assert.Equal(287f, list.CellHeight);
        // The list opens scrolled down by five rows of 287, which brings the row of the car into
        // view.
        Assert.Equal(5 * 287f, scroller.scrollRect!.Content!.AnchoredPosition.Y);
        Assert.True(Slot(panel, 6).carIcon!.ActiveSelf);
        // Cells are reused while scrolling. At most half as many as there are levels may be
        // created, and the same limit holds after the jump to the end.
        Assert.InRange(list.CreatedCount, 1, rows / 2);

        // The last index, as the list has rows + 4 items.
        list.ScrollToIndex(rows + 3);
        Host.Step();
        Host.Step();
        Assert.InRange(list.CreatedCount, 1, rows / 2);
        Assert.True(Slot(panel, rows).botView!.ActiveSelf); // the road's end
        // Leaves out cells that are switched off and the pieces of road at both ends, which have
        // no reward row.
        foreach (var slot in scroller.Slots.Where(s => s.GameObject.ActiveInHierarchy && s.level >= 0 && s.level < rows))
        {
            Assert.True(slot.middleView!.ActiveSelf);
            var row = pass.GetBattlePassRewardConfig(slot.level);
            foreach (var card in slot.battlePassRewardDisplays)
            {
                var rewards = card.isGoldPass ? row.GetGoldPassReward() : row.GetFreeReward();
                // The box stands for several rewards in one card, so it shows just when the row's
                // list has more than one.
                Assert.Equal(BattlePassRewardConfig.GetRewardCount(rewards) > 1, card.boxRewardDisplay!.GameObject.ActiveSelf);
                Assert.True(card.lockIcon!.GameObject.ActiveSelf); // far past the level reached
            }
        }
    }

    /// <summary>A season that earned 30 screws, ended without the gold pass: its season-end offer is up.</summary>
    private BattlePassManager EndSeasonWithoutGoldPass()
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        var pass = BattlePassManager.Instance!;
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        pass.AddScrew(30, "win_level", "");
        // One second past the end. The 30 screws earned before it are what gives the season gold
        // rewards to miss.
        Clock.Advance(TimeSpan.FromSeconds(BattlePassManager.SeasonSeconds + 1));
        Assert.True(pass.EndEvent());
        Host.Advance(1f);
        return pass;
    }

    [Fact]
    public void TakingTheGoldPassAtTheSeasonsEndClosesTheOfferAndTheCongratulationListsTheMissedRewards()
    {
        var pass = EndSeasonWithoutGoldPass();
        var offer = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_End_Event);
        TapOn(offer.btnYes!);
        Host.Advance(1f);
        // The popup counts as closed if it is destroyed, inactive, or has its parent switched off.
        Assert.False(EngineObject.IsAlive(offer) && offer.GameObject.ActiveInHierarchy && offer.parent!.ActiveSelf);
        // Evaluated at the comparison below. It lists the popups that are open, so a second window
        // left up would fail the test.
        var open = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Where(p => p.parent!.ActiveSelf).Select(p => p.place);
        Assert.Equal([Placement.ScrewPass_Congratulation], open);
        // Gives the transform itself and then everything below it, depth first, since the reward
        // list sits somewhere inside the popup.
        static IEnumerable<Transform> All(Transform t) => t.Children.SelectMany(All).Prepend(t);
        var congratulation = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Congratulation);
        var list = All(congratulation.Transform).Select(t => t.GameObject.GetComponent<BattlePassBoxRewardToolTip>()).Single(l => l is not null)!;
        // One entry is switched on for each kind of missed reward. Spare entries must stay off.
        Assert.Equal(pass.rewardDictionary.Count, list.rewardDisplays.Count(d => d.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheCongratulationHoldsTheCurrencyBarsWhileItShowsAndGivesThemBackAtItsOk()
    {
        EndSeasonWithoutGoldPass();
        var lent = new List<Transform>();
        var givenBack = 0;
        // Notes the transform that the bars are lent to. Registered after the season's end, so it
        // hears what the purchase brings and nothing earlier.
        Listen<bool, Pinwood.Economy.CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, (_, _, t) => lent.Add(t));
        Listen(MessageKey.UI.CurrencyResetParent, () => givenBack++);
        TapOn(GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_End_Event).btnYes!);
        Host.Advance(1f);
        var congratulation = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Congratulation);
        Assert.Equal([congratulation.Transform], lent);
        Assert.Equal(0, givenBack);
        TapOn(congratulation.btnYes!);
        Host.Advance(1f);
        Assert.Equal(1, givenBack);
        // The bars went back without being lent a second time, although the concluded window has
        // opened since.
        Assert.Single(lent);
        Assert.Contains(GameObject.FindObjectsOfType<BattlePassNoticePopup>(), p => p.place == Placement.ScrewPass_Event_Concluded && p.parent!.ActiveSelf);
    }

    [Fact]
    public void TheSeasonEndsGrantsLeaveTheBarsUntilTheirWindowsCloseThenTheBarsCountUp()
    {
        var pass = EndSeasonWithoutGoldPass();
        var heard = new List<string>();
        // A bar can be refreshed by a message with a callback or by one without. Both kinds are
        // heard, so neither can slip in while the windows are up.
        foreach (var key in new[] { MessageKey.Player.UpdateCoinText, MessageKey.Player.UpdateTicketText })
            Listen<Action?>(key, _ => heard.Add(key));
        foreach (var key in new[] { MessageKey.Player.UpdateCoinTextNoAction, MessageKey.Player.UpdateTicketTextNoAction })
            Listen(key, () => heard.Add(key));
        BattlePassNoticePopup Window(Placement place) =>
            GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == place && p.parent!.ActiveSelf);
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var (coins, tickets) = (inventory.GetCoin(), inventory.GetTicket());

        TapOn(Window(Placement.ScrewPass_End_Event).btnYes!);
        Host.Advance(1f);
        // A copy, so the amounts compared below cannot change with the manager's dictionary.
        var granted = new Dictionary<int, int>(pass.rewardDictionary);
        Assert.Contains(0, granted.Keys); // the fixture's season left coins and tickets among its gold rewards
        Assert.Contains(1, granted.Keys);
        Assert.Equal((coins + granted[0], tickets + granted[1]), (inventory.GetCoin(), inventory.GetTicket()));
        Assert.Empty(heard); // written, not yet shown: the congratulation lists them over the bars
        TapOn(Window(Placement.ScrewPass_Congratulation).btnYes!);
        // Sorted before comparing, because the order in which coins and tickets are announced does
        // not matter.
        Assert.Equal([MessageKey.Player.UpdateCoinText, MessageKey.Player.UpdateTicketText], heard.Order());

        heard.Clear();
        Host.Advance(1f);
        TapOn(Window(Placement.ScrewPass_Event_Concluded).btnYes!); // its show granted the chest's tickets
        Host.Advance(1f);
        Assert.Empty(heard);
        var chest = Window(Placement.ScrewPass_Chest_Reward);
        // Waits until the chest has been shaken, opened and its parts popped out, since it cannot
        // be left earlier.
        Host.Advance(BattlePassWindows.ChestShakeDelay + BattlePassWindows.ChestOpenSeconds + BattlePassWindows.ChestPopSeconds + 0.1f);
        chest.OnClickClose();
        // The chest holds tickets alone, so the coin bar has no reason to move.
        Assert.Equal([MessageKey.Player.UpdateTicketText], heard);
    }

    [Theory]
    [InlineData(false)] // keep: back to the offer, which can still be taken
    [InlineData(true)]  // let go: both close, and the rewards are gone
    public void ClosingTheSeasonEndOfferAsksFirstWithTheOfferStillOpenUnderTheQuestion(bool letGo)
    {
        var pass = EndSeasonWithoutGoldPass();
        // Null when no such window is open, and an exception when two are. The checks below use
        // both.
        BattlePassNoticePopup? Window(Placement place) =>
            GameObject.FindObjectsOfType<BattlePassNoticePopup>().SingleOrDefault(p => p.place == place && p.parent!.ActiveSelf);
        var offer = Window(Placement.ScrewPass_End_Event)!;
        offer.OnClickClose();
        Host.Advance(1f);
        var question = Window(Placement.ScrewPass_Lost_Reward);
        Assert.NotNull(question);
        Assert.NotNull(Window(Placement.ScrewPass_End_Event));
        // The buttons answer the question of losing the rewards: yes goes back to the offer, no
        // lets them go.
        TapOn(letGo ? question!.btnNo! : question!.btnYes!);
        Host.Advance(1f);
        Assert.Null(Window(Placement.ScrewPass_Lost_Reward));
        Assert.Equal(letGo, Window(Placement.ScrewPass_End_Event) is null);
        // The saved season end must agree with the screen. While it exists the offer can be taken,
        // even after a restart.
        Assert.Equal(letGo, pass.playerBattlePassData.GetSeasonEnd() is null);
    }

    [Fact]
    public void TheChestOpensBeforeItsTicketsAndItsButtonsPopOut()
    {
        // Set by hand in place of a season's end, and shown on the reward as "x3".
        BattlePassManager.Instance!.numberTicketInChest = 3;
        WindowsManager.Request(Placement.ScrewPass_Chest_Reward, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePassChestReward));
        Host.Step();
        var chest = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Chest_Reward);
        static IEnumerable<Transform> All(Transform t) => t.Children.SelectMany(All).Prepend(t);
        var row = All(chest.Transform).Single(t => t.GameObject.Name == "Row");
        var shown = row.GameObject.GetComponent<BattlePassBoxRewardToolTip>()!.rewardDisplays.Where(d => d.GameObject.ActiveSelf).ToList();
        Assert.Equal("x3", Assert.Single(shown).dayRewardView.txtValue!.Text);

        var confetti = chest.GameObject.GetComponentInChildren<Confetti>()!;
        // A tenth of a second before the chest is open. Tickets and buttons are present but scaled
        // to zero, so they can be neither seen nor hit.
        Host.Advance(BattlePassWindows.ChestShakeDelay + BattlePassWindows.ChestOpenSeconds - 0.1f);
        Assert.Equal(0f, row.LocalScale.X);
        Assert.Equal(0f, chest.btnYes!.Transform.LocalScale.X);
        Assert.Equal(0f, chest.closeView!.Transform.LocalScale.X); // no leaving before it opens
        Assert.Equal(0, confetti.Transform.ChildCount);
        // The missing tenth, the time of the pop, and another tenth so that the scales have
        // settled at 1.
        Host.Advance(0.1f + BattlePassWindows.ChestPopSeconds + 0.1f);
        Assert.True(confetti.Transform.ChildCount > 0); // it bursts open
        Assert.Equal(1f, row.LocalScale.X, 3);
        Assert.Equal(1f, chest.btnYes.Transform.LocalScale.X, 3);
        Assert.Equal(1f, chest.closeView.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// A new season has reached level 0 and nothing above it. Level 0 on the gold track therefore
    /// lacks just the pass, level 1 without the pass lacks both, and with the pass it lacks just
    /// the screws.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, BattlePassRewardDisplay.ScrewsHint)]
    [InlineData(true, false, 0, BattlePassRewardDisplay.GoldPassHint)]          // reached, but no gold pass
    [InlineData(true, false, 1, BattlePassRewardDisplay.GoldPassAndScrewsHint)]
    [InlineData(true, true, 1, BattlePassRewardDisplay.ScrewsHint)]
    public void ATapOnALockedCardSaysWhatItWaitsForAndClaimsNothing(bool gold, bool goldPass, int level, string hint)
    {
        var panel = OpenPanel();
        if (goldPass) BattlePassManager.Instance!.OnRewardGoldPass();
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        var cell = Card(panel, level, gold);
        TapOn(cell.btnClick!);
        Host.Advance(0.5f);
        Assert.True(cell.message!.GameObject.ActiveInHierarchy);
        Assert.Equal(hint, cell.message.txtContent!.Text);
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        // Five seconds after the tap the hint has to be gone by itself, with no second tap.
        Host.Advance(4.5f);
        Assert.False(cell.message.GameObject.ActiveSelf);
    }
}
