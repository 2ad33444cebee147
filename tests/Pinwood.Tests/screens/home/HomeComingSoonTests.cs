using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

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
    [InlineData("BottomBar/TabChallenge")]
    public void ATapOnAButtonOfAWindowNotYetInTheGameSaysComingSoonAndLeavesTheHomeTabOn(string button)
    {
        BuildScreen();
        Assert.Null(ComingSoon.Shown);

        Tap(button);

        var note = ComingSoon.Shown;
        Assert.NotNull(note);
        Assert.Equal(HomeState.Home, HomeUIHandle.instance!.homeState);
        Assert.DoesNotContain(Requested, p => p is not (Placement.Popup_IAP or Placement.Popup_Live_Offer));
        Host.Advance(ComingSoon.PopSeconds + ComingSoon.StaySeconds + ComingSoon.FadeSeconds + 0.1f);
        Assert.Null(ComingSoon.Shown);
    }

    [Fact]
    public void ASecondTapWhileTheNoteShowsStartsItsMomentAgain()
    {
        BuildScreen();
        Tap("BottomBar/TabChallenge");
        Host.Advance(1f);
        var first = ComingSoon.Shown!;
        Tap("BottomBar/TabChallenge");
        Assert.Same(first, ComingSoon.Shown);
        Assert.True(first.Age < 0.1f);
    }
}
