using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Puts the windows of a lost level into the windows table: the lose window with its continue offer, the
/// level-failed window (also in its replay form) and the give-up window.
/// </summary>
public static class LossWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Lose, BuildLose);
        WindowBuilders.Register(Placement.Popup_Level_Failed, BuildLevelFailed);
        WindowBuilders.Register(Placement.Popup_Replay, BuildLevelFailed);
        WindowBuilders.Register(Placement.Popup_Give_Up, BuildGiveUp);
        WindowTaps.Register(Placement.Popup_Lose, Puzzle.LevelTaps.Lose);
        // the replay button of a level opens these, by its rule on lives; the failed window stands in its replay form
        WindowTaps.Register(Placement.Popup_Level_Failed, () => Puzzle.LevelTaps.Replay(Puzzle.ReplayAction.LevelFailed));
        WindowTaps.Register(Placement.Popup_Replay, () => Puzzle.LevelTaps.Replay(Puzzle.ReplayAction.LevelFailed));
        WindowTaps.Register(Placement.Popup_Give_Up, () => Puzzle.LevelTaps.Replay(Puzzle.ReplayAction.GiveUp));
    }

    private static readonly Vector2 ButtonSize = new(350, 200);

    private const float LoseRowScale = 0.8f;
    private static readonly Vector2 LoseRowPage = new(Economy.PackCardView.WideSize.X * LoseRowScale + 20, Economy.PackCardView.WideSize.Y * LoseRowScale + 10);
    private static readonly float LoseRowHeight = LoseRowPage.Y + 70;

    /// <summary>A picture with a soft glow behind it, at the top of a window's body.</summary>
    private static void Hero(RectTransform body, string picture, float y, float size = 330)
    {
        LossPictures.Place(body, LossPictures.Glow, new Vector2(size * 1.45f, size * 1.45f), new Vector2(0.5f, 1f), new Vector2(0, y));
        LossPictures.Place(body, picture, new Vector2(size, size), new Vector2(0.5f, 1f), new Vector2(0, y));
    }

    /// <summary>A line of text across the body.</summary>
    private static Label Line(RectTransform body, string name, string text, float y, float size, float height = 90)
    {
        var rt = UiBuild.Rect(body, name, new Vector2(0, height), new Vector2(0.5f, 1f), new Vector2(0, y));
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(-40, height);
        return UiBuild.Text(rt, text, size);
    }

    public static Popup BuildLose(Transform layer)
    {
        // shorter than the other loss windows: the pack row hangs under it
        var frame = WindowFrame.Make(layer, "LosePopup", "Out of Time!", new Vector2(920, 860), WindowsManager.IsWindownLayer2(Placement.Popup_Lose));
        var body = frame.Body;
        Hero(body, LossPictures.Clock, -130, 250);
        Line(body, "Offer", "Keep playing with 60 more seconds?", -302, 50, 110);

        var ticket = OfferButton.Make(body, "BtnTicket", "blue", "+60s", LossPictures.TicketMark, "1", ButtonSize, new Vector2(0.5f, 0f), new Vector2(-190, 150));
        var ads = OfferButton.Make(body, "BtnAds", "green", "+60s", LossPictures.AdMark, "Free", ButtonSize, new Vector2(0.5f, 0f), new Vector2(190, 150));

        var owned = UiBuild.Rect(body, "Tickets", new Vector2(340, 60), new Vector2(0.5f, 0f), new Vector2(-190, 22));
        UiBuild.Text(UiBuild.Rect(owned, "Caption", new Vector2(180, 56), position: new Vector2(-60, 0)), "You have", 36, bold: false);
        LossPictures.Place(owned, LossPictures.TicketMark, new Vector2(56, 56), new Vector2(0.5f, 0.5f), new Vector2(60, 0));
        var tickets = UiBuild.Text(UiBuild.Rect(owned, "Count", new Vector2(80, 56), position: new Vector2(122, 0)), "0", 40);
        UiBuild.Text(UiBuild.Rect(body, "AdNote", new Vector2(340, 60), new Vector2(0.5f, 0f), new Vector2(190, 22)), "Watch a video", 36, bold: false);
        var life = Line(body, "Life", "", -374, 40, 70);
        life.Color = Color.FromBytes(200, 50, 60);

        // the pack row hangs under the panel; the two sit together in the middle of the level's room
        LevelRoom.Centre(frame, LoseRowHeight + 10);
        var row = Economy.OfferViews.Row(frame.Root, Economy.OfferViews.BundleNumbers, LoseRowPage, LoseRowScale, new Vector2(0.5f, 0f), new Vector2(0, -LoseRowHeight / 2 - 10));
        var popup = frame.Window.AddComponent(new LosePopup { btnTicket = ticket.Button, btnAds = ads.Button, txtTickets = tickets, txtLife = life, bundles = row });
        frame.Attach(popup);
        return popup;
    }

    /// <summary>
    /// The lives under the text, where no currency bars are there to be borrowed (the gameplay screen has none):
    /// the player sees the life go or stay.
    /// </summary>
    private static void LivesLine(RectTransform body, float y)
    {
        if (MessageSystem.ListenerCount(MessageKey.UI.ShowCurrencyGroup, typeof(bool), typeof(Economy.CurrencyType), typeof(Transform)) > 0) return;
        Economy.LivesBar.Build(body, Economy.LivesBar.DefaultSize, new Vector2(0.5f, 1f), new Vector2(0, y), withButton: false);
    }

    public static Popup BuildLevelFailed(Transform layer)
    {
        // shorter than the give-up window: the pack card hangs under it
        var frame = WindowFrame.Make(layer, "LevelFailedPopup", LevelFailedPopup.LossTitle, new Vector2(900, 920), WindowsManager.IsWindownLayer2(Placement.Popup_Level_Failed));
        var body = frame.Body;
        Hero(body, LossPictures.HeartBroken, -160, 260);
        var cost = Line(body, "Cost", "The level starts over.", -355, 50);
        LivesLine(body, -468);
        var retry = UiBuild.Button(body, "BtnTryAgain", "green", "Try Again", new Vector2(460, 170), new Vector2(0.5f, 0f), new Vector2(0, 100));
        var card = Economy.PackCardView.WideSize * LoseRowScale;
        LevelRoom.Centre(frame, card.Y + 25);
        var slot = Economy.OfferViews.Slot(frame.Root, new Vector2(0.5f, 0f), new Vector2(0, -card.Y / 2 - 25), LoseRowScale);
        var popup = frame.Window.AddComponent(new LevelFailedPopup { btnTryAgain = retry, title = frame.Title, txtCost = cost, bundleBoosterPopup = slot });
        frame.Attach(popup);
        return popup;
    }

    public static Popup BuildGiveUp(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "GiveupPopup", "Give Up?", new Vector2(900, 1080), WindowsManager.IsWindownLayer2(Placement.Popup_Give_Up));
        var body = frame.Body;
        Hero(body, LossPictures.HeartBroken, -250, 300);
        Line(body, "Warning", "You will lose a life!", -460, 54);
        LivesLine(body, -590);
        var giveUp = UiBuild.Button(body, "BtnGiveUp", "red", "Give Up", new Vector2(460, 170), new Vector2(0.5f, 0f), new Vector2(0, 110));
        var popup = frame.Window.AddComponent(new GiveupPopup { btnGiveup = giveUp });
        frame.Attach(popup);
        return popup;
    }
}
