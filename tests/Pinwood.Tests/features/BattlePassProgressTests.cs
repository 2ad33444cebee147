/*
 * Checks how screws turn into levels, when they are earned at all, and how a damaged or outdated
 * saved season is repaired. Tests feed AddScrew or AddLevel and compare the saved record with the
 * level-up events gathered in levelEvents. The numbers rest on the small reward table of six rows,
 * where levels 1 to 5 cost 10, 20, 30 and, for the last two together, 90 screws. Preferences that
 * a test changes are written before Pass() is called, so the pass starts from them.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Features;

/// <summary>The screw intake, the level-up rule and the unlock rules.</summary>
public sealed class BattlePassProgressTests : PassTest, IDisposable
{
    private readonly List<int> levelEvents = new();

    public BattlePassProgressTests() => PublisherService.RegisterListener(SubjectType.LevelUpBattlePass, OnLevelUp);

    private void OnLevelUp(BaseListenerData data) => levelEvents.Add(data.number);

    /// <summary>
    /// Hides the base method, so the class lists IDisposable again to make the test runner's call
    /// arrive here and take the listener off.
    /// </summary>
    public new void Dispose()
    {
        PublisherService.UnregisterListener(SubjectType.LevelUpBattlePass, OnLevelUp);
        base.Dispose();
    }

    /// <summary>
    /// Worked through: 35 pays 10 and 20 and leaves 5. A further 25 makes 30, which pays level 3
    /// exactly. From nothing, 150 pays the whole road, and another 100 stays unspent because no
    /// level is left to buy.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, 1, 0, 1)]                 // the exact cost
    [InlineData(new[] { 9 }, 0, 9, 0)]                  // one short
    [InlineData(new[] { 35 }, 2, 5, 2)]                 // two levels at once, the rest kept
    [InlineData(new[] { 35, 25 }, 3, 0, 3)]
    [InlineData(new[] { 150 }, 5, 0, 5)]                // to the last level exactly
    [InlineData(new[] { 150, 100 }, 5, 100, 5)]         // at the last level screws only add up
    [InlineData(new[] { 0, -4 }, 0, 0, 0)]
    public void ScrewsPayForLevelsInTurn(int[] intakes, int level, int screws, int events)
    {
        var pass = RunningPass();
        foreach (var n in intakes) pass.AddScrew(n, "win_level", "");

        var record = new PlayerBattlePassData(); // what a fresh start reads
        Assert.Equal(level, record.GetLevelCurrent());
        Assert.Equal(screws, record.GetCurrentScrew());
        // Paid levels are announced one at a time, so 35 screws give two events of 1 and not one
        // event of 2.
        Assert.Equal(Enumerable.Repeat(1, events), levelEvents);
        // Holds the last intake as it was given, not a sum: 25 after 35 and 25, and -4 even though
        // that intake changed nothing.
        Assert.Equal(intakes[^1], pass.valueScrewAdd);
    }

    [Fact]
    public void ADirectRaiseStopsAtTheLastLevelAndCountsTheRaiseAsked()
    {
        var pass = RunningPass();
        pass.AddLevel(4, false);
        // From level 4 a raise of 2 has room for one level. The events add up to 6 while the level
        // stands at 5.
        pass.AddLevel(2, false);
        Assert.Equal(5, pass.playerBattlePassData.GetLevelCurrent());
        Assert.Equal([4, 2], levelEvents);
    }

    /// <summary>
    /// The first number of the pair must be 1 for the pass to be on, and the second is the unlock
    /// level, which the completed level has to exceed: 26 earns at 25, while 25 does not.
    /// </summary>
    [Theory]
    [InlineData("1,25", 26, true, true)]
    [InlineData("1,25", 25, true, false)]     // the win of the unlock level opens the button, earns nothing
    [InlineData("0,25", 40, true, false)]     // switched off remotely
    [InlineData("2,25", 40, true, false)]
    [InlineData("1,10", 11, true, true)]
    [InlineData("1,25", 26, false, false)]    // no season running
    [InlineData("1", 26, true, true)]         // a short pair takes the built-in one
    public void ScrewsAreEarnedPastTheUnlockLevelWhileASeasonRuns(string pair, int completed, bool season, bool earns)
    {
        Prefs.SetString(KeyUtils.RemoteBattlePass, pair);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        var pass = Pass();
        if (season) pass.StartEvent(BattlePassManager.SeasonSeconds);
        pass.AddScrew(12, "win_level", "");
        Assert.Equal(earns, pass.IsUnlockBattlePass());
        // Of the 12 screws, 10 pay for level 1 and 2 remain. A locked pass drops the intake
        // instead of saving it for later.
        Assert.Equal(earns ? 2 : 0, new PlayerBattlePassData().GetCurrentScrew());
    }

    [Fact]
    public void AnUnreadableSavedSeasonIsKeptAsideAndStartedAgain()
    {
        // The text has a word where the level number belongs and lacks its closing brace, so it
        // cannot be read as a whole.
        Prefs.SetString(KeyUtils.PlayerBattlePassData, "{\"isHasEvent\":true,\"levelCurrent\":\"three\"");
        var pass = Pass();
        Assert.Equal(0, pass.playerBattlePassData.GetLevelCurrent());
        Assert.True(pass.playerBattlePassData.IsHasEvent()); // the intact entry is kept
        Assert.StartsWith("{\"isHasEvent\":true", Prefs.GetString(KeyUtils.PlayerBattlePassData + ".Backup"));
        // One reward entry for each of the six rows of the small table, rebuilt although the saved
        // text held none.
        Assert.Equal(6, pass.playerBattlePassData.Record.battlePassRewardData.Count);
        Assert.Single(Errors, e => e.Contains(KeyUtils.PlayerBattlePassData));
    }

    [Fact]
    public void ASavedLevelBeyondAShorterTableIsBroughtToItsLastLevel()
    {
        // Level 17 could come from a longer table. Kept as it is, it would point past the last row
        // of this one.
        Prefs.SetString(KeyUtils.PlayerBattlePassData, "{\"isHasEvent\":true,\"levelCurrent\":17}");
        var pass = Pass();
        Assert.Equal(5, pass.playerBattlePassData.GetLevelCurrent());
    }
}
