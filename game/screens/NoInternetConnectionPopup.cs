/*
 * Builds the offline notice and shows it when its message arrives. While enabled, the component
 * listens for the show key; OnShowKey then calls the inherited Show, which pushes Place and
 * animates the window in. The OK button leads to the inherited OnClickClose, which hides it again.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The window that tells the player the device is offline (<see cref="Placement.Popup_Message_No_Internet_Connection"/>).
/// Opened through the windows manager with an action that sends "Popup.ShowNoInternetConnection".
/// </summary>
public sealed class NoInternetConnectionPopup : PlacedPopup
{
    public const string Text = "No internet connection.\nPlease check your network.";

    protected override void OnEnable() =>
        MessageSystem.StartListening(MessageKey.Popup.ShowNoInternetConnection, OnShowKey);

    /// <summary>
    /// Removes the same key and method that OnEnable added, so a disabled window no longer answers
    /// the key.
    /// </summary>
    protected override void OnDisable() =>
        MessageSystem.StopListening(MessageKey.Popup.ShowNoInternetConnection, OnShowKey);

    private void OnShowKey()
    {
        // Without an audio manager the sound is skipped and the window still opens.
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        Show();
    }

    /// <summary>
    /// Must stay the placement Build is registered under in ScreenWindows, since Show puts this
    /// value on the open-window list.
    /// </summary>
    protected override Placement Place => Placement.Popup_Message_No_Internet_Connection;

    /// <summary>The window's builder for the windows table.</summary>
    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "NoInternetConnectionPopup", "No Internet", new Vector2(880, 660),
            WindowsManager.IsWindownLayer2(Placement.Popup_Message_No_Internet_Connection));
        var popup = frame.Window.AddComponent<NoInternetConnectionPopup>();
        frame.Attach(popup);

        var card = UiBuild.Fill(frame.Body, "Card");
        card.Stretch(0, 200, 0, 40);
        UiBuild.Picture(card, UiKit.Card);
        var text = UiBuild.Fill(card, "Message");
        text.Stretch(40, 24, 40, 24);
        UiBuild.Text(text, Text, 48);

        var retry = UiBuild.Button(frame.Body, "Ok", "blue", "OK", new Vector2(340, 140), new Vector2(0.5f, 0f), new Vector2(0, 40));
        // OK plays the click sound, then starts the hide animation.
        retry.OnClick.AddListener(popup.OnClickClose);
        return popup;
    }
}
