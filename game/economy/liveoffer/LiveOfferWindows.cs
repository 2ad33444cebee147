/*
 * Registers how the live-offer window is built and opened, and assembles it from shared building
 * helpers. Build lays out the pictures, the two offer buttons, a cooldown card on the same spot
 * and the one-hour pack, then hands the parts to a LiveOfferPopup, which does the rest. No clicks
 * are handled here: the popup hooks the buttons in Awake and picks buttons or cooldown when shown.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>Puts the live-offer window into the windows table.</summary>
public static class LiveOfferWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Live_Offer, Build);
        WindowTaps.Register(Placement.Popup_Live_Offer, LiveOffer.OpenWindow);
    }

    private static readonly Vector2 ButtonSize = new(350, 200);

    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "LiveOfferPopup", "Unlimited Lives", new Vector2(920, 1300), WindowsManager.IsWindownLayer2(Placement.Popup_Live_Offer));
        var body = frame.Body;
        OfferPictures.Place(body, OfferPictures.Rays, new Vector2(520, 520), new Vector2(0.5f, 1f), new Vector2(0, -230));
        OfferPictures.Place(body, OfferPictures.HeartInfinity, new Vector2(330, 330), new Vector2(0.5f, 1f), new Vector2(0, -230));
        Line(body, "Offer", $"Play without losing lives for {LiveOfferPopup.OfferMinutes} minutes!", -450, 46, 100);

        // the free offer, or its cooldown in the same place
        var buttons = UiBuild.Rect(body, "Buttons", new Vector2(760, 210), new Vector2(0.5f, 1f), new Vector2(0, -620));
        // The "1" is only text; the ticket is spent by the popup's OnClickTicket. Two buttons 350
        // wide, centred at -190 and 190, leave a gap of 30 in the 760 row.
        var ticket = OfferButton.Make(buttons, "BtnTicket", "blue", $"{LiveOfferPopup.OfferMinutes} min", LossPictures.TicketMark, "1", ButtonSize, new Vector2(0.5f, 0.5f), new Vector2(-190, 0));
        var ads = OfferButton.Make(buttons, "BtnAds", "green", $"{LiveOfferPopup.OfferMinutes} min", LossPictures.AdMark, "Free", ButtonSize, new Vector2(0.5f, 0.5f), new Vector2(190, 0));
        var cooldown = UiBuild.Rect(body, "CountDown", new Vector2(760, 210), new Vector2(0.5f, 1f), new Vector2(0, -620));
        UiBuild.Picture(cooldown, UiKit.Card);
        OfferPictures.Place(cooldown, OfferPictures.Stopwatch, new Vector2(130, 130), new Vector2(0f, 0.5f), new Vector2(100, 0));
        UiBuild.Text(UiBuild.Rect(cooldown, "Caption", new Vector2(520, 70), new Vector2(0.5f, 0.5f), new Vector2(60, 40)), "Next free offer in", 42, bold: false);
        var timer = UiBuild.Text(UiBuild.Rect(cooldown, "Time", new Vector2(520, 80), new Vector2(0.5f, 0.5f), new Vector2(60, -36)), "00:00:00", 60, Color.FromBytes(214, 52, 60));
        // Starts hidden because it covers the same area as the buttons; SetupView switches the two
        // groups at each Show.
        cooldown.GameObject.SetActive(false);

        var pack = UnlimitHeartPackView.Build(body, new Vector2(0.5f, 0f), new Vector2(0, 150));
        // The parts are set before the component is attached, so Awake finds the buttons and the
        // pack to hook.
        var popup = frame.Window.AddComponent(new LiveOfferPopup
        {
            txtTimeCountDown = timer, buttonGroup = buttons.GameObject, timeCountDownGroup = cooldown.GameObject,
            btnAds = ads.Button, btnTicket = ticket.Button, hourPack = pack,
        });
        frame.Attach(popup);
        return popup;
    }

    /// <summary>
    /// The zero width is replaced below: anchored from the left to the right edge, the line is as
    /// wide as the body less 40.
    /// </summary>
    private static void Line(RectTransform body, string name, string text, float y, float size, float height)
    {
        var rt = UiBuild.Rect(body, name, new Vector2(0, height), new Vector2(0.5f, 1f), new Vector2(0, y));
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(-40, height);
        UiBuild.Text(rt, text, size);
    }
}
