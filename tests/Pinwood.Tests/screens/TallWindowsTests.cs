using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens;

/// <summary>The tallest and widest windows, opened as a tap opens them: each panel, its ribbon and its close button lie on the screen.</summary>
public sealed class TallWindowsTests : WindowTest
{
    public TallWindowsTests()
    {
        ScreenWindows.RegisterAll();
        Host.Step();
    }

    [Theory]
    [InlineData(Placement.LeaderboardPanel)]
    [InlineData(Placement.Daily_Gift)]
    [InlineData(Placement.Daily_Quest)]
    public void The_panel_its_ribbon_and_its_close_button_lie_on_the_screen(Placement placement)
    {
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(61);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 60);
        Assert.True(WindowTaps.Open(placement));
        Host.Advance(1f);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var parts = GameObject.FindObjectsOfType<RectTransform>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        foreach (var name in new[] { "Panel", "Ribbon", "Close" })
        {
            var rect = Assert.Single(parts, t => t.GameObject.Name == name).PictureRect;
            Assert.True(rect.X >= screen.X && rect.Y >= screen.Y && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax,
                $"{name} at {rect} runs off the screen {screen}");
        }
    }

    // the home's currency bars stay over every window; a window lifted over its pack slot must not slide under them
    [Fact]
    public void The_more_lives_ribbon_and_close_button_stay_under_the_currency_bars()
    {
        Assert.True(WindowTaps.Open(Placement.Popup_Morelives));
        Host.Advance(1f);
        var barsBottom = (Pinwood.Economy.CurrencyBarsView.Top + Pinwood.Economy.CurrencyBarsView.RowHeight) * Screen.Height / 1920f;
        var parts = GameObject.FindObjectsOfType<RectTransform>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        foreach (var name in new[] { "Ribbon", "Close" })
        {
            var rect = Assert.Single(parts, t => t.GameObject.Name == name).PictureRect;
            Assert.True(rect.Y >= barsBottom, $"{name} at {rect} runs under the currency bars, which end at {barsBottom}");
        }
    }
}
