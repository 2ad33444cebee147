using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>Builds the seasonal event's home button and puts its event and reward windows into the windows table.</summary>
public static class SeasonalEventWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Panel_Event_Halloween, BuildPanel);
        WindowBuilders.Register(Placement.Panel_Reward_Event_Halloween, BuildRewardPanel);
        WindowTaps.Register(Placement.Panel_Event_Halloween, Open);
    }

    /// <summary>Opens the event window, as its home button does.</summary>
    public static void Open() =>
        WindowsManager.Request(Placement.Panel_Event_Halloween, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowHalloween));

    /// <summary>
    /// The home button: the event's picture with the next level's rewards over its lower rim (as the other
    /// buttons wear their captions), the progress bar and the countdown.
    /// </summary>
    public static Halloween BuildButton(RectTransform column, float y)
    {
        var top = new Vector2(0.5f, 1);
        var rt = UiBuild.Rect(column, "BtnEventHalloween", new Vector2(170, 262), top, new Vector2(0, y));
        UiBuild.Flat(rt, new Color(0, 0, 0, 0), takesTouches: true);
        var icon = ScreenPictures.Place(rt, EventArt.Button, new Vector2(150, 150), top, new Vector2(0, -75));
        // the gift's bubble stands on the home itself, over the column, at the screen's own size
        var rewards = EventRewardDisplay.BuildRow(rt, "Rewards", new Vector2(170, 56), 34, top, new Vector2(0, -142), column.Parent as RectTransform ?? column);
        var (fill, progress) = Bar(rt, new Vector2(166, 40), top, new Vector2(0, -196), 28);
        var time = UiBuild.Title(UiBuild.Rect(rt, "Time", new Vector2(190, 44), top, new Vector2(0, -240)), "", 30);
        var add = UiBuild.Title(UiBuild.Rect(rt, "ValueAdd", new Vector2(170, 60), top, new Vector2(0, -60)), "", 44);
        add.WordWrap = false;
        add.GameObject.SetActive(false);
        return rt.GameObject.AddComponent(new Halloween
        {
            btnClick = rt.GameObject.AddComponent<Button>(), fillProgress = fill, txtEventProgress = progress, txtTimeEndEvent = time,
            txtValueAdd = add, pumpkinIcon = icon, eventRewardDisplay = rewards,
        });
    }

    /// <summary>A progress bar filled from the left, with the progress written on it.</summary>
    private static (Image fill, Label text) Bar(RectTransform parent, Vector2 size, Vector2 anchor, Vector2 position, float textSize)
    {
        var bar = UiBuild.Rect(parent, "Progress", size, anchor, position);
        ScreenPictures.Place(bar, "Pass/bar_back", size).PreserveAspect = false;
        var fill = ScreenPictures.Place(bar, "Pass/bar_fill", size);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return (fill, UiBuild.Text(UiBuild.Rect(bar, "Text", size - new Vector2(20, 6)), "0/10", textSize, Color.White));
    }

    public static Popup BuildPanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "HalloweenTresurePanel", "Halloween Treats", new Vector2(1000, 1620), WindowsManager.IsWindownLayer2(Placement.Panel_Event_Halloween));
        var body = frame.Body;
        var header = UiBuild.Rect(body, "Header", new Vector2(900, 330), new Vector2(0.5f, 1), new Vector2(0, -165));
        UiBuild.Picture(header, UiKit.Card);
        ScreenPictures.Place(header, EventArt.Button, new Vector2(150, 150), new Vector2(0, 1), new Vector2(100, -90));
        var level = UiBuild.Title(UiBuild.Rect(header, "Level", new Vector2(420, 64), new Vector2(0, 1), new Vector2(390, -50)), "Level 1", 48);
        var time = UiBuild.Text(UiBuild.Rect(header, "Time", new Vector2(260, 56), new Vector2(1, 1), new Vector2(-150, -50)), "", 38, bold: false);
        var (fill, progress) = Bar(header, new Vector2(640, 56), new Vector2(0, 1), new Vector2(510, -124), 36);
        // the gifts' bubbles stand on a layer over the header and the list, inside the window
        var tips = UiBuild.Fill(body, "Tips");
        var rewards = EventRewardDisplay.Build(header, "Rewards", 90, new Vector2(0, -90), tips);

        var viewport = UiBuild.Fill(body, "Viewport");
        viewport.Stretch(0, 0, 0, 350);
        viewport.GameObject.AddComponent<RectMask>();
        UiBuild.Flat(viewport, new Color(0, 0, 0, 0), takesTouches: true);
        var scroll = UiBuild.VerticalScroll(viewport, 0);
        var content = scroll.Content!;
        var list = viewport.GameObject.AddComponent(new HalloweenRewardScrolling
        {
            content = content, viewport = viewport, childHeight = HalloweenMilestoneRewardDisplay.Height,
            makeCell = i => HalloweenMilestoneRewardDisplay.Build(content, i, tips),
        });
        tips.SetAsLastSibling();

        var panel = frame.Window.AddComponent(new HalloweenTresurePanel
        {
            txtTimeEndEvent = time, txtEventProgress = progress, txtLevel = level, fillProgress = fill,
            eventRewardDisplay = rewards, eventRewardGroupScrolling = list,
        });
        frame.Attach(panel);
        return panel;
    }

    /// <summary>The reward window's height for rows of cells: the frame, the rows and the button.</summary>
    public static float RewardPanelHeight(int rows) => 480 + Math.Max(1, rows) * RewardWindows.RowStep;

    public static Popup BuildRewardPanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "HalloweenTreasureRewardPanel", "Treats Collected", new Vector2(920, RewardPanelHeight(1)), WindowsManager.IsWindownLayer2(Placement.Panel_Reward_Event_Halloween));
        var grid = UiBuild.Rect(frame.Body, "Cells", new Vector2(820, RewardWindows.RowStep), new Vector2(0.5f, 1f), new Vector2(0, -RewardWindows.RowStep / 2 - 40));
        var cells = Enumerable.Range(0, 6).Select(i => RewardWindows.Cell(grid, i)).ToList();
        var collect = UiBuild.Button(frame.Body, "BtnCollect", "green", "Collect", new Vector2(420, 150), new Vector2(0.5f, 0), new Vector2(0, 90));
        var panel = frame.Window.AddComponent(new HalloweenTreasureRewardPanel { rewardDisplays = cells });
        panel.MakeCell = () => RewardWindows.Cell(grid, panel.rewardDisplays.Count);
        // the window grows with the rows of rewards, the button staying under them
        panel.Arrange = shown => frame.Root.SizeDelta = new Vector2(frame.Root.SizeDelta.X, RewardPanelHeight(RewardWindows.Arrange(shown)));
        collect.OnClick.AddListener(panel.OnClickClose);
        frame.Attach(panel);
        return panel;
    }
}
