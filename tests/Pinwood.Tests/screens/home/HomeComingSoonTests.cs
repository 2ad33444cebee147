/*
 * Builds the home screen and taps its bottom bar through injected clicks, checking the row of tabs
 * and the "Coming soon" note. The leaderboard setting, stored before the build, decides whether
 * TabChallenge stands in the bar. Unregistering the leaderboard's window while that setting is on
 * leaves a tab with nothing to open, which is the case both tap tests need. They then follow
 * ComingSoon.Shown as time advances.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Screens.Home;

/// <summary>A tab or plus button whose window is not in the game yet says "Coming soon" instead of nothing.</summary>
public sealed class HomeComingSoonTests : HomeTest
{
    // the home's own pack offers are not under test here
    public HomeComingSoonTests()
    {
        WindowBuilders.Unregister(Placement.Popup_IAP);
        WindowBuilders.Unregister(Placement.Popup_Live_Offer);
    }

    /// <summary>
    /// Matches on the end of the path, so a caller names only its last parts; First throws when
    /// nothing matches. The click lands at the centre of the drawn rectangle, and frames are
    /// stepped before returning so the caller can assert at once.
    /// </summary>
    private void Tap(string path)
    {
        var target = GameObject.FindObjectsOfType<RectTransform>().First(t => PathOf(t).EndsWith(path, StringComparison.Ordinal));
        var r = target.PictureRect;
        Input.InjectClick(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        Host.Step();
        Host.Step();
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    [Theory]
    [InlineData("0,20", new[] { "TabShop", "TabSkin", "TabHome", "TabDaily" })]
    [InlineData("1,20", new[] { "TabShop", "TabSkin", "TabHome", "TabDaily", "TabChallenge" })]
    public void TheRankTabIsThereOnlyWhileTheLeaderboardIsOnAndTheTabsShareTheBarEvenly(string leaderboard, string[] expected)
    {
        Prefs.SetString(KeyUtils.RemoteUnlockLeaderboard, leaderboard);
        BuildScreen();

        var bar = GameObject.FindObjectsOfType<RectTransform>().First(t => t.GameObject.Name == "BottomBar");
        var tabs = GameObject.FindObjectsOfType<RectTransform>().Where(t => t.Parent == bar && t.GameObject.Name.StartsWith("Tab", StringComparison.Ordinal))
            .OrderBy(t => t.PictureRect.X).ToList();
        Assert.Equal(expected, tabs.Select(t => t.GameObject.Name));
        var barRect = bar.PictureRect;
        // Each tab owns an equal slice with its centre half a slice in: on a bar 500 wide starting
        // at X 0, five tabs are 100 wide with centres at 50, 150 and so on, give or take one unit.
        var width = barRect.Width / expected.Length;
        for (var i = 0; i < tabs.Count; i++)
        {
            var r = tabs[i].PictureRect;
            Assert.InRange(r.X + r.Width / 2, barRect.X + width * (i + 0.5f) - 1, barRect.X + width * (i + 0.5f) + 1);
            Assert.InRange(r.Width, width - 1, width + 1);
        }
    }

    /// <summary>The rank tab while the leaderboard is on but its window is not in this build.</summary>
    private void BuildWithoutTheLeaderboardWindow()
    {
        Prefs.SetString(KeyUtils.RemoteUnlockLeaderboard, "1,20");
        WindowBuilders.Unregister(Placement.LeaderboardPanel);
        BuildScreen();
    }

    [Fact]
    public void ATapOnAButtonOfAWindowNotYetInTheGameSaysComingSoonAndLeavesTheHomeTabOn()
    {
        BuildWithoutTheLeaderboardWindow();
        Assert.Null(ComingSoon.Shown);

        Tap("BottomBar/TabChallenge");

        var note = ComingSoon.Shown;
        Assert.NotNull(note);
        Assert.Equal(HomeState.Home, HomeUIHandle.instance!.homeState);
        Assert.DoesNotContain(Requested, p => p is not (Placement.Popup_IAP or Placement.Popup_Live_Offer));
        // The note's whole life is the sum of its three phases; the extra 0.1 s carries the time
        // past its end.
        Host.Advance(ComingSoon.PopSeconds + ComingSoon.StaySeconds + ComingSoon.FadeSeconds + 0.1f);
        Assert.Null(ComingSoon.Shown);
    }

    [Fact]
    public void ASecondTapWhileTheNoteShowsStartsItsMomentAgain()
    {
        BuildWithoutTheLeaderboardWindow();
        Tap("BottomBar/TabChallenge");
        Host.Advance(1f);
        var first = ComingSoon.Shown!;
        Tap("BottomBar/TabChallenge");
        Assert.Same(first, ComingSoon.Shown);
        // A second had already passed since the first tap, so an age under 0.1 s on the very same
        // object means a restart, not a new note.
        Assert.True(first.Age < 0.1f);
    }
}
