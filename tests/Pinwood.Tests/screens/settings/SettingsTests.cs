using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services.Platform;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Screens.Settings;

public sealed class SettingsTests : LoopFixture
{
    private static PlayerSettingData Saved => DataPlayer.GetModule<PlayerSettingData>();

    private Button HudSettings() => GameObject.FindObjectsOfType<Button>().Single(b => b.Name == "BtnSettings");

    // Each switch flips its saved value at once; two quick taps flip it twice and the knob ends where the second slide takes it.
    [Fact]
    public void The_switches_save_each_tap_and_the_knob_follows_the_last_one()
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1); // no guiding hand holding the screen
        WaitPlaying(1);
        Tap(HudSettings());
        var settings = Opened<SettingsGameplayPopup>();
        Assert.Equal(GameState.Pause, GameManager.Existing!.gameState);

        Tap(settings.soundSetting.btnClick!);
        Assert.False(Saved.GetIsSound());
        Tap(settings.musicSetting.btnClick!);
        Tap(settings.musicSetting.btnClick!);
        Assert.True(Saved.GetIsMusic());
        Tap(settings.vibrationSetting.btnClick!);
        Wait(0.5f);
        Assert.Equal((false, true, false), (Saved.GetIsSound(), Saved.GetIsMusic(), Saved.GetIsVibration()));
        Assert.Equal(-SliderSetting.KnobX, settings.soundSetting.toggle!.AnchoredPosition.X, 3);
        Assert.Equal(SliderSetting.KnobX, settings.musicSetting.toggle!.AnchoredPosition.X, 3);
        Assert.False(settings.soundSetting.background!.GameObject.ActiveSelf);

        TapClose(settings);
        Wait(0.6f);
        Assert.Equal(GameState.Playing, GameManager.Existing!.gameState);
    }

    // In a level the Home button asks to give up (a life is at stake), unless lives are unlimited: then it leaves at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_in_a_level_asks_to_give_up_unless_lives_are_unlimited(bool unlimited)
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1); // no guiding hand holding the screen
        WaitPlaying(1);
        if (unlimited) DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(60);
        Tap(HudSettings());
        var settings = Opened<SettingsGameplayPopup>();
        Tap(settings.btnHome!);
        if (unlimited)
        {
            Until(() => HomeUIHandle.instance is not null, 20, "the home screen never came");
            Assert.Equal(5, DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent());
        }
        else
        {
            Opened<GiveupPopup>();
            Assert.Equal(GameState.Pause, GameManager.Existing!.gameState);
        }
    }

    [Fact]
    public void The_support_link_carries_the_device_details_escaped()
    {
        var link = SettingsPopup.SupportLink("help@pinwood.example", "box&body=x", "Linux 6.1 ?cc=someone")!;
        Assert.StartsWith("mailto:help@pinwood.example?subject=%20Pinwood%20Support&body=", link);
        Assert.True(DesktopLink.IsOpenable(link));
        Assert.Null(SettingsPopup.SupportLink("help@pinwood.example?bcc=x@y.z", "box", "Linux"));
        Assert.DoesNotContain("&body=x", link);
        Assert.DoesNotContain("?cc=", link);
        Assert.Contains("Device%20Name%3A%20box%26body%3Dx.", link);
    }

    // The window's parts follow one another down the panel with no stretch of empty cream and no overlap.
    [Fact]
    public void The_window_in_a_level_has_no_empty_stretch_between_its_last_button_and_the_version()
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        Tap(HudSettings());
        var settings = Opened<SettingsGameplayPopup>();
        var home = ((RectTransform)settings.btnHome!.Transform).PictureRect;
        var contact = ((RectTransform)settings.btnContactUs!.Transform).PictureRect;
        var version = ((RectTransform)settings.txtVersion!.Transform).PictureRect;
        Assert.True(contact.YMax <= home.Y, "Contact Us overlaps Home");
        var gap = version.Y - home.YMax;
        Assert.InRange(gap, 10, 80);
    }

    // A machine without a mail program: the contact button gives the address to write to instead of nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Contact_without_a_mail_program_shows_the_support_address(bool mailProgram)
    {
        var before = DesktopLink.OpenOrElse;
        var opened = new List<string>();
        DesktopLink.OpenOrElse = (link, orElse) => { if (mailProgram) opened.Add(link); else orElse(); };
        try
        {
            Start();
            Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
            WaitPlaying(1);
            Tap(HudSettings());
            var settings = Opened<SettingsGameplayPopup>();
            Tap(settings.btnContactUs!);
            Wait(0.5f);
            var message = GameObject.FindObjectsOfType<MessagePopup>().SingleOrDefault(m => m.IsActiveAndEnabled && m.parent is { ActiveSelf: true });
            var address = ServicesSettings.Load(DataFolder.Path).SupportMail;
            if (mailProgram)
            {
                Assert.Null(message);
                Assert.StartsWith("mailto:" + address, Assert.Single(opened));
            }
            else
            {
                Assert.NotNull(message);
                Assert.Equal(SettingsPopup.SupportMessage(address), message!.txtMessage!.Text);
                Assert.Contains(address, message.txtMessage.Text);
            }
        }
        finally { DesktopLink.OpenOrElse = before; }
    }

    // Links come from settings files: only web pages and mail are handed to the desktop, never a file or a program.
    [Theory]
    [InlineData("https://pinwood.example/store", true)]
    [InlineData("mailto:help@pinwood.example?subject=x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_and_mail_links_are_opened(string link, bool openable) => Assert.Equal(openable, DesktopLink.IsOpenable(link));
}
