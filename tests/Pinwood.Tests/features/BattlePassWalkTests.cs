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
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pinwood-pass-" + Guid.NewGuid().ToString("N"));
    private readonly List<Placement> requested = new();

    public BattlePassWalkTests()
    {
        ScreenWindows.RegisterAll();
        HomeSeams.Reset();
        BattlePassManager.HookHome(); // as the boot left them
        var store = new GameObject("Store");
        store.AddComponent<GamePurchasingManager>();
        store.AddComponent(new StoreAdapter { settings = new StoreSettings { Answer = StoreAnswer.Take }, folder = folder });
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => requested.Add(p));
        Host.Step();
    }

    public new void Dispose()
    {
        StoreAdapter.Listener = null;
        ScrewPass.Current = new ClosedScrewPass();
        HomeSeams.Reset();
        Pinwood.Economy.LaterPacks.Reset();
        base.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private void TapOn(Component c)
    {
        Assert.True(c.GameObject.ActiveInHierarchy, $"{c.Name} is not on screen");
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
        Assert.True(pass.playerBattlePassData.IsHasEvent());

        // a win pays its screws in
        Assert.Same(pass, ScrewPass.Current);
        ScrewPass.Current.AddLevelCompleted();
        ScrewPass.Current.AddScrew(12, "win_level", "");
        Assert.Equal(1, pass.playerBattlePassData.GetLevelCurrent());
        Assert.Equal(2, pass.playerBattlePassData.GetCurrentScrew());

        TapOn(button.btnClick!);
        Host.Advance(3f); // the window opens and the car drives to level 2
        var panel = GameObject.FindObjectOfType<BattlePassPanel>()!;
        Assert.Equal(1, pass.levelUnlock);
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        var first = panel.cells.Single(c => c.level == 0 && !c.isGold);
        TapOn(first.btnClaim!);
        Assert.Equal(coins + 20, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.True(first.tick!.ActiveSelf);

        TapOn(panel.btnGoldPass!);
        Host.Advance(1f);
        var offer = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Buy_Gold_Pass);
        TapOn(offer.btnNo!); // the gold pass
        Host.Advance(1f);

        Assert.True(new PlayerBattlePassData().IsHasGoldPass());
        Assert.Equal(8, GameManager.LiveCap);
        Assert.Contains(Placement.ScrewPass_Buy_Completed, requested);
        Assert.True(panel.cells.Single(c => c.level == 1 && c.isGold).claimHint!.ActiveSelf);
    }

    private BattlePassPanel OpenPanel()
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        var pass = BattlePassManager.Instance!;
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        WindowsManager.Request(Placement.ScrewPass_Panel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePass));
        Host.Advance(1f);
        return GameObject.FindObjectOfType<BattlePassPanel>()!;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]  // cells gone from the track
    [InlineData(false, true)]  // the window closed mid-drive
    public void TheCarAlwaysLandsOnTheLevelReached(bool cellsMissing, bool closeMidDrive)
    {
        var panel = OpenPanel();
        var pass = BattlePassManager.Instance!;
        if (cellsMissing)
        {
            foreach (var cell in panel.cells.Where(c => c.level is 2 or 3)) GameObject.Destroy(cell.GameObject);
            Host.Step();
            panel.cells.RemoveAll(c => !EngineObject.IsAlive(c));
        }
        pass.AddScrew(60, "win_level", ""); // several levels of the built-in table
        var reached = pass.playerBattlePassData.GetLevelCurrent();
        Assert.True(reached > 2);
        pass.MoveCarAnimation();
        Host.Advance(0.2f);
        if (closeMidDrive) MessageSystem.TriggerEvent(MessageKey.Panel.HideBattlePass);
        Host.Advance(3f);
        Assert.Equal(reached, pass.levelUnlock);
        if (!closeMidDrive) Assert.True(panel.cells.Single(c => c.level == 1 && !c.isGold).claimHint!.ActiveSelf);
    }

    [Fact]
    public void ARewardRowShowsOnlyItsOwnPicturesAfterALongerList()
    {
        OpenPanel();
        var row = UiBuild.Rect(GameObject.FindObjectOfType<BattlePassPanel>()!.Transform, "Row", new System.Numerics.Vector2(600, 200));
        BattlePassRewardIcons.Fill(row, new Dictionary<int, int> { [0] = 5, [1] = 1, [2] = 1, [3] = 1, [4] = 1, [6] = 30 }, 100);
        Host.Step();
        Assert.Equal(6, row.Children.Count);
        BattlePassRewardIcons.Fill(row, new Dictionary<int, int> { [1] = 2, [5] = 1 }, 100);
        Host.Step();
        Assert.Equal(["Reward1", "Reward5"], row.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void TheHomeIntroducesThePassOnceItsButtonIsThereAndATapClosesTheIntroduction()
    {
        var introduced = new List<HomeFeature>();
        var closed = new List<HomeFeature>();
        Listen<HomeFeature>(MessageKey.Panel.ShowNewFeatureUnlock, introduced.Add);
        Listen<HomeFeature>(MessageKey.Panel.HideNewFeatureUnlock, closed.Add);
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(26);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 25);
        HomeScreen.Build();
        Host.Advance(2f);
        Assert.Contains(HomeFeature.BattlePass, introduced);
        Assert.True(HomeSeams.IsFeatureInGame(HomeFeature.BattlePass));

        TapOn(GameObject.FindObjectOfType<BattlePassButton>()!.btnClick!);
        Assert.Contains(HomeFeature.BattlePass, closed);
    }

    private BattlePassButton HomeButton()
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(27);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        HomeScreen.Build();
        Host.Step();
        return GameObject.FindObjectOfType<BattlePassButton>()!;
    }

    [Theory]
    [InlineData(3 * 86400 + 5 * 3600 + 600, "3d 5h")]
    [InlineData(86400 + 1, "1d 0h")]
    [InlineData(86400, "24:00:00")] // a day exactly is still the clock
    [InlineData(3600 + 2 * 60 + 3, "01:02:03")]
    public void TheSeasonCountdownReadsInDaysAndHoursUntilTheLastDayThenAsAClock(int secondsLeft, string text)
    {
        var button = HomeButton();
        var offer = OpenGoldOffer();
        Clock.Advance(TimeSpan.FromSeconds(BattlePassManager.SeasonSeconds - secondsLeft));
        Host.Step();
        Assert.Equal(text, button.txtTimeEndEvent!.Text);
        Assert.Equal("Ends in " + text, offer.countDown!.Label!.Text);
    }

    private BattlePassNoticePopup OpenGoldOffer()
    {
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
        Clock.Advance(TimeSpan.FromSeconds(BattlePassManager.SeasonSeconds - 2));
        Host.Advance(1.1f);
        Assert.True(offer.GameObject.ActiveInHierarchy);

        Clock.Advance(TimeSpan.FromSeconds(5)); // past the end, as after a long pause
        Host.Advance(3f);
        Assert.False(EngineObject.IsAlive(offer) && offer.GameObject.ActiveInHierarchy);
        Assert.Equal(1, requested.Count(p => p is Placement.ScrewPass_End_Event or Placement.ScrewPass_Event_Concluded));
        var end = pass.playerBattlePassData.GetTimeEndEvent();
        Assert.True(end > firstEnd);
        Clock.Advance(TimeSpan.FromSeconds(10));
        Host.Advance(1.1f);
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
        if (!waiting) pass.ClaimAllReward();
        pass.UpdateCurrentScrew(); // no intake left to fly in
        var button = HomeButton();
        Host.Advance(0.5f);
        var tip = button.toolTipMessage!;
        Assert.Equal(waiting, tip.GameObject.ActiveInHierarchy);
        if (waiting) Assert.Equal("Collect rewards!", tip.txtContent!.Text);
        Host.Advance(3.5f);
        Assert.False(tip.GameObject.ActiveSelf); // gone after its three seconds
    }

    [Fact]
    public void TheTrackMakesOnlyTheRowsInViewAndFillsThemAgainWithTheLevelsScrolledTo()
    {
        var panel = OpenPanel();
        var pass = BattlePassManager.Instance!;
        var rows = pass.GetTotalRewardSlot();
        var list = panel.scroll!.GameObject.GetComponent<RecyclingListView>()!;
        Assert.InRange(list.CreatedCount, 1, rows / 2);

        list.ScrollToIndex(rows - 1);
        Host.Step();
        Host.Step();
        Assert.InRange(list.CreatedCount, 1, rows / 2);
        var shown = panel.cells.Where(c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.Contains(shown, c => c.level == rows - 1);
        foreach (var cell in shown)
        {
            var row = pass.GetBattlePassRewardConfig(cell.level);
            var expected = BattlePassRewardConfig.GetRewardDictionary(cell.isGold ? row.GetGoldPassReward() : row.GetFreeReward()).Keys.Select(k => "Reward" + k);
            Assert.Equal(expected, cell.rewards!.Children.Select(c => c.GameObject.Name));
            Assert.True(cell.lockMark!.ActiveSelf); // far past the level reached
        }
    }

    [Fact]
    public void TheChestOpensBeforeItsTicketsAndTheOkButtonPopOut()
    {
        BattlePassManager.Instance!.numberTicketInChest = 3;
        WindowsManager.Request(Placement.ScrewPass_Chest_Reward, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePassChestReward));
        Host.Step();
        var chest = GameObject.FindObjectsOfType<BattlePassNoticePopup>().Single(p => p.place == Placement.ScrewPass_Chest_Reward);
        static IEnumerable<Transform> All(Transform t) => t.Children.SelectMany(All).Prepend(t);
        var row = All(chest.Transform).Single(t => t.GameObject.Name == "Row");
        Assert.Equal(["Reward1"], row.Children.Select(c => c.GameObject.Name));

        Host.Advance(BattlePassWindows.ChestShakeDelay + BattlePassWindows.ChestOpenSeconds - 0.1f);
        Assert.Equal(0f, row.LocalScale.X);
        Assert.Equal(0f, chest.btnYes!.Transform.LocalScale.X);
        Host.Advance(0.1f + BattlePassWindows.ChestPopSeconds + 0.1f);
        Assert.Equal(1f, row.LocalScale.X, 3);
        Assert.Equal(1f, chest.btnYes.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false, false, 3, BattlePassRewardCell.ScrewsHint)]
    [InlineData(true, false, 0, BattlePassRewardCell.GoldPassHint)]          // reached, but no gold pass
    [InlineData(true, false, 3, BattlePassRewardCell.GoldPassAndScrewsHint)]
    [InlineData(true, true, 3, BattlePassRewardCell.ScrewsHint)]
    public void ATapOnALockedCardSaysWhatItWaitsForAndClaimsNothing(bool gold, bool goldPass, int level, string hint)
    {
        var panel = OpenPanel();
        if (goldPass) BattlePassManager.Instance!.OnRewardGoldPass();
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        var cell = panel.cells.Single(c => c.GameObject.ActiveInHierarchy && c.level == level && c.isGold == gold);
        TapOn(cell.btnClaim!);
        Host.Advance(0.5f);
        Assert.True(cell.message!.GameObject.ActiveInHierarchy);
        Assert.Equal(hint, cell.message.txtContent!.Text);
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Host.Advance(4.5f);
        Assert.False(cell.message.GameObject.ActiveSelf);
    }
}
