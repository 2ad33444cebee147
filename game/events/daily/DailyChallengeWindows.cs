/*
 * Hooks the daily challenge into the window, tap, analytics and home feature lookups, and builds
 * its calendar window. Register stores delegates, so the current scene and the selected level are
 * looked up when a window is built or a value is read, not at registration. Build lays out the
 * month header, day cells, progress bar, chests and play buttons, with Cell and Chest making the
 * repeated pieces. It then passes their references to one DailyChallengePanel, which is attached
 * to the frame.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events.Daily;

/// <summary>
/// Puts the daily challenge window, and the daily scenes' win window, into the windows table; the analytics
/// of the daily mode read the selected day's level from here on.
/// </summary>
public static class DailyChallengeWindows
{
    /// <summary>
    /// Cells of 110 at a step of 118 leave gaps of 8. Seven columns centred on column 3 run from
    /// -354 to 354.
    /// </summary>
    private const float CellStep = 118f, CellSize = 110f, BelowBars = 60f;

    public static void Register()
    {
        WindowBuilders.Register(Placement.CalendarDailyChallenge, Build);
        WindowTaps.Register(Placement.CalendarDailyChallenge, DailyChallengeOpener.Open);
        // the daily scenes have their own win window; the other scenes keep theirs
        WindowBuilders.Register(Placement.Win, layer => InDailyScene ? DailyChallengeWinPopup.Build(layer) : WinWindows.BuildWin(layer));
        CloudServicesManager.DailyLevelLoad = () => DailyChallengeManager.Existing?.idLevelLoad ?? 0;
        // The earlier check is held in a local because a lambda that read
        // HomeSeams.IsFeatureInGame again would call itself without end. Other features keep their
        // earlier answer.
        var inGame = HomeSeams.IsFeatureInGame;
        HomeSeams.IsFeatureInGame = f => f == HomeFeature.DailyChallenge || inGame(f);
    }

    /// <summary>
    /// With no scene manager the value is null and matches neither scene, so the ordinary win
    /// window is built.
    /// </summary>
    private static bool InDailyScene => CustomSceneManager.Existing?.CurrentScene is SceneName.Gameplay_Daily or SceneName.Gameplay_Daily2;

    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "DailyChallengePanel", "Daily Challenge", new Vector2(980, 1460), WindowsManager.IsWindownLayer2(Placement.CalendarDailyChallenge));
        // the window shows the currency bars over it: it sits lower than the others, so its title stays clear of them
        frame.Root.AnchoredPosition += new Vector2(0, -BelowBars);
        var body = frame.Body;
        var top = new Vector2(0.5f, 1f);

        // the month and its arrows
        var prev = UiBuild.Button(body, "BtnPrevious", "blue", "<", new Vector2(110, 110), top, new Vector2(-360, -60));
        var next = UiBuild.Button(body, "BtnNext", "blue", ">", new Vector2(110, 110), top, new Vector2(360, -60));
        var month = UiBuild.Title(UiBuild.Rect(body, "TxtMonth", new Vector2(560, 90), top, new Vector2(0, -60)), "", 62);

        // the weekdays, Sunday first, over six weeks of day cells
        string[] weekdays = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];
        for (var j = 0; j < DailyCalendar.DaysPerWeek; j++)
            UiBuild.Text(UiBuild.Rect(body, "Weekday" + j, new Vector2(CellSize, 50), top, new Vector2((j - 3) * CellStep, -150)), weekdays[j], 34);
        var cells = new DayCellView[DailyCalendar.CellCount];
        GameObject? sixth = null;
        for (var i = 0; i < DailyCalendar.Weeks; i++)
        {
            var row = UiBuild.Rect(body, "Week" + i, new Vector2(CellStep * 7, CellSize), top, new Vector2(0, -230 - i * CellStep));
            if (i == DailyCalendar.Weeks - 1) sixth = row.GameObject;
            // Cells are stored week by week: week 2, column 3 is index 2 * 7 + 3 = 17. The literal
            // 7 here, and the 3 that centres the columns, must follow DaysPerWeek if it changes.
            for (var j = 0; j < DailyCalendar.DaysPerWeek; j++) cells[i * 7 + j] = Cell(row, j);
        }

        // the month bar and its chests
        var bar = UiBuild.Rect(body, "MonthBar", new Vector2(680, 56), top, new Vector2(-40, -1040));
        UiBuild.Picture(bar, UiKit.LoadingFrame);
        var fillRect = UiBuild.Fill(bar, "Fill");
        fillRect.Stretch(8, 8, 8, 8);
        var fill = UiBuild.Picture(fillRect, UiKit.LoadingFill);
        // A horizontally filled picture shows a fraction of its width. DailyChest.Fill computes
        // such a fraction: 9 won days give 9 / 27, a third.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The 27 is written out here, so it does not follow a change of DailyChest.FullBar.
        var progress = UiBuild.Text(UiBuild.Rect(body, "TxtProgress", new Vector2(150, 60), top, new Vector2(370, -1040)), "0/27", 40);
        UiBuild.Text(UiBuild.Rect(body, "BarCaption", new Vector2(680, 50), top, new Vector2(-40, -895)), "Days won this month", 36, bold: false);
        var chests = DailyChest.Month.Select(c => Chest(bar, c)).ToArray();

        // the play buttons: the ticket beside the play button, which shows the ad mark on a paid day
        var ticket = UiBuild.Rect(body, "BtnPlayTicket", new Vector2(300, 170), top, new Vector2(-230, -1185));
        UiBuild.Picture(ticket, UiKit.Button("blue"), takesTouches: true);
        var ticketButton = ticket.GameObject.AddComponent<Button>();
        LossPictures.Place(ticket, LossPictures.TicketMark, new Vector2(84, 84), position: new Vector2(-50, 6));
        // Fixed text that has to agree with the one ticket DailyPlay checks for and gives back.
        UiBuild.Title(UiBuild.Rect(ticket, "Price", new Vector2(100, 80), position: new Vector2(50, 6)), "1", 62);
        var play = UiBuild.Rect(body, "BtnPlay", new Vector2(440, 170), top, new Vector2(170, -1185));
        UiBuild.Picture(play, UiKit.Button("green"), takesTouches: true);
        var playButton = play.GameObject.AddComponent<Button>();
        var playText = UiBuild.Title(UiBuild.Rect(play, "Caption", new Vector2(330, 90), position: new Vector2(20, 6)), "Play Now", 58);
        var ad = LossPictures.Place(play, LossPictures.AdMark, new Vector2(80, 80), position: new Vector2(-170, 6));

        // The initializer sets the references before AddComponent receives the panel. The tooltip
        // is built for the largest reward count among the chests, which is 2.
        var panel = frame.Window.AddComponent(new DailyChallengePanel
        {
            btnPlay = playButton, btnPlayTicket = ticketButton, iconAds = ad.GameObject, txtPlay = playText,
            btnPrevious = prev, btnNext = next, txtMonth = month, txtProgress = progress, fill = fill,
            cells = cells, sixthWeek = sixth, chests = chests,
            toolTipDisplay = RewardToolTip.Build(body, DailyChest.Month.Max(c => c.Rewards.Length), withText: false),
        });
        frame.Attach(panel);
        DevPanelsView.BuildDaily(body);
        return panel;
    }

    /// <summary>
    /// Uses the same column offset as the weekday captions, so each cell stands under its day. It
    /// starts with the DayPrevious picture and no number.
    /// </summary>
    private static DayCellView Cell(RectTransform row, int column)
    {
        var rt = UiBuild.Rect(row, "Day" + column, new Vector2(CellSize, CellSize), new Vector2(0.5f, 0.5f), new Vector2((column - 3) * CellStep, 0));
        var view = rt.GameObject.AddComponent<Image>();
        view.Sprite = ScreenPictures.Get(DayCellView.Picture(DayDailyChallengeState.DayPrevious));
        var button = rt.GameObject.AddComponent<Button>();
        var number = UiBuild.Text(UiBuild.Fill(rt, "Number"), "", 46);
        return new DayCellView { Root = rt.GameObject, View = view, Number = number, Button = button };
    }

    private static MonthChestView Chest(RectTransform bar, DailyChest chest)
    {
        // Places the chest at its milestone's share of the bar. On a width of 680, 7 days give (7
        // / 27 - 0.5) * 680, about -164, and 27 days give 340, the right end. Without the float
        // cast, integer division would give 0 for the first three chests.
        var x = (chest.MileStone / (float)DailyChest.FullBar - 0.5f) * bar.Size.X;
        var rt = UiBuild.Rect(bar, "Chest" + chest.ID, new Vector2(110, 110), new Vector2(0.5f, 0.5f), new Vector2(x, 82));
        var button = rt.GameObject.AddComponent<Button>();
        // Fully transparent; it is there to take touches over the whole chest area.
        UiBuild.Flat(UiBuild.Fill(rt, "Hit"), new Color(1, 1, 1, 0), takesTouches: true);
        var gift = ScreenPictures.Place(rt, "Daily/chest", new Vector2(110, 110));
        var tick = ScreenPictures.Place(rt, "Daily/tick", new Vector2(80, 80));
        // The chest stands 82 above the bar's centre, so an offset of -132 puts the number 50
        // below that centre, under the bar.
        var need = UiBuild.Text(UiBuild.Rect(rt, "Need", new Vector2(80, 40), new Vector2(0.5f, 0.5f), new Vector2(0, -132)), chest.MileStone.ToString(System.Globalization.CultureInfo.InvariantCulture), 30);
        tick.GameObject.SetActive(false);
        var box = rt.GameObject.AddComponent(new Features.ChestBox { boxSkinID = Economy.GiftRewardBase.ChestSkin(chest.ID) });
        return new MonthChestView { Chest = chest, Gift = gift.GameObject, Tick = tick.GameObject, Button = button, Need = need, Box = box };
    }
}
