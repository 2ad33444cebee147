/*
 * Drives a popup's show and hide on the host's stepped clock and checks its scale, its close
 * button, the touch lock and the manager's placement list. Open registers a builder and sends a
 * request without an action, so the window is made by the manager, and the test itself then calls
 * Show and Hide. TouchMessages records false when touches go off and true when they return, so a
 * test clears or skips what the request itself sent before it judges an animation.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens;

public class PopupTests : WindowTest
{
    private TestWindow Open(Placement place = Placement.Popup_Message)
    {
        Table(place);
        WindowsManager.Request(place, null);
        Host.Step();
        return Made[^1];
    }

    /// <summary>
    /// Both casts hold because TestWindow.Make fills these fields with a FakeGroup and a
    /// FakeButton.
    /// </summary>
    private static FakeGroup Group(Popup w) => (FakeGroup)w.canvasGroup!;
    private static FakeButton Close(Popup w) => (FakeButton)w.btnClose!;

    [Fact]
    public void TheShowGivesTouchesBackAsThePanelStartsToGrowAndGrowsInHalfASecond()
    {
        var w = Open();
        TouchMessages.Clear();
        w.Show();
        // Depth starts at 1 while width and height start at 0, because the growth is on X and Y
        // alone.
        Assert.Equal(new Vector3(0, 0, 1), w.root!.LocalScale);
        Assert.True(TouchLock.IsLocked);
        Assert.False(Close(w).Interactable);
        Assert.False(w.parent!.ActiveSelf);

        Host.Step();
        Assert.True(w.parent.ActiveSelf);
        Assert.False(TouchLock.IsLocked);
        Assert.True(Close(w).Interactable);
        Assert.Equal([false, true], TouchMessages);
        Assert.Equal([Placement.Popup_Message], Manager().placementList);

        // A quarter second is mid-growth; the range reaches 1.2 to leave room for an overshoot.
        // The next 0.3 s carries the total past the half second.
        Host.Advance(0.25f);
        Assert.InRange(w.root.LocalScale.X, 0.3f, 1.2f);
        Host.Advance(0.3f);
        Assert.Equal(new Vector3(1, 1, 1), w.root.LocalScale);
        Assert.Equal(1f, Group(w).Alpha);
    }

    [Fact]
    public void TheHideTakesHalfASecondThenRunsItsCallbackAndReleasesTheWindow()
    {
        var w = Open();
        w.Show();
        Host.Advance(0.6f);
        TouchMessages.Clear();

        Close(w).Tap();
        Assert.True(w.isHiding);
        Assert.True(TouchLock.IsLocked);
        Assert.False(Close(w).Interactable);
        Close(w).Tap(); // the second tap finds the button off
        // 0.4 s is short of the half second, so the callback has not run; 0.15 s more makes 0.55 s
        // and it has.
        Host.Advance(0.4f);
        Assert.Equal(0, w.Hides);
        Assert.Equal(1f, w.root!.LocalScale.Z);

        Host.Advance(0.15f);
        Assert.Equal(1, w.Hides);
        Assert.False(w.isHiding);
        Assert.False(TouchLock.IsLocked);
        Assert.Equal([false, true], TouchMessages);
        Assert.Empty(Manager().placementList);
        Host.Step();
        Assert.True(w == null); // the manager's instance is destroyed
    }

    [Fact]
    public void ASecondHideDuringAHideRunsItsCallbackWhenTheFirstEndsAndTheSameHideRunsOnce()
    {
        var w = Open();
        w.Show();
        Host.Advance(0.6f);
        var other = 0;
        w.Hide();
        Host.Advance(0.2f);
        w.Hide();
        // This callback differs from the one Hide passes, so it is kept, while the repeated Hide
        // at 0.2 s adds nothing. At 0.4 s neither has run; at 0.6 s each has run once.
        w.PlayHideAnimation(() => other++);
        Host.Advance(0.2f);
        Assert.Equal(0, other);
        Host.Advance(0.2f);
        Assert.Equal((1, 1), (w.Hides, other));
    }

    [Fact]
    public void TouchesStayOffWhileAnyWindowStillAnimates()
    {
        var a = Open(Placement.Popup_Message);
        a.Show();
        Host.Advance(0.6f);
        a.Hide();
        Host.Advance(0.1f);
        var b = Open(Placement.Popup_Settings);
        b.Show();
        Host.Advance(0.1f);
        Assert.True(TouchLock.IsLocked); // b's show has finished its part, a still hides
        Host.Advance(0.4f);
        Assert.False(TouchLock.IsLocked);
        Assert.Equal([false, true], TouchMessages.Skip(TouchMessages.Count - 2));
    }

    [Fact]
    public void AWindowTakesOnlyItsOwnPlaceOffTheList()
    {
        var a = Open(Placement.Popup_Message);
        a.Show();
        var b = Open(Placement.Popup_Settings);
        b.Show();
        Host.Advance(0.6f);
        a.Hide();
        Host.Advance(0.6f);
        Assert.Equal([Placement.Popup_Settings], Manager().placementList);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("destroyed")]
    public void AnAnimationCutShortStillGivesTouchesBack(string how)
    {
        var w = Open();
        w.Show();
        Host.Advance(0.6f);
        w.Hide();
        Host.Advance(0.1f);
        // Either way the hide is cut 0.1 s in, so the release cannot depend on the animation
        // reaching its end.
        if (how == "killed") Tweens.KillAll();
        else EngineObject.Destroy(w.GameObject);
        Host.Step();
        Assert.False(TouchLock.IsLocked);
    }

    [Fact]
    public void AWindowWithoutGroupOrPanelShowsAndHidesAtOnce()
    {
        var w = Open();
        w.canvasGroup = null;
        w.Show();
        Assert.True(w.parent!.ActiveSelf);
        w.Hide();
        Assert.Equal(1, w.Hides);
        // The two skipped messages are the request's own pair from Open; a show and hide with
        // nothing to animate must add none.
        Assert.Empty(TouchMessages.Skip(2));
    }
}
