/*
 * Builds the windows for granted rewards, a gift reveal and the end of the levels, and registers a
 * builder for each under its placement. A builder lays out a frame, creates the popup component
 * with references to the parts it drives, attaches it and returns it. The two reward windows share
 * one cell factory, which lays cells out on a fixed grid of three columns. Cells start hidden and
 * appear when their LoadData runs. The reward list also re-centres its shown cells and resizes its
 * frame through a callback, while the other two windows keep a fixed size.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Puts the reward list, the gift reveal and the all-levels message into the windows table.</summary>
public static class RewardWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Reward, BuildRewardPopup);
        WindowBuilders.Register(Placement.Gift_Reward_Panel, BuildGiftRewardPanel);
        WindowBuilders.Register(Placement.Popup_Message_GameCompleted, BuildGameCompleted);
    }

    /// <summary>
    /// CellStep leaves 30 between frames, so three cells span 2 * 270 + 240 = 780 and fit the 820
    /// wide grids.
    /// </summary>
    private const float CellSize = 240, CellStep = 270;
    private const int PerRow = 3;

    /// <summary>A reward cell: its frame, the glow, the icon and the value under it.</summary>
    public static RewardDisplay Cell(RectTransform grid, int index)
    {
        // Index 4 gives row 1, column 1: x is 0 and y is -155 - 330 = -485, measured from the
        // grid's top centre.
        var row = index / PerRow;
        var column = index % PerRow;
        var rt = UiBuild.Rect(grid, "Cell" + index, new Vector2(CellSize, CellSize + 70), new Vector2(0.5f, 1f),
            new Vector2((column - (PerRow - 1) / 2f) * CellStep, -(CellSize + 70) / 2 - row * RowStep));
        // Placed before the frame so that it is drawn behind it; at 288 against 240 it shows 24
        // past each edge. The 35 lift puts the frame flush with the top of the 310 tall cell and
        // leaves the lower 70 for the value.
        var glow = ScreenPictures.Place(rt, RewardIcons.Glow, new Vector2(CellSize * 1.2f, CellSize * 1.2f), position: new Vector2(0, 35));
        ScreenPictures.Place(rt, "Win/cell", new Vector2(CellSize, CellSize), position: new Vector2(0, 35));
        var icon = ScreenPictures.Place(rt, "Icons/coin", new Vector2(CellSize * 0.62f, CellSize * 0.62f), position: new Vector2(0, 40));
        var value = UiBuild.Title(UiBuild.Rect(rt, "Value", new Vector2(CellSize, 80), new Vector2(0.5f, 0f), new Vector2(0, 30)), "", 58);
        var cell = rt.GameObject.AddComponent(new RewardDisplay { dayRewardView = new DayRewardView { icon = icon, glow = glow, txtValue = value } });
        rt.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>Rows of shown cells, three to a row, each row centred: two rewards sit in the middle, not to the left. Gives the rows.</summary>
    public static int Arrange(IReadOnlyList<RewardDisplay> shown)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            // inRow is what is left for this row, capped at three. With five cells, row 0 sits at
            // -270, 0 and 270, and row 1 at -135 and 135.
            int row = i / PerRow, column = i % PerRow, inRow = Math.Min(PerRow, shown.Count - row * PerRow);
            ((RectTransform)shown[i].Transform).AnchoredPosition =
                new Vector2((column - (inRow - 1) / 2f) * CellStep, -(CellSize + 70) / 2 - row * RowStep);
        }
        // Division rounded up: 4 cells give 2 rows, 0 cells give 0, which RewardPopupHeight still
        // sizes as one row.
        return (shown.Count + PerRow - 1) / PerRow;
    }

    /// <summary>From one row of cells to the next.</summary>
    public const float RowStep = CellSize + 90;

    /// <summary>
    /// ToList builds the cells once; a lazy sequence would create new ones each time it was
    /// enumerated.
    /// </summary>
    private static List<RewardDisplay> Cells(RectTransform grid, int count) => Enumerable.Range(0, count).Select(i => Cell(grid, i)).ToList();

    /// <summary>The reward list's height for rows of cells: the frame and the rows.</summary>
    public static float RewardPopupHeight(int rows) => 340 + Math.Max(1, rows) * RowStep;

    public static Popup BuildRewardPopup(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "RewardPopup", "Rewards", new Vector2(920, RewardPopupHeight(2)), WindowsManager.IsWindownLayer2(Placement.Popup_Reward));
        // Only one row tall, but cells hang from its top edge, so further rows run down below it
        // without the grid changing size.
        var grid = UiBuild.Rect(frame.Body, "Cells", new Vector2(820, RowStep), new Vector2(0.5f, 1f), new Vector2(0, -RowStep / 2 - 30));
        var cells = Cells(grid, PerRow * 2);
        var popup = frame.Window.AddComponent(new RewardPopup { rewardDisplays = cells });
        // The count is read at each call, so a new cell gets the next free place only if the one
        // made before it is already in the list.
        popup.MakeCell = () => Cell(grid, popup.rewardDisplays.Count);
        // the window is as tall as its rows of rewards
        popup.Arrange = shown => frame.Root.SizeDelta = new Vector2(frame.Root.SizeDelta.X, RewardPopupHeight(Arrange(shown)));
        frame.Attach(popup);
        return popup;
    }

    public static Popup BuildGiftRewardPanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "GiftRewardPanel", "Your Gift", new Vector2(920, 1160), WindowsManager.IsWindownLayer2(Placement.Gift_Reward_Panel));
        var body = frame.Body;
        // Gift and Reward both fill the body, one over the other, and the panel gets each as its
        // own object.
        var gift = UiBuild.Fill(body, "Gift");
        var holder = UiBuild.Rect(gift, "BoxHolder", new Vector2(560, 560), position: new Vector2(0, 60));
        var box = UiBuild.Fill(holder, "Box");
        var rig = box.GameObject.AddComponent(new RigGraphic { Rig = WinWindows.LoadGiftRig(), PixelsPerUnit = 100f });
        var reward = UiBuild.Fill(body, "Reward");
        // Two rows of cells take 310 + 330 = 640 of the 700.
        var grid = UiBuild.Rect(reward, "Cells", new Vector2(820, 700), new Vector2(0.5f, 1f), new Vector2(0, -370));
        var cells = Cells(grid, PerRow * 2);
        var panel = frame.Window.AddComponent(new GiftRewardPanel
        {
            giftBoxAnimation = rig,
            rewardDisplays = cells,
            rewardGroups = grid,
            gift = gift.GameObject,
            reward = reward.GameObject,
            btnCloseObject = frame.Close.GameObject,
        });
        panel.MakeCell = () => Cell(grid, panel.rewardDisplays.Count);
        frame.Attach(panel);
        return panel;
    }

    public static Popup BuildGameCompleted(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "GameCompletedAllLevelPopup", "Well Done!", new Vector2(900, 900), WindowsManager.IsWindownLayer2(Placement.Popup_Message_GameCompleted));
        var text = UiBuild.Rect(frame.Body, "Text", new Vector2(740, 300), new Vector2(0.5f, 1f), new Vector2(0, -220));
        var label = UiBuild.Text(text, "You have played every level!\nPlay a random level while new ones are made.", 48);
        label.WordWrap = true;
        var play = UiBuild.Button(frame.Body, "BtnPlayRandom", "green", "Play", new Vector2(420, 170), new Vector2(0.5f, 0f), new Vector2(0, 120));
        var popup = frame.Window.AddComponent(new GameCompletedAllLevelPopup { btnPlayRandom = play });
        frame.Attach(popup);
        return popup;
    }
}
