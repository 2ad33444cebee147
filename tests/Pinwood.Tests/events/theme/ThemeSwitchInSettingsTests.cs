using Pinwood.Engine;
using Pinwood.Events.Seasonal;
using Pinwood.Events.Theme;
using Pinwood.Frame;
using Pinwood.Frame.Data;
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
        Assert.True(HalloweenManager.StartRunIfDue());
        var themed = GameObject.Create("Themed");
        var decor = GameObject.Create("Leaves");
        themed.AddComponent(new UIThemeChange { decors = [decor] });
        var settings = OpenSettings();
        Assert.False(decor.ActiveSelf);
        var eventLook = settings.halloweenUISetting;
        Assert.NotNull(eventLook);
        var contact = ((RectTransform)settings.btnContactUs!.Transform).PictureRect;
        Assert.True(((RectTransform)eventLook.btnClick!.Transform).PictureRect.YMax <= contact.Y, "the switch overlaps Contact Us");

        Tap(eventLook.btnClick!);
        Assert.Equal((1, true), (Prefs.GetInt(KeyUtils.EventThemeUI), decor.ActiveSelf));
        Tap(eventLook.btnClick!);
        Assert.Equal((0, false), (Prefs.GetInt(KeyUtils.EventThemeUI), decor.ActiveSelf));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void WithoutARunTheSwitchIsThereOnlyToTurnTheLookOff(int saved, bool shown)
    {
        Start();
        Prefs.SetInt(KeyUtils.EventThemeUI, saved);
        Assert.Equal(shown, OpenSettings().halloweenUISetting is not null);
    }
}
