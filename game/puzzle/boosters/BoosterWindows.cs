/*
 * Builds the object trees of three booster windows in code and hands each builder to the windows
 * table under its placement. A builder lays out the pictures, texts and buttons, stores in its
 * popup the ones the popup has to change, attaches the popup and returns it. The buy window and
 * the panel come out without content for a particular booster: their own Show fills in the texts
 * when a message names the type. The small helpers only shape the tree, and the class keeps no
 * state between builds.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Ads;

namespace Pinwood.Puzzle;

/// <summary>Puts the booster windows into the windows table: the buy window, the introduction card and its panel.</summary>
public static class BoosterWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Booster, BuildBuy);
        // The popup hears ShowBuyBooster only while it is enabled, so the message goes in the
        // request's callback rather than straight after the request. The empty action stands for
        // the opener's grant: it is not null, so the popup's buttons respond.
        WindowTaps.Register(Placement.Popup_Booster, () => WindowsManager.Request(Placement.Popup_Booster,
            () => MessageSystem.TriggerEvent<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, BoosterType.MoreTime, () => { })));
        WindowBuilders.Register(Placement.Popup_TutBooster, BuildCard);
        WindowBuilders.Register(Placement.Panel_TutBooster, BuildPanel);
    }

    /// <summary>
    /// Takes no touches, so a picture laid over a button leaves the tap to the button's own
    /// background.
    /// </summary>
    private static Image Picture(RectTransform rt, Sprite sprite)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The booster's picture on its glow and rays.</summary>
    private static Image Showcase(RectTransform body, Vector2 at)
    {
        var rays = UiBuild.Rect(body, "Rays", new Vector2(440, 440), position: at);
        Picture(rays, BoosterArt.Get(BoosterArt.Rays));
        // At the default 20 degrees a second a full turn takes 18 seconds; it runs on unscaled
        // time, so a paused time scale does not stop it.
        rays.GameObject.AddComponent<RotateForever>();
        Picture(UiBuild.Rect(body, "Glow", new Vector2(340, 340), position: at), BoosterArt.Get(BoosterArt.Glow));
        // The undo icon only fills the place: the buy window's Show sets the sprite for the type
        // being sold.
        return Picture(UiBuild.Rect(body, "Booster", new Vector2(250, 250), position: at), BoosterArt.Icon(BoosterType.Undo, false));
    }

    /// <summary>A kit button with an icon and a caption side by side.</summary>
    private static Button IconButton(RectTransform parent, string name, string colour, Sprite iconSprite, string caption, Vector2 at)
    {
        var rt = UiBuild.Rect(parent, name, new Vector2(330, 150), position: at);
        UiBuild.Picture(rt, UiKit.Button(colour), takesTouches: true);
        var button = rt.GameObject.AddComponent<Button>();
        Picture(UiBuild.Rect(rt, "Icon", new Vector2(84, 84), position: new Vector2(-70, 6)), iconSprite);
        UiBuild.Title(UiBuild.Rect(rt, "Caption", new Vector2(150, 80), position: new Vector2(50, 6)), caption, 62);
        return button;
    }

    private const float PackSlotScale = 0.8f;

    public static Popup BuildBuy(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "BuyBoosterPopup", "BOOSTER", new Vector2(900, 940), WindowsManager.IsWindownLayer2(Placement.Popup_Booster));
        var popup = new BuyBoosterPopup { txtTitle = frame.Title };
        var body = frame.Body;
        popup.boosterView = Showcase(body, new Vector2(0, 145));
        popup.txtDescription = UiBuild.Text(UiBuild.Rect(body, "Description", new Vector2(720, 100), position: new Vector2(0, -85)), "", 54);
        var have = UiBuild.Rect(body, "Tickets", new Vector2(320, 70), position: new Vector2(0, -172));
        Picture(UiBuild.Rect(have, "Ticket", new Vector2(64, 64), position: new Vector2(125, 0)), BoosterArt.IconOf("ticket"));
        popup.txtTickets = UiBuild.Text(UiBuild.Rect(have, "Text", new Vector2(230, 60), position: new Vector2(-25, 0)), "", 42, UiBuild.Ink, bold: false);
        // The caption is fixed text and has to match the one ticket that OnClickTicket checks for
        // and takes.
        popup.btnTicket = IconButton(body, "BtnTicket", "green", BoosterArt.IconOf("ticket"), "1", new Vector2(-180, -290));
        popup.btnClaim = IconButton(body, "BtnAds", "orange", BoosterArt.Get(BoosterArt.AdIcon), "Free", new Vector2(180, -290));
        // the pack card hangs under the panel; the two sit together in the middle of the level's room
        var slotHeight = Economy.PackCardView.WideSize.Y * PackSlotScale;
        // Reserves the card's scaled height plus the gap of 20, the same two numbers that place
        // the slot below; change them together.
        LevelRoom.Centre(frame, slotHeight + 20);
        // Hung from the bottom edge by its middle: a slot 200 high sits at -120, so it spans -20
        // to -220.
        popup.bundleBoosterPopup = Economy.OfferViews.Slot(frame.Root, new Vector2(0.5f, 0f), new Vector2(0, -slotHeight / 2 - 20), PackSlotScale);
        // Awake adds the click listeners and skips a missing button silently, so btnTicket and
        // btnClaim must be set before this.
        frame.Window.AddComponent(popup);
        frame.Attach(popup);
        return popup;
    }

    public static Popup BuildCard(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "TutorialBoosterPopup", "Booster", new Vector2(860, 1020), false);
        var popup = new TutorialBoosterPopup { txtTitle = frame.Title };
        var body = frame.Body;
        popup.iconBooster = Showcase(body, new Vector2(0, 150));
        var count = UiBuild.Rect(body, "Count", new Vector2(190, 120), position: new Vector2(165, 50));
        popup.txtValue = UiBuild.Title(count, "+1", 100);
        UiBuild.Text(UiBuild.Rect(body, "New", new Vector2(600, 60), position: new Vector2(0, -95)), "New booster unlocked!", 44, Color.FromBytes(200, 90, 40));
        popup.txtDescription = UiBuild.Text(UiBuild.Rect(body, "Description", new Vector2(680, 90), position: new Vector2(0, -175)), "", 52);
        var ok = UiBuild.Button(body, "BtnClaim", "green", "Claim", new Vector2(360, 150), position: new Vector2(0, -330));
        ok.OnClick.AddListener(popup.OnClickClose);
        frame.Window.AddComponent(popup);
        frame.Attach(popup);
        return popup;
    }

    public static Popup BuildPanel(Transform layer)
    {
        var go = new GameObject("TutorialBoosterPanel", new RectTransform(), layer);
        // The panel lifts the introduced button to NormalOrder + 5, so this order must stay below
        // that for the button to show above the veil.
        go.AddComponent<Canvas>().SortingOrder = WindowFrame.NormalOrder;
        ((RectTransform)go.Transform).Stretch();
        var parent = UiBuild.Fill(go.Transform, "Parent");
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Catches taps meant for the board and the rest of the bar, leaving the lifted button to
        // be tapped.
        UiBuild.Flat(UiBuild.Fill(parent, "Veil"), new Color(0.05f, 0.03f, 0.02f, 0.7f), takesTouches: true);
        var card = UiBuild.Rect(parent, "Card", new Vector2(900, 170), new Vector2(0.5f, 0), new Vector2(0, AdScreen.BannerHeight + 420));
        UiBuild.Picture(card, UiKit.Card);
        var text = UiBuild.Text(UiBuild.Rect(card, "Text", new Vector2(820, 110)), "", 56);
        var arrow = UiBuild.Rect(parent, "Arrow", new Vector2(120, 150));
        Picture(arrow, BoosterArt.Get(BoosterArt.Arrow));
        // Stays hidden until the panel has found a button to point at and placed the arrow above
        // it.
        arrow.GameObject.SetActive(false);
        // Only the content is switched off: the root stays active, so the panel can hear
        // ShowTutorial, and a guided undo can run without anything being drawn.
        parent.GameObject.SetActive(false);
        var panel = go.AddComponent(new TutorialBoosterPanel { txtContent = text, arrow = arrow });
        panel.canvasGroup = group;
        panel.parent = parent.GameObject;
        panel.root = card;
        return panel;
    }
}
