/*
 * Assembles the daily quest window in code and wires its parts together. Build makes the frame,
 * the star bar with its chests, the count-down strip, the help button and the rows from BuildRow,
 * then hands them to a DailyQuestPanel. The parts get only starting contents here; the panel fills
 * them when it is shown. Positions anchored at Top are offsets from the top centre of their
 * parent, so a more negative y lies lower.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features.Quests;

/// <summary>Builds the quest window: the star bar with its chests, the count-down and the seven quest rows.</summary>
public static class DailyQuestWindows
{
    /// <summary>
    /// Matches the seven ids that GetListDailyQuestID picks; the panel asks for one quest per row,
    /// so with fewer rows some quests would not be listed.
    /// </summary>
    public const int Rows = 7;
    /// <summary>
    /// Rows are 148 high, so a step of 160 leaves a gap of 12, and the seventh sits at -300 - 6 *
    /// 160 = -1260. The panel gets the same two values for SortRows, which keeps sorted rows on the
    /// places used here.
    /// </summary>
    private const float RowTop = -300, RowStep = 160, BarWidth = 600;

    private static readonly Vector2 Top = new(0.5f, 1f);

    public static readonly (string picture, string text)[] IntroParts =
    [
        ("Icons/quest_star", "Seven new quests every day. Finish one, then claim its stars."),
        ($"{LiveUi.Folder}/chest", "Stars fill the bar; each chest opens at its number of stars."),
        ($"{LiveUi.Folder}/quest_button", "At midnight the quests, the stars and the chests start again."),
    ];

    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "DailyQuestPanel", "Daily Quest", new Vector2(1000, 1600), WindowsManager.IsWindownLayer2(Placement.Daily_Quest));
        var body = frame.Body;

        var progress = body.GameObject.AddComponent<DailyQuestProgress>();
        progress.starIcon = ScreenPictures.Place(body, "Icons/quest_star", new Vector2(110, 110), Top, new Vector2(-BarWidth / 2 - 70, -90)).Transform;
        progress.fillStar = LiveUi.Bar(body, "StarBar", new Vector2(BarWidth, 56), new Vector2(30, -100), LiveUi.Gold, Top);
        progress.txtStar = UiBuild.Title(UiBuild.Rect(body, "Stars", new Vector2(100, 60), Top, new Vector2(-BarWidth / 2 - 70, -100)), "0", 40);
        foreach (var chest in QuestChest.All)
        {
            // The bar is centred on 30 and 600 wide, so its left end is at -270; a target of half
            // FullBar lands at 30, the middle. BarWidth is a float, so the division keeps its
            // fraction.
            var x = 30 - BarWidth / 2 + BarWidth * chest.target / PlayerDailyQuestData.FullBar;
            // Capped at 310, so a chest at the full bar, which would fall at 330, stays a little
            // inside the end.
            var rt = UiBuild.Rect(body, "Chest" + chest.idGift, new Vector2(120, 108), Top, new Vector2(Math.Min(x, BarWidth / 2 + 10), -60));
            var view = rt.GameObject.AddComponent<Image>();
            view.Sprite = ScreenPictures.Get($"{LiveUi.Folder}/chest");
            view.PreserveAspect = true;
            view.RaycastTarget = true;
            var button = rt.GameObject.AddComponent<Button>();
            // The loop variable is new on each pass, so each listener keeps its own chest.
            button.OnClick.AddListener(() => progress.OnClickChest(chest));
            var label = UiBuild.Rect(rt, "Target", new Vector2(80, 40), new Vector2(0.5f, 0), new Vector2(0, -14));
            UiBuild.Title(label, chest.target.ToString(System.Globalization.CultureInfo.InvariantCulture), 30);
            // ShowChests and OnClickChest find the picture and box of a chest through this list,
            // so a chest left out would never change its look.
            progress.giftRewards.Add((chest, view, rt.GameObject.AddComponent(new ChestBox { boxSkinID = Economy.GiftRewardBase.ChestSkin(chest.idGift) })));
        }
        progress.toolTip = ToolTipMessage.Build(body, new Vector2(560, 120), new Vector2(0, 560));

        // the countdown's yellow time would not read on the light panel: it sits on a dark strip, in white
        var strip = UiBuild.Rect(body, "ResetStrip", new Vector2(600, 60), Top, new Vector2(0, -195));
        var stripBack = strip.GameObject.AddComponent<Image>();
        stripBack.Sprite = Economy.CurrencyBarArt.Pill;
        stripBack.Type = ImageType.Sliced;
        // The strip is only a background and should not catch taps.
        stripBack.RaycastTarget = false;
        var countdown = UiBuild.Text(UiBuild.Rect(body, "ResetIn", new Vector2(820, 56), Top, new Vector2(0, -195)), "", 36, Color.White);
        var tutorial = UiBuild.Button(body, "BtnTutorial", "blue", "?", new Vector2(80, 80), new Vector2(1, 1), new Vector2(-60, -195));

        var rows = new List<DailyQuestDisplay>();
        // List order matters: LoadRows gives entry k the k-th quest of the day, and sorting later
        // moves only the positions, not the entries.
        for (var k = 0; k < Rows; k++) rows.Add(BuildRow(body, k));

        // The fields are set before the panel is added, because its Awake hooks the help button
        // and would silently skip a null one.
        var panel = frame.Window.AddComponent(new DailyQuestPanel
        {
            dailyQuestDisplays = rows,
            dailyQuestProgress = progress,
            txtTimeLeftReset = countdown,
            btnTutorial = tutorial,
            tutorialFeaturePanel = TutorialFeatureView.Build(frame.Parent.Transform, "Daily Quest", IntroParts),
            rowTop = RowTop,
            rowStep = RowStep,
        });
        frame.Attach(panel);
        return panel;
    }

    private static DailyQuestDisplay BuildRow(RectTransform body, int k)
    {
        var row = UiBuild.Rect(body, "Quest" + k, new Vector2(860, 148), Top, new Vector2(0, RowTop - k * RowStep));
        UiBuild.Picture(row, UiKit.Card);
        var star = ScreenPictures.Place(row, "Icons/quest_star", new Vector2(70, 70), position: new Vector2(-360, 14));
        var points = UiBuild.Title(UiBuild.Rect(row, "Points", new Vector2(100, 44), position: new Vector2(-360, -42)), "x0", 34);
        var content = UiBuild.Text(UiBuild.Rect(row, "Content", new Vector2(460, 56), position: new Vector2(-50, 32)), "", 38);
        content.Horizontal = HorizontalAlignment.Left;
        var fill = LiveUi.Bar(row, "Progress", new Vector2(460, 48), new Vector2(-50, -34), Color.FromBytes(120, 210, 90));
        // The count hangs on the parent of the fill, not on the fill itself, so it belongs to the
        // whole bar.
        var count = UiBuild.Title(UiBuild.Rect((RectTransform)fill.Transform.Parent!, "Count", new Vector2(300, 40)), "0/0", 30);

        var button = UiBuild.Button(row, "Button", "blue", "Go to", new Vector2(200, 100), position: new Vector2(312, 0));
        // Relies on UiBuild.Button making a child named "Caption" with a Label; if either were
        // missing, building the window would fail here or leave the caption unset.
        var caption = button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Label>()!;
        // The tick shares the button's place at (312, 0); Init shows one and hides the other, so
        // they do not overlap.
        var done = ScreenPictures.Place(row, $"{LiveUi.Folder}/tick", new Vector2(96, 96), position: new Vector2(312, 0));
        done.GameObject.SetActive(false);

        // As with the panel, btnClick is set before the component is added, since Awake attaches
        // the click listener to it.
        return row.GameObject.AddComponent(new DailyQuestDisplay
        {
            txtPointReward = points,
            txtContent = content,
            txtProgress = count,
            txtBtnClick = caption,
            fillProgress = fill,
            btnImage = button.GameObject.GetComponent<Image>(),
            btnClick = button,
            completedPanel = done.GameObject,
            iconPointTrans = star.Transform,
        });
    }
}
