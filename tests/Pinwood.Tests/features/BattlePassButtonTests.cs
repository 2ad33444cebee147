/*
 * Follows the battle pass button on the home through its states: locked, open, switched off
 * remotely, and filling with progress. Home writes the remote pair and the player's levels,
 * creates the pass controller, builds the home and returns the button it finds. Tap clicks the
 * centre of the button, and the listener set in the constructor records each window request in a
 * list, so a test can tell a tap that opened the pass window from one that did not. Everything the
 * button reads at its start must be in place before the home is built.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Features;

/// <summary>The pass's home button on each side of the unlock level, as the home shows it and as a tap finds it.</summary>
public sealed class BattlePassButtonTests : WindowTest, IDisposable
{
    private readonly List<Placement> requested = new();

    public BattlePassButtonTests()
    {
        ScreenWindows.RegisterAll();
        // Resetting comes before HookHome, because a reset afterwards could take away the hook
        // just made.
        HomeSeams.Reset();
        BattlePassManager.HookHome();
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (p, _) => requested.Add(p));
        Host.Step();
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands on this method even
    /// though it hides the base one. It must therefore call the base itself.
    /// </summary>
    public new void Dispose()
    {
        HomeSeams.Reset();
        base.Dispose();
    }

    /// <summary>The home of a player whose next level is <paramref name="current"/>, with the remote pair given.</summary>
    private BattlePassButton Home(string pair, int current, int completed, Action<BattlePassManager>? beforeHome = null)
    {
        Prefs.SetString(KeyUtils.RemoteBattlePass, pair);
        // no introduction lifts the button out, and no pack offer covers the home
        foreach (var seen in new[] { KeyUtils.PlayerFirstShowBattlePass, KeyUtils.ShowDailyQuestUnlockFeature })
            Prefs.SetInt(seen, 1);
        foreach (var day in new[] { KeyUtils.PlayerDayType1, KeyUtils.PlayerDayType2, KeyUtils.PlayerDayType3 })
            Prefs.SetInt(day, 90);
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(current);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        var pass = OpenPass.Controller();
        // The callback runs when the controller exists but the home does not, so the button's
        // first look already includes what the callback did to the pass.
        beforeHome?.Invoke(pass);
        HomeScreen.Build();
        Host.Step();
        return GameObject.FindObjectOfType<BattlePassButton>()!;
    }

    private void Tap(BattlePassButton button)
    {
        Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
        Host.Step();
        Host.Step(); // the bubble pops in from the next frame
    }

    /// <summary>
    /// Counts a missing component as not shown, and one under an inactive parent too.
    /// </summary>
    private static bool Shown(Component? c) => c is not null && c.GameObject.ActiveInHierarchy;

    [Theory]
    [InlineData("1,25", 25, 24, "24/25", 0.96f)] // the unlock level itself still to win
    [InlineData("1,25", 1, 0, "0/25", 0f)]      // a new player
    [InlineData("2,10", 10, 9, "9/10", 0.9f)]   // any switch but 0 shows the button; the level is the remote one
    public void LockedItShowsTheWayToTheUnlockLevelAndATapSaysWhichLevelOpensThePass(string pair, int current, int completed, string way, float amount)
    {
        var button = Home(pair, current, completed);
        // The expected level comes from the second half of the pair, so "2,10" must give 10 on the
        // lock, in the progress text and in the tip.
        var b = pair.Split(',')[1];
        Assert.True(button.lockObject!.ActiveInHierarchy);
        Assert.Equal(b, button.txtLevelUnlock!.Text);
        Assert.Equal(way, button.txtLevelUnlockFill!.Text);
        Assert.True(Shown(button.fillUnlock) && Shown(button.txtLevelUnlockFill));
        // The fill is levels won over the unlock level: 24 of 25 gives 0.96, and 9 of 10 gives
        // 0.9.
        Assert.Equal(amount, button.fillUnlock!.FillAmount, 3);
        Assert.Equal("lock", button.iconSkeleton!.Player!.Current!.Name);
        Assert.False(Shown(button.fill) || Shown(button.txtLevel) || Shown(button.txtTimeEndEvent) || button.noti!.ActiveInHierarchy);
        Assert.False(BattlePassManager.Instance!.playerBattlePassData.IsHasEvent()); // no season before the pass opens
        // Written as not equal to true so that a button with no LayoutElement passes as well.
        Assert.NotEqual(true, button.GameObject.GetComponent<LayoutElement>()?.IgnoreLayout); // it keeps its slot

        Tap(button);
        var tip = button.toolTipMessage!;
        Assert.True(tip.GameObject.ActiveInHierarchy);
        Assert.Equal($"Complete level {b} to unlock.", tip.txtContent!.Text);
        Assert.DoesNotContain(Placement.ScrewPass_Panel, requested);
        // The two waits stand on either side of the four seconds: at 3.8 the tip is still up, and
        // at 4.4 it has closed.
        Host.Advance(3.8f);
        Assert.True(tip.GameObject.ActiveSelf);
        Host.Advance(0.6f); // its four seconds and the pop out
        Assert.False(tip.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnceTheUnlockLevelIsWonItOpensTheSeasonAndATapOpensTheWindow()
    {
        var button = Home("1,25", 26, 25);
        Assert.False(button.lockObject!.ActiveInHierarchy);
        Assert.False(Shown(button.fillUnlock) || Shown(button.txtLevelUnlockFill));
        Assert.True(Shown(button.fill) && Shown(button.txtLevel) && Shown(button.txtTimeEndEvent));
        Assert.Equal("unlock", button.iconSkeleton!.Player!.Current!.Name);
        Assert.True(BattlePassManager.Instance!.playerBattlePassData.IsHasEvent());
        Assert.Equal("14d 0h", button.txtTimeEndEvent!.Text); // the first fourteen-day season

        Tap(button);
        Assert.Contains(Placement.ScrewPass_Panel, requested);
        Assert.NotEqual("Complete level 25 to unlock.", button.toolTipMessage!.txtContent!.Text);
    }

    [Fact]
    public void SwitchedOffRemotelyItShowsNothingAndTakesNoSlot()
    {
        var button = Home("0,25", 40, 39);
        // The button object itself can still be found, so its emptiness is judged by its children,
        // none of which may be active.
        Assert.DoesNotContain(button.Transform.Children, c => c.GameObject.ActiveSelf);
        Assert.True(button.GameObject.GetComponent<LayoutElement>()!.IgnoreLayout);
        Tap(button);
        Assert.DoesNotContain(Placement.ScrewPass_Panel, requested);
    }

    [Fact]
    public void ThePassWindowAtTheLastLevelFillsTheHomeButton()
    {
        var button = Home("1,25", 26, 25);
        var pass = BattlePassManager.Instance!;
        // Slots count from zero, so the last level is one less than their number.
        pass.playerBattlePassData.Record.levelCurrent = pass.GetTotalRewardSlot() - 1;
        pass.levelUnlock = pass.levelEnd = pass.GetTotalRewardSlot() - 1;
        // A stale amount is planted so that the full bar at the end can only come from the
        // window's opening.
        button.fill!.FillAmount = 0.3f; // as the home showed it before the last climb
        WindowsManager.Request(Placement.ScrewPass_Panel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowBattlePass));
        Host.Advance(1f);
        Assert.Equal(1f, button.fill.FillAmount);
    }
    [Fact]
    public void LandedScrewsFillThePillInAQuarterSecondAndTheTextAtOnce()
    {
        var button = Home("1,25", 26, 25);
        var pass = BattlePassManager.Instance!;
        // Cost is asked for the level being climbed to, which is the current one plus one.
        var cost = pass.Cost(pass.playerBattlePassData.GetLevelCurrent() + 1);
        Assert.Equal(0f, button.fill!.FillAmount);
        // The record is changed directly, so the button learns of the screws only from the event
        // triggered next.
        pass.playerBattlePassData.Record.currentScrew = cost / 2;
        MessageSystem.TriggerEvent(MessageKey.BattlePass.AddScrewProgress);
        Assert.Equal($"{cost / 2}/{cost}", button.txtProgress!.Text);
        Host.Advance(0.1f);
        // After 0.1 of the 0.25 seconds the fill must be under way but short of its goal. Half the
        // cost is a whole-number division, so a cost of 15 would give 7/15.
        Assert.InRange(button.fill.FillAmount, 0.01f, (cost / 2) / (float)cost - 0.01f);
        Host.Advance(0.3f);
        Assert.Equal((cost / 2) / (float)cost, button.fill.FillAmount, 3);
    }

    [Fact]
    public void AfterAWinTheButtonShowsItsOldProgressUntilTheScrewsFlyIn()
    {
        // Declared outside the callback, which fills it in before Home returns.
        var cost = 0;
        var button = Home("1,25", 27, 26, pass =>
        {
            pass.StartEvent(BattlePassManager.SeasonSeconds);
            cost = pass.Cost(1);
            // One and a half costs lift the pass by one level and leave cost / 2 towards the next.
            // With a cost of 10, that is 15 screws, of which 5 remain.
            pass.AddScrew(cost + cost / 2, "win_level", ""); // a won level's screws: one pass level and some
        });
        var next = BattlePassManager.Instance!.Cost(2);
        // The pass already holds the new screws, yet the button must still show the season's
        // start: empty, 0 of the first cost, level text 1.
        Assert.Equal((0f, $"0/{cost}", "1"), (button.fill!.FillAmount, button.txtProgress!.Text, button.txtLevel!.Text));
        Host.Advance(0.9f);
        Assert.Equal(0f, button.fill.FillAmount); // the screws wait a second before they fly
        // The moment the screws land is not a fixed number here, so the test steps until the level
        // text changes, within a limit of 600.
        Assert.True(Host.StepUntil(() => button.txtLevel.Text == "2", 600));
        Assert.Equal($"{cost / 2}/{next}", button.txtProgress.Text);
        Host.Advance(0.3f);
        Assert.Equal(cost / 2 / (float)next, button.fill.FillAmount, 3);
    }
}
