/*
 * Builds the skin shop's objects once, without any skin in them, and hands the parts to the
 * components that run it. Register ties the window's placement to Build and to Open; Open triggers
 * the message on which SkinPanel shows itself. Build collects the preview pictures, the cells and
 * the buy button in one SkinGroup, whose ShowSkinGroup later fills the cells with a tab's skins
 * and whose LoadPreview sets the preview's sprites. The group has to be filled before it is added
 * to the window.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Puts the skin shop into the windows table: the preview on top, the three tabs (background, screw, board)
/// under it, a grid of cells for the tab's skins and the buy button at the foot.
/// </summary>
public static class SkinShopWindows
{
    public const string Folder = "SkinShop";

    /// <summary>Cells in the grid: enough for the longest table of the content.</summary>
    public const int CellCount = 6;

    private const int Columns = 3;
    /// <summary>
    /// A 210 cell on a 236 step leaves a gap of 26 between neighbours.
    /// </summary>
    private const float CellSize = 210f, CellStep = 236f;

    /// <summary>
    /// The order here sets only the places from left to right; each tab carries its own SkinType,
    /// so reordering moves tabs without changing what they list.
    /// </summary>
    private static readonly (SkinType type, string caption, string icon)[] Tabs =
    [
        (SkinType.Background, "Background", "tab_icon_background"),
        (SkinType.Screw, "Screw", "tab_icon_screw"),
        (SkinType.Board, "Board", "tab_icon_board"),
    ];

    public static void Register()
    {
        WindowBuilders.Register(Placement.Skin, Build);
        WindowTaps.Register(Placement.Skin, Open);
    }

    /// <summary>Opens the skin shop, as the skins tab of the home does.</summary>
    public static void Open() => ComingSoon.Request(Placement.Skin, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowSkin));

    private static Sprite Art(string name) => ScreenPictures.Get($"{Folder}/{name}");

    /// <summary>
    /// Has the shape Register passes to WindowBuilders, with the grid's two full rows of three. If
    /// a tab lists more skins than there are cells, SkinGroup logs it and leaves out the last ones.
    /// </summary>
    public static Popup Build(Transform layer) => Build(layer, CellCount);

    /// <summary>The window with the given number of cells (tests try other counts).</summary>
    public static Popup Build(Transform layer, int cells)
    {
        var frame = WindowFrame.Make(layer, "SkinPanel", "Skins", new Vector2(1000, 1640), WindowsManager.IsWindownLayer2(Placement.Skin));
        frame.Group.Alpha = 1f; // the shop opens at once, without the grow-in
        var body = frame.Body;
        var popup = frame.Window.AddComponent<SkinPanel>();
        frame.Attach(popup);

        var group = new SkinGroup();
        BuildPreview(body, group);
        // Centres are at x = -286, 0 and 286; being 300 wide, neighbouring tabs overlap by 14.
        foreach (var (tab, i) in Tabs.Select((t, i) => (t, i))) BuildTab(body, tab.type, tab.caption, tab.icon, (i - 1) * 286f);

        // the list's content moves within the list; it rests at the list's own place
        var list = UiBuild.Rect(body, "List", new Vector2(Columns * CellStep, 2 * CellStep), new Vector2(0.5f, 1f), new Vector2(0, -750 - CellStep));
        // ShowSkinGroup sets this rect's AnchoredPosition to zero on each tab change, so the
        // offset from the window's top has to sit on List; put here, it would be lost.
        var content = UiBuild.Fill(list, "Content");
        group.content = content;
        group.skins = Enumerable.Range(0, cells).Select(i => BuildCell(content, i)).ToArray();

        var buy = UiBuild.Button(body, "BtnBuy", "green", "Buy", new Vector2(480, 150), new Vector2(0.5f, 0f), new Vector2(0, 105));
        // Found by name: First throws when the button has no child called "Caption", so the window
        // would fail to build.
        var caption = buy.GameObject.Transform.Children.First(c => c.GameObject.Name == "Caption");
        var label = caption.GameObject.GetComponent<Label>()!;
        ((RectTransform)caption).AnchoredPosition = new Vector2(-36, 4);
        // The caption moved 36 to the left makes room for the coin, which covers x = 112 to 188 of
        // a button reaching to 240.
        var coin = ScreenPictures.Place(buy.Transform, "Icons/coin", new Vector2(76, 76), position: new Vector2(150, 6));
        coin.RaycastTarget = false;
        // Hidden until a tap on a skin for sale calls ActiveBuyButton, which also replaces the
        // whole caption with, for example, "Buy 500".
        buy.GameObject.SetActive(false);
        group.btnBuy = buy;
        group.txtPrice = label;

        // the list is set up before it wakes: its wake-up takes the saved skins
        body.GameObject.AddComponent(group);
        return popup;
    }

    /// <summary>The preview: a backdrop, the board with six holes, screws in four of them, in a wooden frame.</summary>
    private static void BuildPreview(RectTransform body, SkinGroup group)
    {
        var area = UiBuild.Rect(body, "Preview", new Vector2(600, 560), new Vector2(0.5f, 1f), new Vector2(0, -310));
        // The backdrop is 1067 high in an area of 560, so without the mask it would spill over the
        // tabs and the list.
        area.GameObject.AddComponent<RectMask>();
        group.BG = Picture(area, "Background", new Vector2(600, 1067), Vector2.Zero);
        group.board = Picture(area, "Board", new Vector2(340, 476), Vector2.Zero);
        var holes = new List<Image>();
        var screws = new List<Image>();
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 2; col++)
            {
                // Two columns at x = -84 and 84, three rows at y = 140, 0 and -140, measured on
                // the board.
                var at = new Vector2(col == 0 ? -84 : 84, 140 - row * 140);
                holes.Add(Picture(group.board.Transform, "Hole", new Vector2(64, 64), at));
                // two holes stay free, as on a board in play
                if ((row, col) is not ((1, 0) or (2, 1))) screws.Add(Picture(group.board.Transform, "Screw", new Vector2(74, 74), at + new Vector2(0, 4)));
            }
        group.holes = holes.ToArray();
        group.screws = screws.ToArray();
        // Placed on the body rather than in the area, because at 640 by 600 its edge would be cut
        // off by the 600 by 560 mask; added last, it lies over the preview.
        var rim = ScreenPictures.Place(body, $"{Folder}/preview_frame", new Vector2(640, 600), new Vector2(0.5f, 1f), new Vector2(0, -310));
        rim.RaycastTarget = false;
    }

    /// <summary>
    /// The picture takes no touches, so in a cell a tap passes through it to the button beneath.
    /// Its sprite is left for the caller or for a later load.
    /// </summary>
    private static Image Picture(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var image = UiBuild.Rect(parent, name, size, position: at).GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static void BuildTab(RectTransform body, SkinType type, string caption, string iconName, float x)
    {
        var rt = UiBuild.Rect(body, "Tab" + type, new Vector2(300, 130), new Vector2(0.5f, 1f), new Vector2(x, -750));
        rt.Pivot = new Vector2(0.5f, 0f); // the tabs stand on the list, the selected one taller
        // Placed again now that the pivot is the bottom edge: y = -750 is also the list's top, its
        // centre at -986 plus half its height, 236.
        rt.AnchoredPosition = new Vector2(x, -750);
        var image = rt.GameObject.AddComponent<Image>();
        var icon = UiBuild.Rect(rt, "Icon", new Vector2(84, 84));
        icon.GameObject.AddComponent<Image>().Sprite = Art(iconName);
        icon.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var title = UiBuild.Title(UiBuild.Rect(rt, "Title", new Vector2(260, 44), new Vector2(0.5f, 0f), new Vector2(0, 30)), caption, 36);
        title.WordWrap = false;
        // The tab's own picture has no sprite yet; the toggle receives it together with both
        // looks.
        rt.GameObject.AddComponent(new SkinTitleToggle
        {
            skinType = type,
            btnCLick = rt.GameObject.AddComponent<Button>(),
            title = title.GameObject,
            selectBG = Art("tab_select"),
            unSelectBG = Art("tab_unselect"),
            icon = icon,
            toggleImage = image,
        });
    }

    private static ItemSkinShopDisplay BuildCell(RectTransform content, int index)
    {
        // The integer division gives the row before it is multiplied: index 4 is column 1, row 1,
        // so x = 0 and y = 118 - 236 = -118. An index of 6 would land at -354, below the list's
        // two rows.
        var at = new Vector2((index % Columns - 1) * CellStep, CellStep / 2 - index / Columns * CellStep);
        var rt = UiBuild.Rect(content, "Cell" + index, new Vector2(CellSize, CellSize), position: at);
        var bg = rt.GameObject.AddComponent<Image>();
        var sub = Picture(rt, "SubBG", new Vector2(170, 170), new Vector2(0, 6));
        var icon = Picture(rt, "Icon", new Vector2(124, 124), new Vector2(0, 16));
        icon.PreserveAspect = true;
        var tick = ScreenPictures.Place(rt, $"{Folder}/tick", new Vector2(70, 70), position: new Vector2(74, 74));
        tick.RaycastTarget = false;

        var priceBox = ScreenPictures.Place(rt, $"{Folder}/price_box", new Vector2(180, 58), position: new Vector2(0, -80));
        priceBox.RaycastTarget = false;
        ScreenPictures.Place(priceBox.Transform, "Icons/coin", new Vector2(50, 50), position: new Vector2(-58, 0)).RaycastTarget = false;
        var price = UiBuild.Title(UiBuild.Rect(priceBox.Transform, "Price", new Vector2(110, 50), position: new Vector2(22, 2)), "", 38);
        price.WordWrap = false;

        // Shares the price box's place, which works because LoadPriceBox shows at most one of the
        // two, and neither on an owned skin.
        var eventBox = ScreenPictures.Place(rt, $"{Folder}/event_box", new Vector2(180, 58), position: new Vector2(0, -80));
        eventBox.RaycastTarget = false;
        var eventName = UiBuild.Title(UiBuild.Rect(eventBox.Transform, "Name", new Vector2(170, 50), position: new Vector2(0, 2)), "", 34);
        eventName.WordWrap = false;

        // At 232 it stands out around the 210 cell yet stays within the 236 step, clear of the
        // neighbours' highlights.
        var highlight = ScreenPictures.Place(rt, $"{Folder}/highlight", new Vector2(232, 232));
        highlight.RaycastTarget = false;
        highlight.GameObject.SetActive(false);
        // Load turns the cell on when a tab has a skin for it; cells left over stay hidden.
        rt.GameObject.SetActive(false);
        // The button is set before the component is added because Awake attaches the tap handler
        // to it and silently skips a null one; a button assigned after that would leave the cell
        // without a response to taps.
        return rt.GameObject.AddComponent(new ItemSkinShopDisplay
        {
            bg = bg,
            subBG = sub,
            icon = icon,
            btnClick = rt.GameObject.AddComponent<Button>(),
            usingBG = Art("cell_using"), usingSubBG = Art("cell_using_sub"),
            ownerBG = Art("cell_owned"), ownerSubBG = Art("cell_owned_sub"),
            lockAndPreviewBG = Art("cell_lock"), lockAndPreviewSubBG = Art("cell_lock_sub"),
            tick = tick.GameObject,
            priceBox = priceBox.GameObject,
            txtPrice = price,
            highlightPreview = highlight.GameObject,
            box = eventBox.GameObject,
            txtEventName = eventName,
        });
    }
}
