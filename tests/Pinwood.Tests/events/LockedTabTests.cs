/*
 * Builds a bottom bar with one tab by hand and checks its look and its tap just below and exactly
 * at the level that opens it. The remote text and the completed levels are stored first, because
 * attaching the tab's component sets its look from them. The tap is the button's own event, and
 * Host.Advance then moves time through the bubble's life.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Events.Daily;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events;

/// <summary>The home's daily and rank tabs before and from the level that opens them.</summary>
public sealed class LockedTabTests : FrameTest
{
    public LockedTabTests()
    {
        PinwoodGame.Boot(Runtime);
        Host.Step();
    }

    // (tab, levels completed, locked): the daily tab opens at 30, the rank tab at 20; the rank tab sits at the bar's end
    [Theory]
    [InlineData("daily", 29, true)]
    [InlineData("daily", 30, false)]
    [InlineData("rank", 19, true)]
    [InlineData("rank", 20, false)]
    public void A_locked_tab_shows_its_level_and_a_tap_pops_the_unlock_bubble_over_it_for_four_seconds(string which, int completed, bool locked)
    {
        Prefs.SetString(KeyUtils.RemoteUnlockLeaderboard, "1,20");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        var bar = new GameObject("BottomBar", new RectTransform());
        SceneManager.MoveToRoot(bar);
        ((RectTransform)bar.Transform).SizeDelta = new Vector2(1080, 220);
        // Offsets run from the bar's centre. The rank tab at 432 with half its width of 108 ends
        // at 540, the edge of the 1080 wide bar.
        var tab = UiBuild.Rect(bar.Transform, "Tab", new Vector2(216, 180), new Vector2(0.5f), new Vector2(which == "daily" ? 216 : 432, 8));
        var icon = UiBuild.Rect(tab, "Icon", new Vector2(104, 104)).GameObject.AddComponent<Image>();
        var button = tab.GameObject.AddComponent<Button>();
        if (which == "daily") tab.GameObject.AddComponent(new DailyChallengeButton { btnOnClick = button, icon = icon, target = tab }).UpdateView();
        else LeaderboardButton.Attach(tab, icon, button);
        var view = tab.GameObject.GetComponent<LockedTab>()!;
        var level = which == "daily" ? 30 : 20;

        Assert.Equal(locked, view.lockIcon!.ActiveSelf);
        Assert.Equal(locked, view.txtLevelUnlock!.GameObject.ActiveSelf);
        if (locked) Assert.Equal($"Level {level}", view.txtLevelUnlock.Text);

        button.OnClick.Invoke();
        Host.Advance(0.1f);
        var tip = view.toolTipMessage!;
        Assert.Equal(locked, tip.GameObject.ActiveSelf);
        if (!locked) return;
        Assert.Equal($"Complete level {level} to unlock", tip.txtContent!.Text);
        var place = (RectTransform)tip.Transform;
        // A bubble centred over the rank tab could be at most 216 wide, so a wider one has to
        // shift inwards.
        Assert.True(Math.Abs(place.AnchoredPosition.X) + place.SizeDelta.X / 2 <= 540, "the bubble leaves the screen");
        Assert.True(place.AnchoredPosition.Y - place.SizeDelta.Y / 2 > tab.AnchoredPosition.Y + tab.SizeDelta.Y / 2, "the bubble covers its tab");
        var tail = (RectTransform)tip.Transform.Find("Tail")!;
        // However far the bubble has shifted, its tail must still point at the tab's centre.
        Assert.Equal(tab.AnchoredPosition.X, place.AnchoredPosition.X + tail.AnchoredPosition.X, 3);
        // With the 0.1 seconds already run this stops 0.2 seconds before the hiding starts; the
        // next advance passes that moment, the closing pop and 0.1 seconds more.
        Host.Advance(LockedTab.ToolTipSeconds - 0.3f);
        Assert.True(tip.GameObject.ActiveSelf && !tip.isHiding);
        Host.Advance(0.2f + ToolTipMessage.PopSeconds + 0.1f);
        Assert.False(tip.GameObject.ActiveSelf);
    }
}
