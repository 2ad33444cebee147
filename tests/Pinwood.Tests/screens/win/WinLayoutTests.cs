using Pinwood.Engine;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Screens.Win;

/// <summary>The win window over a won board, as a player sees it.</summary>
public sealed class WinLayoutTests : LoopFixture
{
    [Fact]
    public void The_window_hides_the_board_and_the_hud_and_its_bars_stand_clear_of_its_title()
    {
        Start();
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Until(() => win.canvasButtonGroup!.Alpha >= 1, 10, "the win buttons never came");

        // an opaque cover over the whole picture, under everything of the window
        var cover = win.parent!.Transform.Find("Cover")!.GetComponent<Image>()!;
        Assert.Equal(1f, cover.Color.A);
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), ((RectTransform)cover.Transform).PictureRect);
        // what was on the board and the HUD is under the window: a tap there meets the window first
        var board = LevelHolder.Instance!.Level!;
        foreach (var screw in board.screws.Where(s => s.GameObject.ActiveSelf))
            Assert.NotNull(UIInput.Raycast(OnScreen(screw.XYPosition)));
        var replay = ((RectTransform)GameplayUIHandle.instance!.btnReplay!.Transform).PictureRect;
        Assert.Same(win.GameObject.GetComponent<Canvas>(), UIInput.Raycast(replay.Center)!.Canvas?.RootCanvas);

        // the currency bars' row is above the stars and the ribbon
        var bars = win.GameObject.GetComponentsInChildren<RectTransform>().Single(t => t.GameObject.Name == "CurrencyGroup").PictureRect;
        var stars = win.GameObject.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "win_star").Select(i => ((RectTransform)i.Transform).PictureRect);
        Assert.All(stars, s => Assert.True(s.Y >= bars.YMax, $"a star {s} is under the bars {bars}"));
    }

    // Once the badge has settled the button group first shrinks to half its size while still hidden, and only
    // then comes on, fading in and growing back.
    [Fact]
    public void The_buttons_shrink_to_half_while_hidden_before_they_come_on()
    {
        Start();
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Until(() => Pinwood.Frame.GameManager.Existing?.GetCurrentPlacement() == Placement.Win, 10, "the badge never settled");
        var group = win.canvasButtonGroup!;
        var shrinkingHidden = false;

        Until(() =>
        {
            var x = group.Transform.LocalScale.X;
            if (!group.GameObject.ActiveSelf && x is > 0.5f and < 1f) shrinkingHidden = true;
            return group.GameObject.ActiveSelf;
        }, 2, "the win buttons never came");

        Assert.True(shrinkingHidden);
        Assert.Equal(0.5f, group.Transform.LocalScale.X, 0.1f);
    }

    private static System.Numerics.Vector2 OnScreen(System.Numerics.Vector2 world) =>
        Pinwood.Frame.CameraController.instance!.MainCamera!.WorldToScreen(world);
}
