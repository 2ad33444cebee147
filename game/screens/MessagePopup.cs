using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// The message window (<see cref="Placement.Popup_Message"/>): one line of text from the sender ("Not Enough
/// Ticket", "No Internet", ...) and, when asked, a row of coin packs under it. Opened through the windows
/// manager with an action that sends "Popup.ShowMessage" (message, showBundle); the close button hides it.
/// </summary>
public sealed class MessagePopup : PlacedPopup
{
    /// <summary>The packs of the row when the remote list is unusable.</summary>
    public const string DefaultPackIds = "14,13";

    /// <summary>The message.</summary>
    public Label? txtMessage;

    /// <summary>The pack row's container, shown only on request.</summary>
    public GameObject? bundle;

    /// <summary>The pack row, when the window has one.</summary>
    public IPackRow? bundleGameplayScroll;

    protected override void OnEnable() =>
        MessageSystem.StartListening<string, bool>(MessageKey.Popup.ShowMessage, Show);

    protected override void OnDisable() =>
        MessageSystem.StopListening<string, bool>(MessageKey.Popup.ShowMessage, Show);

    /// <summary>The listener of "Popup.ShowMessage": shows the text, and the pack row exactly when <paramref name="showBundle"/>.</summary>
    public void Show(string message, bool showBundle)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        if (txtMessage is not null) txtMessage.Text = message ?? "";
        Show();
        bundle?.SetActive(showBundle);
        if (showBundle) bundleGameplayScroll?.LoadBundle(Economy.OfferLists.NotEnoughCoin());
    }

    protected override Placement Place => Placement.Popup_Message;

    private const float BundleScale = 0.9f;

    /// <summary>The window's builder for the windows table.</summary>
    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "MessagePopup", "Message", new Vector2(880, 620), WindowsManager.IsWindownLayer2(Placement.Popup_Message));
        var popup = frame.Window.AddComponent<MessagePopup>();
        frame.Attach(popup);

        var card = UiBuild.Rect(frame.Body, "Card", new Vector2(0, 230), new Vector2(0.5f, 1f), new Vector2(0, -140));
        card.AnchorMin = new Vector2(0, 1);
        card.AnchorMax = new Vector2(1, 1);
        card.SizeDelta = new Vector2(0, 230);
        UiBuild.Picture(card, UiKit.Card);
        var text = UiBuild.Fill(card, "Message");
        text.Stretch(40, 24, 40, 24);
        popup.txtMessage = UiBuild.Text(text, "", 60);

        // the coin packs hang under the panel, shown only when the sender asks for them
        var page = Economy.PackCardView.CellSize * BundleScale + new Vector2(120, 10);
        var row = Economy.OfferViews.Row(frame.Root, Economy.OfferViews.CoinNumbers, page, BundleScale, new Vector2(0.5f, 0f), new Vector2(0, -(page.Y + 70) / 2 - 10));
        row.Transform.Parent!.GameObject.SetActive(false);
        popup.bundle = row.Transform.Parent!.GameObject;
        popup.bundleGameplayScroll = row;

        var ok = UiBuild.Button(frame.Body, "Ok", "green", "OK", new Vector2(340, 140), new Vector2(0.5f, 0f), new Vector2(0, 40));
        ok.OnClick.AddListener(popup.OnClickClose);
        return popup;
    }
}
