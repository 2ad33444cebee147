/*
 * Builds a page of widgets in code. Build picks a root, either a stretched child of a canvas it is
 * already under or a new canvas, then calls one method per block, each placing its parts at fixed
 * coordinates on that root. The blocks share the helpers at the bottom: Rect creates and places a
 * rectangle, and Text, MakeButton, MakeToggle and ScrollView build on it. The two white sprites
 * are painted on first use and tinted through each Image's Color.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>The gallery's page of UI: every widget, rich text, layout groups and a long recycled list.</summary>
public static class UiSection
{
    private static readonly Color Ink = Color.FromBytes(74, 46, 26);
    private static readonly Color Wood = Color.FromBytes(196, 140, 84);
    private static readonly Color Cream = Color.FromBytes(250, 238, 214);
    private static readonly Color Leaf = Color.FromBytes(96, 168, 92);
    private static readonly Color Berry = Color.FromBytes(214, 84, 70);
    private static readonly Color Sky = Color.FromBytes(86, 150, 214);

    /// <summary>
    /// Filled on first read and then kept in static fields, so later builds reuse the same two
    /// textures.
    /// </summary>
    private static Sprite? rounded, circle;

    /// <summary>A rounded white panel, nine-sliced.</summary>
    public static Sprite Rounded => rounded ??= MakeRounded(96, 36);

    /// <summary>A white disc.</summary>
    public static Sprite Circle => circle ??= MakeCircle(128);

    /// <summary>Builds the section under <paramref name="parent"/>: inside it when it is UI, else on a canvas of its own.</summary>
    public static void Build(Transform parent)
    {
        RectTransform root;
        // Being a RectTransform is not enough: without a Canvas on the parent or above it, the
        // section makes its own.
        if (parent is RectTransform rtParent && parent.GameObject.GetComponentInParent<Canvas>() is not null)
        {
            // Created with no size; Stretch then makes it fill the parent. The same pair of steps
            // recurs below wherever a rect gets zeros.
            root = Rect("UiSection", rtParent, 0, 0, 0, 0);
            root.Stretch();
        }
        else
        {
            // The RectTransform passed in here is what makes the cast of go.Transform hold.
            var go = new GameObject("UiSection", new RectTransform(), parent);
            go.AddComponent<Canvas>();
            root = (RectTransform)go.Transform;
        }

        var back = root.GameObject.AddComponent<Image>();
        back.Color = Color.FromBytes(238, 214, 176);
        // The backdrop covers the whole root, so it stays out of raycasts.
        back.RaycastTarget = false;

        // The blocks take separate areas between y = 30 and y = 1890 and none uses what another
        // built, so a new block needs a free area, not a certain place in this order.
        Title(root);
        Buttons(root);
        TogglesAndSlider(root);
        Fills(root);
        ScrollList(root);
        RecycledList(root);
        Pages(root);
        Grid(root);
        NameField(root);
    }

    private static void Title(RectTransform root)
    {
        var t = Text(root, "<b>Pinwood widgets</b>", 40, 30, 1000, 90, 72);
        t.Color = Ink;
        var rich = Text(root,
            "Rich text: <b>bold</b>, <color=#D6543A>coloured</color>, <size=60>bigger</size>, and a long sentence that wraps inside its box.",
            40, 120, 1000, 130, 42);
        rich.Color = Ink;
    }

    private static void Buttons(RectTransform root)
    {
        // Three buttons of 300 and two gaps of 30 take 960 of the 1000 width. The layout group
        // places them, which is why MakeButton takes no position.
        var row = Rect("Buttons", root, 40, 270, 1000, 120);
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 30;
        h.ChildAlignment = TextAnchor.MiddleCenter;
        var play = MakeButton(row, "Play", Leaf, 300, 110);
        var shop = MakeButton(row, "Shop", Sky, 300, 110);
        var off = MakeButton(row, "Locked", Wood, 300, 110);
        off.Interactable = false;
        // The listener captures both the counter and the label. The counter goes up before the
        // text is made, so the first tap shows "Play 1".
        var count = 0;
        var label = play.GetComponentInChildren<Label>()!;
        play.OnClick.AddListener(() => label.Text = $"<b>Play {++count}</b>");
        _ = shop;
    }

    private static void TogglesAndSlider(RectTransform root)
    {
        var groupGo = Rect("Toggles", root, 40, 420, 520, 90);
        var group = groupGo.GameObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(groupGo, "Sound", 0, group);
        var b = MakeToggle(groupGo, "Music", 260, group);
        // Switched on only after both toggles have joined the group.
        a.IsOn = true;
        _ = b;

        var slider = Rect("Slider", root, 600, 440, 440, 50);
        var track = slider.GameObject.AddComponent<Image>();
        track.Sprite = Rounded;
        track.Type = ImageType.Sliced;
        track.PixelsPerUnitMultiplier = 2f;
        track.Color = Color.FromBytes(150, 104, 62);
        var fillArea = Rect("Fill Area", slider, 0, 0, 0, 0);
        fillArea.Stretch();
        // Gets no size here; it is handed to the Slider below as FillRect.
        var fill = Rect("Fill", fillArea, 0, 0, 0, 0);
        var fillImg = fill.GameObject.AddComponent<Image>();
        fillImg.Sprite = Rounded;
        fillImg.Type = ImageType.Sliced;
        fillImg.PixelsPerUnitMultiplier = 2f;
        fillImg.Color = Leaf;
        // Lets a press on the filled part reach the track behind it.
        fillImg.RaycastTarget = false;
        var handleArea = Rect("Handle Area", slider, 0, 0, 0, 0);
        handleArea.Stretch();
        var handle = Rect("Handle", handleArea, 0, 0, 0, 0);
        handle.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(70, 20));
        var hImg = handle.GameObject.AddComponent<Image>();
        hImg.Sprite = Circle;
        hImg.Color = Cream;
        var s = slider.GameObject.AddComponent<Slider>();
        s.FillRect = fill;
        s.HandleRect = handle;
        // Set last, when the Slider already has both its fill and its handle.
        s.Value = 0.65f;
    }

    private static void Fills(RectTransform root)
    {
        (FillMethod method, float amount, int origin, string name)[] fills =
        [
            (FillMethod.Horizontal, 0.6f, 0, "Horizontal"), (FillMethod.Vertical, 0.4f, 0, "Vertical"),
            (FillMethod.Radial360, 0.75f, 2, "Radial"), (FillMethod.Radial360, 0.3f, 0, "Radial"),
        ];
        for (var i = 0; i < fills.Length; i++)
        {
            // Columns start at 60, 310, 560 and 810: boxes of 180 with gaps of 70.
            var x = 60 + i * 250;
            var bg = Rect($"Fill {i} back", root, x, 540, 180, 180);
            var bgImg = bg.GameObject.AddComponent<Image>();
            // Radial fills use the disc, unsliced; straight ones use the rounded panel, which
            // needs slicing to keep its corners in shape.
            bgImg.Sprite = fills[i].method == FillMethod.Radial360 ? Circle : Rounded;
            bgImg.Type = fills[i].method == FillMethod.Radial360 ? ImageType.Simple : ImageType.Sliced;
            bgImg.Color = Color.FromBytes(120, 84, 52, 90);
            var fg = Rect("Fill", bg, 0, 0, 0, 0);
            fg.Stretch();
            var img = fg.GameObject.AddComponent<Image>();
            img.Sprite = fills[i].method == FillMethod.Radial360 ? Circle : Rounded;
            img.Type = ImageType.Filled;
            img.FillMethod = fills[i].method;
            img.FillAmount = fills[i].amount;
            img.FillOrigin = fills[i].origin;
            // Only the last entry runs anticlockwise. This is tied to its index, so reordering the
            // table moves the effect to another fill.
            img.FillClockwise = i != 3;
            img.Color = i % 2 == 0 ? Berry : Sky;
            // The % format multiplies by 100, so 0.6 reads 60%. The caption is 220 wide and starts
            // 20 to the left, which centres it under the 180 box.
            var cap = Text(root, $"{fills[i].name} {fills[i].amount:0%}", x - 20, 730, 220, 50, 30);
            cap.Color = Ink;
        }
    }

    private static void ScrollList(RectTransform root)
    {
        var (view, content, scroll) = ScrollView(root, "Scroll", 40, 810, 480, 520);
        // Anchored across the view's top edge with a zero width delta, so the content is as wide
        // as the view. The pivot at the top makes it grow downwards as its height is fitted.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        content.AnchoredPosition = Vector2.Zero;
        var v = content.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Padding = RectOffset.All(16);
        v.Spacing = 12;
        v.ControlChildWidth = true;
        v.ForceExpandWidth = true;
        // Takes the height from the rows: 12 of 90, 11 gaps of 12 and 16 of padding at both ends
        // make 1244, well over the 520 view, so there is something to scroll.
        var fit = content.GameObject.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 12; i++)
        {
            // The width of 100 is only nominal, since the layout group controls child widths.
            var item = Rect($"Item {i}", content, 0, 0, 100, 90);
            var img = item.GameObject.AddComponent<Image>();
            img.Sprite = Rounded;
            img.Type = ImageType.Sliced;
            img.PixelsPerUnitMultiplier = 1.5f;
            img.Color = i % 2 == 0 ? Cream : Color.FromBytes(240, 222, 190);
            var l = Text(item, $"Quest {i + 1}: <color=#5FA85C>+{(i + 1) * 10}</color> coins", 0, 0, 0, 0, 36);
            ((RectTransform)l.Transform).Stretch(20, 0, 20, 0);
            l.Horizontal = HorizontalAlignment.Left;
            l.Color = Ink;
        }
        _ = view;
        _ = scroll;
    }

    private static void RecycledList(RectTransform root)
    {
        var (_, content, scroll) = ScrollView(root, "Recycled", 560, 810, 480, 520);
        scroll.MovementType = ScrollMovement.Clamped;
        var list = scroll.GameObject.AddComponent<RecyclingListView>();
        list.ScrollRect = scroll;
        list.CellHeight = 96;
        list.Spacing = 10;
        list.PaddingTop = 12;
        list.PaddingSide = 12;
        // Builds a blank cell with just what every row shares; text and colour come from BindCell.
        // The Image and Label made here are the ones BindCell looks up without a null check, so
        // keep both.
        list.CreateCell = () =>
        {
            var cell = Rect("Cell", content, 0, 0, 100, 96);
            var img = cell.GameObject.AddComponent<Image>();
            img.Sprite = Rounded;
            img.Type = ImageType.Sliced;
            img.PixelsPerUnitMultiplier = 1.5f;
            var l = Text(cell, "", 0, 0, 0, 0, 36);
            ((RectTransform)l.Transform).Stretch(24, 0, 24, 0);
            l.Horizontal = HorizontalAlignment.Left;
            l.Color = Ink;
            return cell;
        };
        // A cell can serve one row after another, so everything that differs between rows must be
        // set here each time. Row 0 is cream and reads "Row 1 of 1000".
        list.BindCell = (cell, i) =>
        {
            cell.GameObject.GetComponent<Image>()!.Color = i % 2 == 0 ? Cream : Color.FromBytes(226, 236, 214);
            cell.GetComponentInChildren<Label>()!.Text = $"Row {i + 1} of 1000";
        };
        // Set after the sizes and both callbacks, which the list needs to make and fill its cells.
        list.ItemCount = 1000;
    }

    private static void Pages(RectTransform root)
    {
        var (_, content, scroll) = ScrollView(root, "Pages", 40, 1370, 1000, 240);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.HorizontalPaging = true;
        // Anchored to the left edge and stretched in height, so SizeDelta.X is the real width:
        // three pages of 1000, each as wide as the view.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(3000, 0);
        content.AnchoredPosition = Vector2.Zero;
        // One colour per page; the loop below indexes this array, so a fourth page needs a fourth
        // colour and a wider content.
        Color[] colors = [Leaf, Sky, Berry];
        for (var p = 0; p < 3; p++)
        {
            // Pages start at 20, 1020 and 2020. With 20 free on each side, a page of 960 sits
            // centred when its 1000-wide stop is in view.
            var page = Rect($"Page {p + 1}", content, p * 1000 + 20, 20, 960, 200);
            var img = page.GameObject.AddComponent<Image>();
            img.Sprite = Rounded;
            img.Type = ImageType.Sliced;
            img.Color = colors[p];
            var l = Text(page, $"<b>Page {p + 1}</b>\nswipe sideways", 0, 0, 0, 0, 48);
            ((RectTransform)l.Transform).Stretch();
            l.ShadowOffset = new Vector2(0, 4);
            l.ShadowColor = Color.FromBytes(40, 30, 20, 90);
        }
    }

    private static void Grid(RectTransform root)
    {
        // Four columns take 4 * 110 + 3 * 12 = 476 of 500, and two rows take 232 of 240.
        var grid = Rect("Grid", root, 40, 1650, 500, 240);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(110, 110);
        g.Spacing = new Vector2(12, 12);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 4;
        for (var i = 0; i < 8; i++)
        {
            // The 10 by 10 size is a placeholder; the grid applies CellSize.
            var cell = Rect($"Cell {i}", grid, 0, 0, 10, 10);
            var img = cell.GameObject.AddComponent<Image>();
            img.Sprite = Rounded;
            img.Type = ImageType.Sliced;
            img.PixelsPerUnitMultiplier = 1.5f;
            // Runs from Wood at i = 0 to Leaf at i = 7. The float divisor matters: integer
            // division would give 0 for every cell but the last.
            img.Color = Color.Lerp(Wood, Leaf, i / 7f);
            Text(cell, $"{i + 1}", 0, 0, 110, 110, 44).Color = Cream;
        }
    }

    private static void NameField(RectTransform root)
    {
        var box = Rect("Name", root, 580, 1650, 460, 110);
        var bg = box.GameObject.AddComponent<Image>();
        bg.Sprite = Rounded;
        bg.Type = ImageType.Sliced;
        bg.Color = Cream;
        var text = Text(box, "", 0, 0, 0, 0, 44);
        ((RectTransform)text.Transform).Stretch(28, 0, 28, 0);
        text.Horizontal = HorizontalAlignment.Left;
        text.Color = Ink;
        // Uses the same insets and alignment as the text label, so the hint stands where the typed
        // name will start.
        var hint = Text(box, "Tap to type a name", 0, 0, 0, 0, 40);
        ((RectTransform)hint.Transform).Stretch(28, 0, 28, 0);
        hint.Horizontal = HorizontalAlignment.Left;
        // The with expression makes a changed copy, so the shared Ink colour keeps its full alpha.
        hint.Color = Ink with { A = 0.45f };
        var field = box.GameObject.AddComponent<TextField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        field.MaxLength = 12;
        field.CaretColor = Ink;

        var faded = Rect("Faded group", root, 580, 1780, 460, 100);
        var cg = faded.GameObject.AddComponent<CanvasGroup>();
        // Alpha and Interactable are set on the group, not on the button, to show them acting on
        // what is inside.
        cg.Alpha = 0.45f;
        cg.Interactable = false;
        var fadedButton = (RectTransform)MakeButton(faded, "Faded group", Wood, 460, 100).Transform;
        // MakeButton leaves placing to a layout group; this parent has none, so the button is
        // centred by hand.
        fadedButton.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(460, 100));
    }

    // ---- helpers ----

    /// <summary>A rect at (x, y) from the parent's top-left corner (y down), of the given size.</summary>
    private static RectTransform Rect(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, new RectTransform(), parent);
        var rt = (RectTransform)go.Transform;
        // Anchor and pivot are both the top-left corner, and y is negated because UI space has y
        // up: (40, 270) becomes (40, -270).
        rt.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), new Vector2(0, 1));
        return rt;
    }

    /// <summary>
    /// Callers that want the label to fill its parent pass zeros for the box and call Stretch on it
    /// afterwards.
    /// </summary>
    private static Label Text(RectTransform parent, string text, float x, float y, float w, float h, float size)
    {
        var rt = Rect("Text", parent, x, y, w, h);
        var l = rt.GameObject.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        return l;
    }

    private static Button MakeButton(RectTransform parent, string text, Color color, float w, float h)
    {
        var rt = Rect($"Button {text}", parent, 0, 0, w, h);
        rt.Pivot = new Vector2(0.5f);
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = Rounded;
        img.Type = ImageType.Sliced;
        img.Color = color;
        var l = Text(rt, $"<b>{text}</b>", 0, 0, 0, 0, 46);
        ((RectTransform)l.Transform).Stretch();
        l.Color = Cream;
        l.ShadowOffset = new Vector2(0, 3);
        l.ShadowColor = Color.FromBytes(0, 0, 0, 70);
        return rt.GameObject.AddComponent<Button>();
    }

    private static Toggle MakeToggle(RectTransform parent, string text, float x, ToggleGroup group)
    {
        var rt = Rect($"Toggle {text}", parent, x, 0, 240, 90);
        var hit = rt.GameObject.AddComponent<Image>();
        // An invisible image over the whole 240 by 90 area lets a press on the caption count too,
        // not just one on the box.
        hit.Color = Color.Clear;
        var box = Rect("Box", rt, 0, 10, 70, 70);
        var boxImg = box.GameObject.AddComponent<Image>();
        boxImg.Sprite = Rounded;
        boxImg.Type = ImageType.Sliced;
        boxImg.PixelsPerUnitMultiplier = 2f;
        boxImg.Color = Cream;
        // 15 + 40 + 15 = 70, so the mark is centred in its box.
        var check = Rect("Check", box, 15, 15, 40, 40);
        var checkImg = check.GameObject.AddComponent<Image>();
        checkImg.Sprite = Circle;
        checkImg.Color = Leaf;
        var l = Text(rt, text, 90, 0, 150, 90, 42);
        l.Horizontal = HorizontalAlignment.Left;
        l.Color = Ink;
        var t = rt.GameObject.AddComponent<Toggle>();
        t.Checkmark = checkImg;
        t.TargetGraphic = boxImg;
        t.Group = group;
        return t;
    }

    /// <summary>
    /// The view carries the background, the mask that clips the content and the ScrollRect. Content
    /// starts at the view's size; callers with longer content re-anchor and resize it themselves.
    /// </summary>
    private static (RectTransform view, RectTransform content, ScrollRect scroll) ScrollView(RectTransform root, string name, float x, float y, float w, float h)
    {
        var view = Rect(name, root, x, y, w, h);
        var bg = view.GameObject.AddComponent<Image>();
        bg.Sprite = Rounded;
        bg.Type = ImageType.Sliced;
        bg.Color = Color.FromBytes(170, 118, 70);
        view.GameObject.AddComponent<RectMask>();
        var content = Rect("Content", view, 0, 0, w, h);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return (view, content, scroll);
    }

    /// <summary>
    /// The border of radius + 2 keeps the curved corners out of the stretched part: 96 with radius
    /// 36 has borders of 38 and a middle of 20. The radius must not exceed half the size, or
    /// Math.Clamp throws because its minimum passes its maximum.
    /// </summary>
    private static Sprite MakeRounded(int size, int radius) =>
        new(Shape(size, (x, y) =>
            {
                // Finds the nearest point of the inner square, here from 36 to 60, and measures
                // from it. At (48, 0.5) the distance is 35.5, giving 0.5, just inside; at (0.5,
                // 0.5) it is about 50.2, giving -14.2, outside the corner.
                var cx = Math.Clamp(x, radius, size - radius);
                var cy = Math.Clamp(y, radius, size - radius);
                return radius - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            }, "rounded"), new Rect(0, 0, size, size), new Vector2(0.5f), 100f,
            new Vector4(radius + 2, radius + 2, radius + 2, radius + 2), "rounded");

    private static Sprite MakeCircle(int size) =>
        Sprite.Create(Shape(size, (x, y) =>
        {
            var r = size / 2f;
            // The radius less the distance from the centre: 64 in the middle of a 128 disc, 0 on
            // its edge.
            return r - MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r));
        }, "circle"));

    /// <summary>A white shape from a signed distance (inside positive), smoothed over one pixel.</summary>
    private static Texture Shape(int size, Func<float, float, float> inside, string name)
    {
        var img = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Samples the pixel's centre, then maps distances from -0.5 to 0.5 onto alpha 0 to 1.
            // A centre right on the edge gets 0.5, stored as 127.
            var a = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
            // Even clear pixels stay white, so filtering at the edge brings in no dark fringe and
            // tints come out true.
            Raylib.ImageDrawPixel(ref img, x, y, new Raylib_cs.Color(255, 255, 255, (int)(a * 255)));
        }
        return Texture.FromImage(name, img);
    }
}
