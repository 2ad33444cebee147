using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Screens;

/// <summary>The back key (Esc) in the running game.</summary>
public sealed class BackKeyTests : LoopFixture
{
    private void Back()
    {
        Input.InjectBack();
        Step();
    }

    // In a level the key opens the settings, which pause play; on the open window it is its close button;
    // with the give-up window (closable) over it, it closes that one first.
    [Fact]
    public void In_a_level_back_opens_the_settings_and_then_closes_the_top_window()
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1); // no guiding hand holding the screen
        WaitPlaying(1);
        Back();
        var settings = Opened<SettingsGameplayPopup>();
        Assert.Equal(GameState.Pause, State);
        Assert.Single(GameObject.FindObjectsOfType<SettingsGameplayPopup>());

        Tap(settings.btnHome!);
        var giveUp = Opened<GiveupPopup>();
        Back();
        Until(() => Window<GiveupPopup>() is null, 5, "the give-up window stayed");
        Wait(0.6f);
        Assert.Equal(GameState.Playing, State);

        Back();
        Opened<SettingsGameplayPopup>();
        Back();
        Until(() => Window<SettingsGameplayPopup>() is null, 5, "the settings stayed");
        Wait(0.6f);
        Assert.Equal(GameState.Playing, State);
        Assert.Null(Window<Popup>());
    }

    // A window without a close button (the win window) ignores the key, and a won level opens no settings.
    [Fact]
    public void Back_on_a_window_without_a_close_button_does_nothing()
    {
        Start();
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Back();
        Wait(1f);
        Assert.Same(win, Window<WinPopup>());
        Assert.Null(Window<SettingsGameplayPopup>());
        Assert.Equal(GameState.GameWin, State);
    }
}
