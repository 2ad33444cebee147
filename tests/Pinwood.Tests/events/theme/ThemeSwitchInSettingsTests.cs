/*
 * Plays a real level, opens its settings window and taps the event-look switch there. OpenSettings
 * does the shared work of reaching level 1 and tapping the button in the level's display. The
 * first test starts a seasonal run and follows one tap on and one tap off through a separate
 * themed group, the level's skins and the window's own pictures. The second starts no run and
 * checks that the switch is offered only when the look is already saved as on.
 */
using Pinwood.Engine;
using Pinwood.Events.Seasonal;
using Pinwood.Events.Theme;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Economy;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Events.Theme;

/// <summary>The settings window's event-look switch, there while the seasonal event runs or the look is on.</summary>
public sealed class ThemeSwitchInSettingsTests : LoopFixture
{
    private Button HudSettings() => GameObject.FindObjectsOfType<Button>().Single(b => b.Name == "BtnSettings");

    private SettingsGameplayPopup OpenSettings()
    {
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        Tap(HudSettings());
        return Opened<SettingsGameplayPopup>();
    }

    [Fact]
    public void WhileARunIsOnTheSwitchTurnsTheEventLookOnEverywhereAtOnce()
    {
        Start();
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,0");
        // The run has to be on before the settings open, since the window offers the switch only
        // during a run or with the look on.
        Assert.True(HalloweenManager.StartRunIfDue());
        // A themed group that belongs to neither the level nor the window, to show that the tap
        // reaches beyond the open screen.
        var themed = GameObject.Create("Themed");
        var decor = GameObject.Create("Leaves");
        themed.AddComponent(new UIThemeChange { decors = [decor] });
        var settings = OpenSettings();
        Assert.False(decor.ActiveSelf);
        var eventLook = settings.halloweenUISetting;
        Assert.NotNull(eventLook);
        var contact = ((RectTransform)settings.btnContactUs!.Transform).PictureRect;
        // Y grows downwards, so the bottom edge of the switch must not pass the top edge of
        // Contact Us.
        Assert.True(((RectTransform)eventLook.btnClick!.Transform).PictureRect.YMax <= contact.Y, "the switch overlaps Contact Us");

        // what the player sees change: the level's backdrop behind the board, and the open window's panel,
        // ribbon and the sprig on its corner
        var backdrop = GameObject.FindObjectsOfType<LoadBackground>().Single(b => b.skinType == SkinType.Background).sprite!;
        var board = GameObject.FindObjectsOfType<LoadBackground>().Single(b => b.skinType == SkinType.Board).sprite!;
        var panel = settings.root!.GameObject.GetComponent<Image>()!;
        var ribbon = settings.root.Find("Ribbon")!.GameObject.GetComponent<Image>()!;
        var sprig = settings.root.GameObject.GetComponent<UIThemeChange>()!.decors.Single();
        // The sprites are kept before the first tap, so that the second tap can be held to
        // restoring the same objects.
        var (kitBackdrop, kitBoard, kitPanel, kitRibbon) = (backdrop.Sprite, board.Sprite, panel.Sprite, ribbon.Sprite);
        Assert.False(sprig.ActiveSelf);

        Tap(eventLook.btnClick!);
        Assert.Equal((1, true, true), (Prefs.GetInt(KeyUtils.EventThemeUI), decor.ActiveSelf, sprig.ActiveSelf));
        Assert.Equal(("bg_5", "board_5"), (backdrop.Sprite!.Name, board.Sprite!.Name)); // the event's own skins
        Assert.Equal((EventLook.Panel, EventLook.Ribbon), (TextureOf(panel), TextureOf(ribbon)));
        Assert.Equal(UiKit.BorderOf(UiKit.Panel), panel.Sprite!.Border); // sliced like the kit's panel

        Tap(eventLook.btnClick!);
        Assert.Equal((0, false, false), (Prefs.GetInt(KeyUtils.EventThemeUI), decor.ActiveSelf, sprig.ActiveSelf));
        Assert.Equal((kitBackdrop, kitBoard, kitPanel, kitRibbon), (backdrop.Sprite, board.Sprite, panel.Sprite, ribbon.Sprite));
    }

    /// <summary>
    /// Identifies a picture by its texture, not its sprite, and returns plain text for anything
    /// else so that a failed comparison is readable.
    /// </summary>
    private static string TextureOf(Image image) => image.Sprite!.Texture == ScreenPictures.Get(EventLook.Panel).Texture ? EventLook.Panel
        : image.Sprite.Texture == ScreenPictures.Get(EventLook.Ribbon).Texture ? EventLook.Ribbon : "another picture";

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void WithoutARunTheSwitchIsThereOnlyToTurnTheLookOff(int saved, bool shown)
    {
        Start();
        Prefs.SetInt(KeyUtils.EventThemeUI, saved);
        // With no run started, the saved value alone decides: 0 gives no switch, and 1 gives one
        // so that the player can turn the look off.
        Assert.Equal(shown, OpenSettings().halloweenUISetting is not null);
    }
}
