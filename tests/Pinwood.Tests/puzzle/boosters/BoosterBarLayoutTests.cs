using System.Numerics;
using Pinwood.Engine;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>The bar never covers the board: a hole on the lowest row of a board can still be tapped.</summary>
public sealed class BoosterBarLayoutTests : BoosterTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_hole_of_the_lowest_row_lies_under_the_bar(bool banner)
    {
        var ads = GameObject.FindObjectsOfType<Pinwood.Services.Ads.AdScreen>().FirstOrDefault()
            ?? GameObject.Create("Ads").AddComponent<Pinwood.Services.Ads.AdScreen>();
        ads.SetBannerVisible(banner);
        float[] xs = [-4.2f, -2.4f, -0.8f, 0.8f, 2.4f, 4.2f];
        var data = Level([Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 4)], xs.Select(x => Fixtures.Hole(x, -6.5f)), [Screw(0, 4)]);
        PlayLevel(12, data: data);
        Host.Step();
        foreach (var x in xs)
        {
            var picture = Scene.Camera.WorldToScreen(W(new Vector2(x, -6.5f)));
            foreach (var dy in new[] { -28f, 0f })
                Assert.Null(UIInput.Raycast(picture + new Vector2(0, -dy)));
        }
        // and the bar itself takes its taps
        var button = Button<UndoBooster>().Transform.Position;
        Assert.NotNull(UIInput.Raycast(new Vector2(button.X, Screen.Height - button.Y)));
    }
}
