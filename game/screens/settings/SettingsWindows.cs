using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Puts the settings window into the windows table: in a level it is the kind that pauses play and has a Home button.</summary>
public static class SettingsWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Settings, Build);
        WindowTaps.Register(Placement.Popup_Settings, Open);
    }

    /// <summary>What a settings button asks for: the window, which shows itself on its key.</summary>
    public static void Open() => WindowsManager.Request(Placement.Popup_Settings, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettings));

    private static bool InLevel => CustomSceneManager.Instance?.CurrentScene is SceneName.Gameplay or SceneName.Gameplay_Daily or SceneName.Gameplay_Daily2;

    public static Popup Build(Transform layer)
    {
        var inLevel = InLevel;
        // the event look's switch is there while the seasonal event is, or while the look is on (to turn it off)
        var theme = Events.Seasonal.HalloweenManager.IsRunning() || Events.Theme.EventTheme.IsOn();
        var extra = theme ? 140 : 0;
        // the panel ends just under its last button and the version line: no empty stretch between them
        var frame = WindowFrame.Make(layer, "SettingsPopup", "Settings", new Vector2(900, (inLevel ? 1160 : 980) + extra), WindowsManager.IsWindownLayer2(Placement.Popup_Settings));
        var body = frame.Body;
        var sound = Row(body, "Sound", "Sound", -120);
        var music = Row(body, "Music", "Music", -260);
        var vibration = Row(body, "Vibration", "Vibration", -400);
        var eventTheme = theme ? Row(body, "EventTheme", "Event Look", -540) : null;
        var contact = UiBuild.Button(body, "BtnContactUs", "blue", "Contact Us", new Vector2(440, 150), new Vector2(0.5f, 1f), new Vector2(0, -580 - extra));
        Button? home = inLevel ? UiBuild.Button(body, "BtnHome", "red", "Home", new Vector2(440, 150), new Vector2(0.5f, 1f), new Vector2(0, -760 - extra)) : null;
        var version = UiBuild.Text(UiBuild.Rect(body, "Version", new Vector2(600, 60), new Vector2(0.5f, 0f), new Vector2(0, 30)), "Version", 34, bold: false);
        // the fields are set before the window wakes up: its wake-up binds the buttons and writes the version
        SettingsPopup popup = inLevel
            ? frame.Window.AddComponent(new SettingsGameplayPopup
            {
                btnHome = home, btnContactUs = contact, txtVersion = version,
                soundSetting = sound, musicSetting = music, vibrationSetting = vibration, halloweenUISetting = eventTheme,
            })
            : frame.Window.AddComponent(new SettingsPopup
            {
                btnContactUs = contact, txtVersion = version,
                soundSetting = sound, musicSetting = music, vibrationSetting = vibration, halloweenUISetting = eventTheme,
            });
        frame.Attach(popup);
        return popup;
    }

    private static readonly Color Track = Color.FromBytes(120, 96, 80);
    private static readonly Color On = Color.FromBytes(96, 196, 84);

    /// <summary>A caption and its switch: a dark track, the green of the on state, and the knob.</summary>
    private static SliderSetting Row(RectTransform body, string name, string caption, float y)
    {
        var row = UiBuild.Rect(body, name, new Vector2(700, 120), new Vector2(0.5f, 1f), new Vector2(0, y));
        var label = UiBuild.Text(UiBuild.Rect(row, "Caption", new Vector2(360, 100), new Vector2(0f, 0.5f), new Vector2(180, 0)), caption, 56);
        label.Horizontal = HorizontalAlignment.Left;
        var track = UiBuild.Rect(row, "Switch", new Vector2(220, 100), new Vector2(1f, 0.5f), new Vector2(-110, 0));
        UiBuild.Flat(track, new Color(0, 0, 0, 0), takesTouches: true); // the switch's touch area
        ScreenPictures.Place(track, "Settings/switch_track", new Vector2(220, 100)).Color = Track;
        var back = ScreenPictures.Place(track, "Settings/switch_track", new Vector2(220, 100));
        back.Color = On;
        var knob = UiBuild.Rect(track, "Knob", new Vector2(96, 96));
        ScreenPictures.Place(knob, "Settings/switch_knob", new Vector2(96, 96));
        return new SliderSetting { background = back, btnClick = track.GameObject.AddComponent<Button>(), toggle = knob };
    }
}
