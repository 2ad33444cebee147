/*
 * Builds the track's objects in code and hands back components whose fields already point at the
 * parts they drive. Slot makes one cell and calls Card for its free and its gold side; Card adds
 * the single reward, the gift box, the claimed look, the lock and the rising icons. GiftBox and
 * List both go through ListOn, which gives the reward list a factory, so its cells are made by
 * RewardCell on demand. The class keeps no state: texts start empty and the components' load
 * methods set the look of a level later. Sibling order matters throughout, since a part placed
 * later is drawn over the earlier ones.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// Builds the track's parts: a cell (the road with its milestone, end line and car, the start sign or the
/// finish flag, and a level's two cards), a reward card, and the pass's reward list with its cells.
/// </summary>
public static class BattlePassTrackView
{
    /// <summary>
    /// A card is centred 270 from the road's middle and is 300 wide, so it spans 120 to 420 and
    /// clears the end line, which reaches 75 to each side. At 250 tall in a 287 cell it leaves 37
    /// between cards of neighbouring rows.
    /// </summary>
    public const float CardWidth = 300, CardHeight = 250, CardX = 270;

    /// <summary>The size of an icon rising from a claimed card: four side by side span the card.</summary>
    private const float RisingIcon = 80;

    /// <summary>A cell of the track; <paramref name="ceiling"/> is what stands over the track (its gift lists open clear of it).</summary>
    public static BattlePassSlot Slot(RectTransform content, RectTransform? ceiling = null)
    {
        var h = BattlePassScroller.CellHeight;
        var rt = UiBuild.Rect(content, "Tree", new Vector2(0, h));
        // All that is seen hangs under this child, while the slot component sits on the cell
        // itself. A hidden cell switches off only the view, so its component stays active and can
        // be filled again.
        var view = UiBuild.Fill(rt, "View");
        // Top, Middle and Bottom fill the same area and BattlePassSlot.LoadData shows one of them
        // by placement. The parts placed on the view after them are shared by the placements and
        // stand over them.
        var top = UiBuild.Fill(view, "Top");
        Road(top);
        ScreenPictures.Place(top, "Pass/flag_start", new Vector2(200, 154), position: new Vector2(-190, 30));
        UiBuild.Title(UiBuild.Rect(top, "Start", new Vector2(170, 60), position: new Vector2(-190, 58)), "Start", 44);
        var middle = UiBuild.Fill(view, "Middle");
        Road(middle);
        var bottom = UiBuild.Fill(view, "Bottom");
        // the road runs on to where the car parks, and the flag stands beside its end
        var stub = ScreenPictures.Place(bottom, "Pass/road", new Vector2(70, h * 0.75f), new Vector2(0.5f, 1), new Vector2(0, -h * 0.375f));
        // The stub hangs from the cell's top edge and is three quarters of its height, about 215
        // of 287. The car's centre is about 173 below that edge, so the road ends just under the
        // car.
        stub.PreserveAspect = false;
        ScreenPictures.Place(bottom, "Pass/flag_finish", new Vector2(190, 172), position: new Vector2(150, -10));
        UiBuild.Title(UiBuild.Rect(bottom, "Finish", new Vector2(220, 60), position: new Vector2(-190, -10)), "Finish", 44);

        // Same size and place as the plain road, so it covers it exactly as it fills. LoadData
        // sets the fill to 0 or 1, and the second drive step tweens it to 1.
        var lit = ScreenPictures.Place(view, "Pass/road_on", new Vector2(70, h));
        lit.PreserveAspect = false;
        lit.Type = ImageType.Filled;
        lit.FillMethod = FillMethod.Vertical;
        lit.FillOrigin = 1; // from the top: the car drives down
        var endLine = ScreenPictures.Place(view, "Pass/end_line", new Vector2(150, 22), position: new Vector2(0, -h / 2 + 14));
        // Lies exactly on the plain end line. The first drive step shrinks its width to 0, which
        // leaves the plain line showing, and the fourth step grows it back in the cell reached.
        var endLineOn = ScreenPictures.Place(view, "Pass/end_line_on", new Vector2(150, 22), position: new Vector2(0, -h / 2 + 14));
        // Its centre is 56 below the cell's top edge, so the 104 tall sign stays 4 inside the
        // cell. The number is its child and is hidden with it.
        var milestone = ScreenPictures.Place(view, "Pass/stop", new Vector2(104, 104), position: new Vector2(0, h / 2 - 56));
        var number = UiBuild.Title(UiBuild.Rect(milestone.Transform, "Level", new Vector2(90, 70)), "", 44);
        number.WordWrap = false;
        var car = ScreenPictures.Place(view, "Pass/car", new Vector2(96, 96), position: new Vector2(0, -30));

        // The whole cell is passed as the row to raise: bringing only the card forward would still
        // leave its bubbles under the neighbouring cells.
        var free = Card(middle, gold: false, new Vector2(-CardX, -4), rt, ceiling);
        var gold = Card(middle, gold: true, new Vector2(CardX, -4), rt, ceiling);
        // The order of the cards is a rule: LoadRewardDisplay and UnlockReward take index 0 as
        // free and any other as gold.
        return rt.GameObject.AddComponent(new BattlePassSlot
        {
            view = view.GameObject, topView = top.GameObject, middleView = middle.GameObject, botView = bottom.GameObject,
            endLine = endLine.GameObject, endLineON = endLineOn.GameObject,
            milestone = milestone, milestoneUnlock = ScreenPictures.Get("Pass/stop"), milestoneLock = ScreenPictures.Get("Pass/stop_lock"),
            txtMilestone = number, slider = lit, carIcon = car.GameObject,
            battlePassRewardDisplays = [free, gold],
        });
    }

    /// <summary>
    /// Aspect is not kept, so the picture stretches to the full cell height and the road joins from
    /// cell to cell without gaps.
    /// </summary>
    private static void Road(RectTransform view) =>
        ScreenPictures.Place(view, "Pass/road", new Vector2(70, BattlePassScroller.CellHeight)).PreserveAspect = false;

    /// <summary>A reward card; <paramref name="row"/> is brought to the front when its gift list opens.</summary>
    public static BattlePassRewardDisplay Card(RectTransform parent, bool gold, Vector2 at, Transform row, RectTransform? ceiling = null)
    {
        var size = new Vector2(CardWidth, CardHeight);
        var rt = UiBuild.Rect(parent, gold ? "Gold" : "Free", size, position: at);
        // Placed before the back, so only the 35 by which it is larger on each side shows as a
        // rim.
        var highlight = ScreenPictures.Place(rt, "Pass/cell_glow", size + new Vector2(70, 70));
        highlight.PreserveAspect = false;
        var back = ScreenPictures.Place(rt, gold ? "Pass/cell_gold" : "Pass/cell_free", size);
        back.PreserveAspect = false;
        back.RaycastTarget = true;

        var single = UiBuild.Rect(rt, "Reward", new Vector2(220, 200), position: new Vector2(0, 14));
        var glow = ScreenPictures.Place(single, RewardIcons.Glow, new Vector2(190, 190), position: new Vector2(0, 16));
        var icon = ScreenPictures.Place(single, "Icons/coin", new Vector2(110, 110), position: new Vector2(0, 22));
        var value = UiBuild.Title(UiBuild.Rect(single, "Value", new Vector2(220, 56), new Vector2(0.5f, 0), new Vector2(0, 26)), "", 44);
        value.WordWrap = false;
        var icons = BattlePassManager.Instance?.iconRewardDisplay ?? new Events.EventIconRewardDisplay();
        // The position in this list is the reward index, and the glow list is made from it to keep
        // the same positions: a glow up to and including HammerPosition, null after it.
        var byIndex = Enumerable.Range(0, icons.eventIcons.Length).Select(icons.GetIcon).ToList();
        var cellGlow = ScreenPictures.Get(RewardIcons.Glow);
        var defaultDisplay = single.GameObject.AddComponent(new DefaultRewardDisplay
        {
            icon = icon, glow = glow, txtValue = value, arrayIcon = byIndex,
            arrayGlow = byIndex.Select((_, i) => i <= DefaultRewardDisplay.HammerPosition ? cellGlow : null).ToList<Sprite?>(),
            hammerIcon = ScreenPictures.Get("Icons/booster_hammer"),
        });

        // Shares the card's area with the single reward; LoadRewardData shows the gift when the
        // level has more than one reward type.
        var box = GiftBox(rt, gold, row, byIndex, ceiling);

        var collected = UiBuild.Fill(rt, "Collected");
        // A quarter-opaque white veil over the reward. It takes no touches, so it does not block
        // what lies under it.
        UiBuild.Flat(collected, new Color(1, 1, 1, 0.25f), takesTouches: false);
        // in the corner, where the lock was, so the reward stays readable
        var tick = ScreenPictures.Place(collected, "Pass/tick", new Vector2(84, 84), new Vector2(1, 1), new Vector2(-40, -40));
        // Centred 6 above the card's lower edge and 58 tall, so it hangs 23 below the card.
        var tag = UiBuild.Rect(rt, "Claim", new Vector2(190, 58), new Vector2(0.5f, 0), new Vector2(0, 6));
        UiBuild.Picture(tag, UiKit.Button("green"));
        UiBuild.Title(UiBuild.Rect(tag, "Text", new Vector2(170, 50)), "Claim", 34);
        var lockIcon = ScreenPictures.Place(rt, gold ? "Pass/lock" : "Pass/lock_free", new Vector2(60, 72), new Vector2(1, 1), new Vector2(-36, -40));

        var effect = UiBuild.Rect(rt, "Rising", new Vector2(280, 90), position: new Vector2(0, 40));
        var group = effect.GameObject.AddComponent<CanvasGroup>();
        // ToList makes the images now and once; a lazy sequence would make new ones each time it
        // was walked.
        var images = Enumerable.Range(0, RewardEffectDisplay.MaxIcons).Select(i =>
        {
            var image = ScreenPictures.Place(effect, "Icons/coin", new Vector2(RisingIcon, RisingIcon));
            image.RaycastTarget = false;
            return image;
        }).ToList();
        effect.GameObject.SetActive(false);

        // The initialiser sets btnClick before the component is added, so Awake finds the button
        // to listen to. The lock pictures must stay in the order free, gold, because LoadData
        // picks them by index.
        var card = rt.GameObject.AddComponent(new BattlePassRewardDisplay
        {
            btnClick = rt.GameObject.AddComponent<Button>(), background = back,
            collectedBG = ScreenPictures.Get("Pass/cell_claimed"), normalBG = ScreenPictures.Get("Pass/cell_free"), goldPassBG = ScreenPictures.Get("Pass/cell_gold"),
            defaultRewardDisplay = defaultDisplay, boxRewardDisplay = box, lockIcon = lockIcon,
            lockIcons = [ScreenPictures.Get("Pass/lock_free"), ScreenPictures.Get("Pass/lock")],
            highlight = highlight.GameObject, collected = collected.GameObject, tick = tick.GameObject, collectTag = tag.GameObject,
            rewardEffectDisplay = new RewardEffectDisplay { parent = group, images = images, spacing = RisingIcon - 4 },
            // over the card itself, so the rows around it never cover it
            message = ToolTipMessage.Build(rt, new Vector2(CardWidth + 30, 200), new Vector2(0, 10)),
            ceiling = ceiling, raise = row,
        });
        return card;
    }

    /// <summary>The gift box and its bubble, which opens above the card and toward the track's middle.</summary>
    private static BoxRewardDisplay GiftBox(RectTransform card, bool gold, Transform row, List<Sprite?> icons, RectTransform? ceiling)
    {
        var rt = UiBuild.Rect(card, "Gift", new Vector2(CardWidth, CardHeight));
        var box = ScreenPictures.Place(rt, "Pass/gift", new Vector2(150, 150), position: new Vector2(0, 18));
        box.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        // Used as both anchor and pivot. A gold card, right of the road, lines up the bubble's
        // right edge with its own, so a wider bubble grows left; a free card mirrors this.
        var side = gold ? 1f : 0f;
        var bubble = UiBuild.Rect(rt, "ToolTip", new Vector2(300, 180), new Vector2(side, 1), new Vector2(0, -BoxRewardDisplay.Overlap));
        // With the pivot at the bottom, a taller bubble grows upward and its lower edge stays put
        // on the card.
        bubble.Pivot = new Vector2(side, 0);
        var back = UiBuild.Picture(bubble, UiKit.Tooltip);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        // Measured from the bubble's aligned corner, half a card (150) inward, so the tail stays
        // over the card's centre whatever the bubble's width.
        var tail = UiBuild.Rect(bubble, "Tail", new Vector2(56, 36), new Vector2(side, 0), new Vector2(gold ? -CardWidth / 2 : CardWidth / 2, -BoxRewardDisplay.TailOut));
        UiBuild.Picture(tail, UiKit.TooltipTail);
        var cells = UiBuild.Rect(bubble, "Cells", Vector2.Zero);
        var list = ListOn(bubble.GameObject, cells, icons, 96, perRow: 4);
        list.bubble = bubble;
        var message = bubble.GameObject.AddComponent<ToolTipMessage>();
        bubble.GameObject.SetActive(false);
        return rt.GameObject.AddComponent(new BoxRewardDisplay
        {
            btnShowTooltip = button, rewardTooltip = list, bubble = message, raise = row, ceiling = ceiling, tail = tail,
        });
    }

    /// <summary>A list of pass rewards on an object, its cells made under <paramref name="cells"/> as they are needed.</summary>
    public static BattlePassBoxRewardToolTip ListOn(GameObject owner, RectTransform cells, List<Sprite?> icons, float cellSize, int perRow)
    {
        // The step has the same factors as the size in RewardCell, so cells touch without
        // overlapping: 115.2 by 129.6 for a size of 96. Change both together.
        var list = owner.AddComponent(new BattlePassBoxRewardToolTip
        {
            icons = icons, hammerIcon = ScreenPictures.Get("Icons/booster_hammer"), perRow = perRow,
            cellStep = new Vector2(cellSize * 1.2f, cellSize * 1.35f),
        });
        // Set after the list exists because the factory reads its count at each call, which
        // numbers the new cell by how many the list holds then.
        list.make = () => RewardCell(cells, list.rewardDisplays.Count, cellSize);
        return list;
    }

    /// <summary>The pass's reward list with every reward index's picture.</summary>
    public static BattlePassBoxRewardToolTip List(RectTransform parent, float cellSize, int perRow)
    {
        var icons = BattlePassManager.Instance?.iconRewardDisplay ?? new Events.EventIconRewardDisplay();
        // Here the parent is both the list's owner and the holder of its cells, unlike the gift
        // bubble, which keeps its cells in a child.
        return ListOn(parent.GameObject, parent, Enumerable.Range(0, icons.eventIcons.Length).Select(icons.GetIcon).ToList(), cellSize, perRow);
    }

    private static RewardDisplay RewardCell(RectTransform parent, int i, float size)
    {
        var rt = UiBuild.Rect(parent, "Reward" + i, new Vector2(size * 1.2f, size * 1.35f));
        var icon = ScreenPictures.Place(rt, "Icons/coin", new Vector2(size, size), position: new Vector2(0, size * 0.16f));
        icon.RaycastTarget = false;
        // The count overlaps the foot of the picture and is wider than the cell (1.4 against 1.2
        // of the size); without wrapping, a long count stays on one line.
        var value = UiBuild.Title(UiBuild.Rect(rt, "Value", new Vector2(size * 1.4f, size * 0.46f), new Vector2(0.5f, 0), new Vector2(0, size * 0.2f)), "", size * 0.4f);
        value.WordWrap = false;
        return rt.GameObject.AddComponent(new RewardDisplay { dayRewardView = new DayRewardView { icon = icon, txtValue = value } });
    }
}
