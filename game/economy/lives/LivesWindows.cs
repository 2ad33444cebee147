/*
 * Registers the more-lives window and builds it around a working lives display. Two components
 * share the parts made here: a LiveGroupDisplay draws the count and timer and credits due lives,
 * while MoreLivesPopup receives the same two labels together with the buttons, the price views and
 * the pack slot. The panel is placed with room kept below it for that slot.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>Puts the more-lives window into the windows table.</summary>
public static class LivesWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Morelives, BuildMoreLives);
        // The same opener as a click on the lives bar, but without the checks OnClickMoreLive
        // makes first, such as full or unlimited lives.
        WindowTaps.Register(Placement.Popup_Morelives, LiveGroupDisplay.OpenMoreLives);
    }

    private static readonly Vector2 ButtonSize = new(350, 200);

    /// <summary>
    /// Scales the pack slot and also the height reserved for it, so the two stay in step.
    /// </summary>
    private const float SlotScale = 0.8f;

    public static Popup BuildMoreLives(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "MoreLivesPopup", "More Lives", new Vector2(920, 920), WindowsManager.IsWindownLayer2(Placement.Popup_Morelives));
        var body = frame.Body;

        // The big heart is a lives bar of its own: it keeps counting (and crediting) when no other bar is on screen.
        var heartArea = UiBuild.Rect(body, "Lives", new Vector2(460, 420), new Vector2(0.5f, 1f), new Vector2(0, -215));
        LossPictures.Place(heartArea, LossPictures.Glow, new Vector2(470, 470));
        var on = UiBuild.Fill(heartArea, "LiveOn");
        LossPictures.Place(on, LossPictures.HeartBig, new Vector2(400, 400), position: new Vector2(0, 10));
        var count = UiBuild.Title(UiBuild.Rect(on, "Count", new Vector2(200, 150), position: new Vector2(0, 24)), "0", 130);
        var unlimited = UiBuild.Fill(heartArea, "LiveUnlimit");
        LossPictures.Place(unlimited, LossPictures.BarHeartUnlimited, new Vector2(330, 330), position: new Vector2(0, 10));
        // Hidden until UpdateView finds unlimited lives running; it then swaps this heart with
        // LiveOn.
        unlimited.GameObject.SetActive(false);

        var next = UiBuild.Rect(body, "Next", new Vector2(700, 70), new Vector2(0.5f, 1f), new Vector2(0, -458));
        UiBuild.Text(UiBuild.Rect(next, "Caption", new Vector2(300, 70), position: new Vector2(-70, 0)), "Next life in", 46, bold: false);
        var timer = UiBuild.Text(UiBuild.Rect(next, "Time", new Vector2(180, 70), position: new Vector2(150, 0)), LivesText.Max, 52, Color.FromBytes(214, 52, 60));
        var unlimitedTimer = UiBuild.Text(UiBuild.Rect(next, "Unlimited", new Vector2(220, 70), position: new Vector2(150, 0)), "", 52);
        unlimitedTimer.GameObject.SetActive(false);

        var ticket = OfferButton.Make(body, "BtnTicket", "blue", "+1 Life", LossPictures.TicketMark, "1", ButtonSize, new Vector2(0.5f, 0f), new Vector2(-190, 110));
        // A second price on the ticket button; the popup gets both as ticketView and coinView. The
        // number comes from CoinPrice, whereas the ticket's "1" is fixed text.
        var coin = ticket.AddPrice(LossPictures.CoinMark, MoreLivesPopup.CoinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var ads = OfferButton.Make(body, "BtnAds", "green", "+1 Life", LossPictures.AdMark, "Free", ButtonSize, new Vector2(0.5f, 0f), new Vector2(190, 110));

        // Without btnMoreLive this display opens no window when tapped, and without lifeDrop a
        // spent life only redraws it.
        heartArea.GameObject.AddComponent(new LiveGroupDisplay
        {
            txtLive = count, txtTimeCountDown = timer, liveOn = on.GameObject, liveUnlimit = unlimited.GameObject, txtTimeUnlimitCountDown = unlimitedTimer,
        });
        // the pack slot hangs under the panel, room for a full pack card; the two sit together under the home's
        // currency bars, which stay over the window, and in a level's room
        var slotHeight = PackCardView.WideSize.Y * SlotScale;
        // Reserves the slot's height plus a gap of 20 below, and takes the lower of the two top
        // limits so that both are cleared.
        LevelRoom.Centre(frame, slotHeight + 20, Math.Max(LevelRoom.Top, CurrencyBarsView.Top + CurrencyBarsView.RowHeight));
        // Half the height plus 20 down puts the slot's top edge 20 under the panel: a height of
        // 240 gives a centre at -140 and a span from -20 to -260, the 260 reserved above.
        var slot = OfferViews.Slot(frame.Root, new Vector2(0.5f, 0f), new Vector2(0, -slotHeight / 2 - 20), SlotScale);
        var popup = frame.Window.AddComponent(new MoreLivesPopup
        {
            txtTimeCountDown = timer, txtLives = count, btnTicket = ticket.Button, btnAds = ads.Button,
            ticketView = ticket.Price, coinView = coin.Row, isGameplay = false, boosterPopup = slot,
        });
        // Has to follow the popup's creation, since the flag is read from it; the caption then
        // promises a refill instead of one life.
        if (popup.isEnableHeartCoin) ticket.Caption.Text = "Full Lives";
        frame.Attach(popup);
        return popup;
    }
}
