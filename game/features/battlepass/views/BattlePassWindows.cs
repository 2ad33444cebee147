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

    private static void Show(Placement place, string key) =>
        WindowsManager.Request(place, () => MessageSystem.TriggerEvent(key));

    /// <summary>The track window.</summary>
    public static Popup BuildPanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "BattlePassPanel", "Battle Pass", new Vector2(1000, 1720), WindowsManager.IsWindownLayer2(Placement.ScrewPass_Panel));
        var body = frame.Body;
        var header = UiBuild.Rect(body, "Header", new Vector2(860, 250), new Vector2(0.5f, 1), new Vector2(0, -125));
        UiBuild.Picture(header, UiKit.Card);
        var level = UiBuild.Title(UiBuild.Rect(header, "Level", new Vector2(400, 70), new Vector2(0, 1), new Vector2(230, -50)), "Level 1", 50);
        var time = UiBuild.Text(UiBuild.Rect(header, "Time", new Vector2(400, 56), new Vector2(1, 1), new Vector2(-220, -50)), "", 38, bold: false);
        var bar = UiBuild.Rect(header, "Progress", new Vector2(560, 56), new Vector2(0.5f, 1), new Vector2(-110, -130));
        ScreenPictures.Place(bar, "Pass/bar_back", new Vector2(560, 56)).PreserveAspect = false;
        var fill = ScreenPictures.Place(bar, "Pass/bar_fill", new Vector2(560, 56));
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        ScreenPictures.Place(bar, "Icons/screw", new Vector2(76, 76), new Vector2(0, 0.5f), new Vector2(0, 0));
        var progress = UiBuild.Text(UiBuild.Rect(bar, "Text", new Vector2(500, 50)), "0/10", 36, Color.White);
        var claimAll = UiBuild.Button(header, "BtnClaimAll", "green", "Claim all", new Vector2(250, 100), new Vector2(1, 1), new Vector2(-150, -132));
        var gold = UiBuild.Button(header, "BtnGoldPass", "orange", "Get Gold Pass", new Vector2(420, 100), new Vector2(0.5f, 0), new Vector2(0, -10));

        // the column heads over the track
        UiBuild.Title(UiBuild.Rect(body, "FreeHead", new Vector2(300, 60), new Vector2(0.5f, 1), new Vector2(-250, -310)), "Free", 44);
        UiBuild.Title(UiBuild.Rect(body, "GoldHead", new Vector2(300, 60), new Vector2(0.5f, 1), new Vector2(250, -310)), "Gold", 44);

        var viewport = UiBuild.Fill(body, "Viewport");
        viewport.Stretch(0, 0, 0, 350);
        viewport.GameObject.AddComponent<RectMask>();
        UiBuild.Flat(viewport, new Color(0, 0, 0, 0), takesTouches: true);
        var rows = BattlePassManager.Instance?.GetTotalRewardSlot() ?? 0;
        var scroll = UiBuild.VerticalScroll(viewport, rows * BattlePassPanel.RowHeight + 40);
        var content = scroll.Content!;

        var car = ScreenPictures.Place(content, "Pass/car", new Vector2(100, 100), new Vector2(0.5f, 1), Vector2.Zero);

        // only the rows in view exist: a row that scrolls out is filled again with the level that scrolls in
        var cells = new List<BattlePassRewardCell>();
        var stops = new Dictionary<RectTransform, (Label number, BattlePassRewardCell free, BattlePassRewardCell gold)>();
        var list = viewport.GameObject.AddComponent<RecyclingListView>();
        list.ScrollRect = scroll;
        list.CellHeight = BattlePassPanel.RowHeight;
        list.PaddingBottom = 40;
        list.CreateCell = () =>
        {
            var row = UiBuild.Rect(content, "Row", new Vector2(0, BattlePassPanel.RowHeight));
            ScreenPictures.Place(row, "Pass/road", new Vector2(60, BattlePassPanel.RowHeight)).PreserveAspect = false;
            var stop = ScreenPictures.Place(row, "Pass/stop", new Vector2(104, 104));
            var number = UiBuild.Title(UiBuild.Rect(stop.Transform, "Level", new Vector2(90, 70)), "", 44);
            number.WordWrap = false;
            var free = Cell(row, false, new Vector2(-250, 0));
            var gold = Cell(row, true, new Vector2(250, 0));
            cells.Add(free);
            cells.Add(gold);
            stops[row] = (number, free, gold);
            car.Transform.SetAsLastSibling(); // the car drives over the road
            return row;
        };
        list.BindCell = (row, level) =>
        {
            var (number, free, gold) = stops[row];
            row.GameObject.Name = "Row" + level;
            number.Text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            free.LoadLevel(level);
            gold.LoadLevel(level);
        };
        list.ItemCount = rows;

        var panel = frame.Window.AddComponent(new BattlePassPanel
        {
            txtLevel = level, txtProgress = progress, txtTimeEndEvent = time, progressFill = fill,
            btnGoldPass = gold, btnClaimAll = claimAll, scroll = scroll, content = content, car = car.Transform, cells = cells,
        });
        frame.Attach(panel);
        return panel;
    }

    private static BattlePassRewardCell Cell(RectTransform row, bool gold, Vector2 at)
    {
        var rt = UiBuild.Rect(row, gold ? "Gold" : "Free", new Vector2(330, 200), position: at);
        var back = ScreenPictures.Place(rt, gold ? "Pass/cell_gold" : "Pass/cell_free", new Vector2(330, 200));
        back.PreserveAspect = false;
        back.RaycastTarget = true;
        var rewards = UiBuild.Rect(rt, "Rewards", new Vector2(290, 150), position: new Vector2(0, 10));
        var hint = UiBuild.Rect(rt, "Claim", new Vector2(200, 50), new Vector2(0.5f, 0), new Vector2(0, 4));
        UiBuild.Picture(hint, UiKit.Button("green"));
        UiBuild.Title(UiBuild.Rect(hint, "Text", new Vector2(180, 44)), "Claim", 30);
        var lockMark = ScreenPictures.Place(rt, "Pass/lock", new Vector2(60, 72), new Vector2(1, 1), new Vector2(-34, -38));
        var tick = ScreenPictures.Place(rt, "Pass/tick", new Vector2(70, 70), new Vector2(1, 1), new Vector2(-36, -36));
        return rt.GameObject.AddComponent(new BattlePassRewardCell
        {
            isGold = gold, rewards = rewards, lockMark = lockMark.GameObject, tick = tick.GameObject,
            claimHint = hint.GameObject, btnClaim = rt.GameObject.AddComponent<Button>(),
            // over the card itself, so the rows around it never cover it
            message = ToolTipMessage.Build(rt, new Vector2(330, 190), new Vector2(0, 10)),
        });
    }
}
