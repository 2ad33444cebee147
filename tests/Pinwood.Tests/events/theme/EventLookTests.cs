/*
 * Checks that interface parts wearing the event look show the right sprites when they first appear
 * and after a switch. One test builds the home under each saved choice and flips the look while it
 * is active. The other flips it while a window frame is inactive and looks again once the frame is
 * active. The constructor registers the windows and steps the host before either test body runs.
 */
using Pinwood.Engine;
using Pinwood.Events.Theme;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Events.Theme;

/// <summary>The parts of the interface that carry the event look, each switched with the rest and back.</summary>
public sealed class EventLookTests : WindowTest
{
    public EventLookTests()
    {
        ScreenWindows.RegisterAll();
        Host.Step();
    }

    private static List<Image> Tiles(HomeUIHandle home) =>
        home.Transform.Find("Backdrop/Tiles")!.Children.Select(t => t.GameObject.GetComponent<Image>()!).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHomeBackdropTakesTheLookItOpensWithAndFollowsTheSwitch(bool savedOn)
    {
        // The choice is saved before the home is built, because the first assertions are about the
        // look it opens with, before any call to EventTheme.Set.
        Prefs.SetInt(KeyUtils.EventThemeUI, savedOn ? 1 : 0);
        var home = HomeScreen.Build();
        Host.Step();
        var tiles = Tiles(home);
        var garland = home.Transform.Find("Backdrop/Garland")!.GameObject;
        var tile = ScreenPictures.Get(EventLook.HomeTile);
        var kit = HomeSprites.Get("bg_tile");
        Assert.All(tiles, t => Assert.Same(savedOn ? tile : kit, t.Sprite));
        Assert.Equal(savedOn, garland.ActiveSelf);

        EventTheme.Set(!savedOn);
        Assert.All(tiles, t => Assert.Same(savedOn ? kit : tile, t.Sprite));
        Assert.Equal(!savedOn, garland.ActiveSelf);
        // a second home visit dresses its own backdrop once
        Assert.Single(home.Transform.Find("Backdrop")!.GameObject.GetComponents<UIThemeChange>());
    }

    [Fact]
    public void AWindowClosedWhileTheLookChangesOpensAgainInTheNewLook()
    {
        var frame = WindowFrame.Make(GameObject.Create("Layer").Transform, "Probe", "Probe", new System.Numerics.Vector2(800, 600), upper: false);
        var panel = frame.Root.GameObject.GetComponent<Image>()!;
        var kitPanel = panel.Sprite;
        Assert.Same(UiKit.Get(UiKit.Panel), kitPanel);
        // The frame must have been active for a step before the look changes, so that the later
        // activation is a reopening and not its first start.
        frame.Parent.SetActive(true); // opened once
        Host.Step();
        frame.Parent.SetActive(false);

        EventTheme.Set(true);
        frame.Parent.SetActive(true);
        // Only the texture is compared here, while the way back to the plain look must restore the
        // very same kit sprite.
        Assert.Same(ScreenPictures.Get(EventLook.Panel).Texture, panel.Sprite!.Texture);
        frame.Parent.SetActive(false);
        EventTheme.Set(false);
        frame.Parent.SetActive(true);
        Assert.Same(kitPanel, panel.Sprite);
    }
}
