/*
 * Ties the battle pass placements to the methods that build their windows, and lays out the track
 * window itself. Register hands those builders to WindowBuilders, so it has to run before any of
 * them can be found there. Show is the shared way to open a window: the taps registered here use
 * it, and so do the button answers that lead from one notice window to the next. BuildPanel
 * creates a scrolling list with a fixed header over it, then passes the controls to one
 * BattlePassPanel.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>Puts the pass's windows into the windows table: the track, the gold pass offer and the season end.</summary>
public static partial class BattlePassWindows
{
    public static void Register()
    {
        // These are method references, so no window is built by naming them here; each takes the
        // layer the window is to stand on.
        WindowBuilders.Register(Placement.ScrewPass_Panel, BuildPanel);
        WindowBuilders.Register(Placement.ScrewPass_Buy_Gold_Pass, BuildGoldOffer);
        WindowBuilders.Register(Placement.ScrewPass_Buy_Completed, BuildBuyCompleted);
        WindowBuilders.Register(Placement.ScrewPass_End_Event, BuildSeasonEndOffer);
        WindowBuilders.Register(Placement.ScrewPass_Lost_Reward, BuildLostReward);
        WindowBuilders.Register(Placement.ScrewPass_Congratulation, BuildCongratulation);
        WindowBuilders.Register(Placement.ScrewPass_Event_Concluded, BuildConcluded);
        WindowBuilders.Register(Placement.ScrewPass_Chest_Reward, BuildChest);
        WindowTaps.Register(Placement.ScrewPass_Panel, () => Show(Placement.ScrewPass_Panel, MessageKey.Panel.ShowBattlePass));
        WindowTaps.Register(Placement.ScrewPass_Buy_Gold_Pass, () => Show(Placement.ScrewPass_Buy_Gold_Pass, MessageKey.Popup.ShowBuyGoldBattlePass));
    }

    /// <summary>
    /// The key is sent from the request's callback, not straight away. It must be the show key the
    /// placement's window was built with: ScrewPass_Buy_Completed, for one, goes with
    /// ShowMessageBuyGoldPassCompleted in both places.
    /// </summary>
    private static void Show(Placement place, string key) =>
        WindowsManager.Request(place, () => MessageSystem.TriggerEvent(key));

    /// <summary>
    /// Picture and text pairs for the tutorial behind the "?" button. The 8 lives are plain text
    /// here and again in the gold offer, so a change to the limit means editing both.
    /// </summary>
    public static readonly (string picture, string text)[] IntroParts =
    [
        ("Icons/screw", "Win levels: the screws left on the board go into the pass."),
        ("Pass/car", "Screws drive the car to new levels. Each level has a free reward."),
        ("Pass/button", "The Gold Pass opens the gold rewards too, and up to 8 lives."),
    ];

    /// <summary>The track window: the header over the top of the track, which runs under it.</summary>
    public static Popup BuildPanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "BattlePassPanel", "Battle Pass", new Vector2(1000, 1600), WindowsManager.IsWindownLayer2(Placement.ScrewPass_Panel));
        var body = frame.Body;

        var viewport = UiBuild.Fill(body, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        // Fully transparent, yet it takes touches, so a drag that starts between cards still lands
        // on the viewport.
        UiBuild.Flat(viewport, new Color(0, 0, 0, 0), takesTouches: true);
        var scroll = UiBuild.VerticalScroll(viewport, 0);
        var list = viewport.GameObject.AddComponent<RecyclingListView>();
        list.ScrollRect = scroll;
        var scroller = viewport.GameObject.AddComponent(new BattlePassScroller { scrollRect = scroll, recyclingList = list });

        // the track runs on under the header, which casts a soft shade on it
        var shade = ScreenPictures.Place(body, "Pass/shade", new Vector2(900, 44), new Vector2(0.5f, 1), new Vector2(0, -372));
        shade.PreserveAspect = false;
        // The shade lies over the list, so it must let touches through to the cards beneath.
        shade.RaycastTarget = false;
        var header = UiBuild.Rect(body, "Header", new Vector2(880, 370), new Vector2(0.5f, 1), new Vector2(0, -175));
        // Made after the viewport and the shade, the header draws over both; it takes touches so
        // that a tap on it doesn't reach a card scrolled under it.
        UiBuild.Picture(header, UiKit.Card, takesTouches: true);
        // Runs when the scroller calls it, so the scroll's content is read then. The header goes
        // along as what covers the top of the track.
        scroller.passSlot = () => BattlePassTrackView.Slot(scroll.Content!, header);
        var time = UiBuild.Text(UiBuild.Rect(header, "Time", new Vector2(420, 56), new Vector2(1, 1), new Vector2(-240, -50)), "", 38, bold: false);
        var medal = ScreenPictures.Place(header, "Pass/stop", new Vector2(120, 120), new Vector2(0, 1), new Vector2(100, -135));
        var level = UiBuild.Title(UiBuild.Rect(medal.Transform, "Level", new Vector2(110, 70)), "1", 50);
        level.WordWrap = false;
        UiBuild.Title(UiBuild.Rect(header, "LevelHead", new Vector2(240, 50), new Vector2(0, 1), new Vector2(190, -44)), "Pass level", 38);
        var bar = UiBuild.Rect(header, "Progress", new Vector2(600, 60), new Vector2(0, 1), new Vector2(490, -140));
        ScreenPictures.Place(bar, "Pass/bar_back", new Vector2(600, 60)).PreserveAspect = false;
        var fill = ScreenPictures.Place(bar, "Pass/bar_fill", new Vector2(600, 60));
        fill.PreserveAspect = false;
        // A filled image shows only part of its sprite, so progress uncovers the bar without
        // squeezing it.
        fill.Type = ImageType.Filled;
        ScreenPictures.Place(bar, "Icons/screw", new Vector2(80, 80), new Vector2(1, 0.5f), new Vector2(0, 0));
        var progress = UiBuild.Text(UiBuild.Rect(bar, "Text", new Vector2(500, 52)), "0/10", 38, Color.White);
        var gold = UiBuild.Button(header, "BtnGoldPass", "orange", "Get Gold Pass", new Vector2(400, 104), new Vector2(0, 1), new Vector2(240, -250));
        var claimAll = UiBuild.Button(header, "BtnClaimAll", "green", "Claim all", new Vector2(270, 104), new Vector2(1, 1), new Vector2(-250, -250));
        var tut = UiBuild.Button(header, "BtnTut", "blue", "?", new Vector2(96, 96), new Vector2(1, 1), new Vector2(-70, -250));
        // Both headings take their offset from the track's CardX, one negated, so they stay in
        // line with the card columns if it changes.
        UiBuild.Title(UiBuild.Rect(header, "FreeHead", new Vector2(300, 50), new Vector2(0.5f, 0), new Vector2(-BattlePassTrackView.CardX, 34)), "Free", 40);
        UiBuild.Title(UiBuild.Rect(header, "GoldHead", new Vector2(300, 50), new Vector2(0.5f, 0), new Vector2(BattlePassTrackView.CardX, 34)), "Gold", 40);

        // The references are set before the component is added, so they are already there when it
        // wakes.
        var panel = frame.Window.AddComponent(new BattlePassPanel
        {
            battlePassScroller = scroller, btnCollectAll = claimAll, btnActivateGoldPass = gold, btnTut = tut,
            tutorial = TutorialFeatureView.Build(frame.Parent.Transform, "Battle Pass", IntroParts),
            fillScrewProgress = fill, txtScrew = progress, txtLevel = level, txtTimeEndEvent = time,
        });
        frame.Attach(panel);
        return panel;
    }
}
