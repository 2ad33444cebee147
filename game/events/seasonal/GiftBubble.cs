using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The one reward bubble of a screen's event gifts (the home button's, the event window's header and level
/// rows): a <see cref="RewardToolTip"/> that pops up at the tapped gift with a cell per reward, moves to the
/// next gift tapped and folds away by itself. It stands over everything it belongs to, so no row or list edge
/// covers it; above the gift, below it when the screen has no room above, or on its left for a gift at the
/// screen's right edge.
/// </summary>
public sealed class GiftBubble : Component
{
    public RewardToolTip? tip;
    public OneRewardDisplay[] cells = [];
    public RectTransform? tail;

    /// <summary>The area the bubble stays inside (the window's body); the whole picture when none.</summary>
    public RectTransform? keepInside;

    /// <summary>The gift the bubble shows now, or last showed.</summary>
    public GiftRewardDisplay? ShownFor { get; private set; }

    private float cellSize;
    private (Vector2 size, Vector2 tailAt, float tailTurn) pending;

    // the bubble's room around its cells, the gap between cells, and how far the tail stands out of its side
    private const float Margin = 30, CellGap = 8, TailReach = 22, Gap = 8;

    // the tail's centre stands this far out of the bubble's side (half of it tucked under the rim)
    private const float TailTuck = 4;

    public static GiftBubble Build(Transform parent, float cellSize, int cells = EventRewardConfig.SlotCount)
    {
        var rt = UiBuild.Rect(parent, "GiftBubble", new Vector2(cellSize * 2 + Margin * 2, cellSize + 100));
        var picture = rt.GameObject.AddComponent<Image>();
        picture.Sprite = UiKit.Get(UiKit.Tooltip);
        picture.Type = ImageType.Sliced;
        picture.RaycastTarget = false;
        var tail = UiBuild.Rect(rt, "Tail", new Vector2(56, 36), new Vector2(0.5f, 0f), new Vector2(0, -4));
        UiBuild.Picture(tail, UiKit.TooltipTail);
        var row = UiBuild.Fill(rt, "Cells");
        row.Stretch(Margin, 24, Margin, 20);
        var views = Enumerable.Range(0, cells).Select(i => OneRewardDisplay.Build(row, "Reward" + i, cellSize)).ToArray();
        row.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = CellGap });
        // the bubble's cells are reward cells whose icon and amount are the event view's own
        var displays = views.Select(v => v.GameObject.AddComponent(new RewardDisplay { dayRewardView = new DayRewardView { icon = v.icon, txtValue = v.txtValue } })).ToList();
        var tip = rt.GameObject.AddComponent(new RewardToolTip { rewardDisplays = displays });
        var bubble = rt.GameObject.AddComponent(new GiftBubble { tip = tip, cells = views, tail = tail, cellSize = cellSize });
        tip.Loaded = bubble.Finish;
        rt.GameObject.SetActive(false);
        return bubble;
    }

    /// <summary>True while the bubble is up at this gift.</summary>
    public bool IsShowing(GiftRewardDisplay gift) => ShownFor == gift && tip is { isShowing: true };

    /// <summary>Pops the bubble up at the gift with its rewards; from another gift it folds and comes up here.</summary>
    public void ShowAt(GiftRewardDisplay gift)
    {
        if (tip is null || Transform is not RectTransform bubble || bubble.Parent is not RectTransform parent || gift.Transform is not RectTransform at) return;
        ShownFor = gift;
        var lines = gift.Lines;
        // picture pixels per unit of the bubble's own size
        var scale = parent.Size.X > 0 ? parent.PictureRect.Width / parent.Size.X : 1f;
        var size = new Vector2(Math.Min(lines.Count, cells.Length) * (cellSize + CellGap) - CellGap + Margin * 2, bubble.SizeDelta.Y);
        var shown = size * scale;
        var g = at.PictureRect;
        var area = keepInside?.PictureRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        Vector2 centre;
        Vector2 tailAt;
        float turn;
        if (gift.popsLeft)
        {
            centre = new Vector2(g.X - (TailReach + Gap) * scale - shown.X / 2, g.Center.Y);
            (tailAt, turn) = (new Vector2(size.X / 2 + TailTuck, 0), 90);
        }
        else
        {
            var above = g.Y - (TailReach + Gap) * scale - shown.Y >= area.Y;
            var y = above ? g.Y - (TailReach + Gap) * scale - shown.Y / 2 : g.YMax + (TailReach + Gap) * scale + shown.Y / 2;
            var x = Math.Clamp(g.Center.X, area.X + shown.X / 2, Math.Max(area.X + shown.X / 2, area.XMax - shown.X / 2));
            centre = new Vector2(x, y);
            // the tail points at the gift even where the bubble slid sideways to stay inside the area
            var tailX = (g.Center.X - x) / scale;
            (tailAt, turn) = above ? (new Vector2(tailX, -size.Y / 2 - TailTuck), 0) : (new Vector2(tailX, size.Y / 2 + TailTuck), 180);
        }
        pending = (size, tailAt, turn);
        bubble.SetAsLastSibling();
        tip.Show(0, lines.Select(l => new ResourcesData { rewardType = l.rewardType, boosterType = l.boosterType, value = l.value }).ToList(), new Vector3(centre.X, Screen.Height - centre.Y, 0)); // the world runs up, the picture down
    }

    /// <summary>Folds the bubble away at once when it shows this gift (the gift's view is filled anew).</summary>
    public void HideAtOnce(GiftRewardDisplay gift)
    {
        if (ShownFor == gift) tip?.HideAtOnce();
    }

    // the cells show the event's own icons and wording (timed rewards as time, with their mark), and the
    // bubble takes the width of its rewards with its tail turned to the gift
    private void Finish(IReadOnlyList<ResourcesData> lines)
    {
        for (var i = 0; i < Math.Min(lines.Count, cells.Length); i++)
            cells[i].UpdateView(new EventRewardData(lines[i].rewardType, lines[i].boosterType, lines[i].value));
        if (Transform is RectTransform bubble) bubble.SizeDelta = pending.size;
        if (tail is null) return;
        tail.Place(new Vector2(0.5f), pending.tailAt, tail.SizeDelta);
        tail.LocalRotation = pending.tailTurn;
    }
}
