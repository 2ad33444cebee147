/*
 * Builds the home for a saved level, with or without a running double-reward window, and reads the
 * texts, badge and groups of its play button. The window is added before the build, so the button
 * opens in the right look. One test then moves time past the window's end to see the button return
 * to its normal look. The countdown format is checked directly on its static method.
 */
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>The play button promises what the win pays, by the level's difficulty and the double-reward window.</summary>
public class HomePlayButtonTests : HomeTest
{
    // Levels of the game's content: 12 normal, 15 hard, 20 super-hard.
    [Theory]
    [InlineData(12, false, "+15", "x1\n Reward", null, false)]
    [InlineData(15, false, "+30", "x2\n Reward", "Hard", true)]
    [InlineData(20, false, "+45", "x3\n Reward", "Super Hard", true)]
    [InlineData(12, true, "+30", "x2\n Reward", null, true)]
    [InlineData(15, true, "+60", "x4\n Reward", "Hard", true)]
    [InlineData(20, true, "+90", "x6\n Reward", "Super Hard", true)]
    public void TheButtonShowsTheWinsCoinsAndMultiplier(int level, bool doubleReward, string coins, string multiplier, string? tag, bool badge)
    {
        // The payout is 15 coins times the difficulty (1, 2 or 3), doubled while the window runs:
        // level 20 gives 15 x 3 = 45, or 90 and "x6" with the window. The badge shows whenever the
        // multiplier is above 1, so even a normal level has it during the window.
        SavedLevel(level);
        if (doubleReward) DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().AddTimeUnlimitReward(90);
        var button = BuildScreen().homePlayButton!;

        Assert.Equal(coins, button.txtCoinCollect!.Text);
        Assert.Equal(multiplier, button.txtDescriptionReward!.Text);
        Assert.Equal(tag is not null, button.txtTag!.GameObject.ActiveSelf);
        if (tag is not null) Assert.Equal(tag, button.txtTag.Text);
        Assert.Equal(badge, button.bonusview!.GameObject.ActiveSelf);
        // The two groups are the button's two looks, and exactly one is on at a time.
        Assert.Equal(!doubleReward, button.group1!.ActiveSelf);
        Assert.Equal(doubleReward, button.group2!.ActiveSelf);
        Assert.Same(button.viewIcon[(int)HomeUIHandle.GetDifficultyType(Pinwood.Frame.UtilityManager.GetLevelType(level))], button.view!.Sprite);
    }

    [Fact]
    public void WhenTheDoubleRewardWindowEndsTheButtonReturnsToItsOwnLook()
    {
        SavedLevel(15);
        // The amount is in minutes: 2 reads as "02:00".
        DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().AddTimeUnlimitReward(2);
        var button = BuildScreen().homePlayButton!;
        Assert.Equal("02:00", button.txtTimeRewardAlive!.Text);
        Assert.Equal("+60", button.txtCoinCollect!.Text);

        // Frame time and the game's clock are moved separately, so each gets the same 30 s: 2:00
        // less 0:30 leaves "01:30".
        Host.Advance(30f);
        Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal("01:30", button.txtTimeRewardAlive.Text);

        // Together 30 s and 91 s make 121 s, one past the 120 s window. The clock moves first, so
        // the frames that follow find the window over and restore the look.
        Clock.Advance(TimeSpan.FromSeconds(91));
        Host.Advance(91f);
        Assert.Equal("+30", button.txtCoinCollect.Text);
        Assert.Equal("x2\n Reward", button.txtDescriptionReward!.Text);
        Assert.True(button.group1!.ActiveSelf);
        Assert.False(button.group2!.ActiveSelf);
    }

    /// <summary>
    /// From 3600 s up the text is hours and minutes, unpadded and with the seconds dropped: 7500 s
    /// is 2 h and 300 s, so "2h:5m". Below that it is minutes and seconds with two digits each,
    /// which is why 3599 gives "59:59".
    /// </summary>
    [Theory]
    [InlineData(7500, "2h:5m")]
    [InlineData(3600, "1h:0m")]
    [InlineData(3599, "59:59")]
    [InlineData(125, "02:05")]
    [InlineData(0, "00:00")]
    public void TheCountDownReadsInHoursOrMinutes(double seconds, string text) =>
        Assert.Equal(text, HomePlayButton.FormatCountDown(seconds));

    // the caption the player sees is the one of the look shown: the double-reward look has its own
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InRandomLevelModeTheButtonSaysSo(bool doubleReward)
    {
        SavedLevel(Pinwood.Frame.GameConstant.maxLevel + 1);
        if (doubleReward) DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().AddTimeUnlimitReward(90);
        var button = BuildScreen().homePlayButton!;
        var shown = (doubleReward ? button.group2 : button.group1)!;
        Assert.True(shown.ActiveSelf);
        // Labels are taken from the visible group alone, so a right caption in the hidden look
        // cannot pass the test. The list is matched by whole texts, so "Play Random" does not
        // count as "Play".
        var texts = shown.GetComponentsInChildren<Pinwood.Engine.Label>().Select(l => l.Text).ToList();
        Assert.Contains("Play Random", texts);
        Assert.DoesNotContain("Play", texts);
    }
}
