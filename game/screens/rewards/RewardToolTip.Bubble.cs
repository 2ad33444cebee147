using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>The bubble as a window builds it: a row of reward cells over a tail, and what it stands over.</summary>
public sealed partial class RewardToolTip
{
    private const float Margin = 26, CellSize = 110, CellGap = 12, ValueHeight = 44, TextHeight = 64, TailReach = 30, TailTuck = 4;

    private RectTransform? tail;

    /// <summary>
    /// A hidden bubble with room for <paramref name="cells"/> rewards in <paramref name="parent"/>, drawn over what
    /// the parent held before it; with a line of text over the cells when <paramref name="withText"/>.
    /// </summary>
    public static RewardToolTip Build(RectTransform parent, int cells, bool withText)
    {
        var rt = UiBuild.Rect(parent, "RewardToolTip", new Vector2(Width(cells), Height(withText)));
        var tail = BubblePlace.Frame(rt);
        var tip = rt.GameObject.AddComponent(new RewardToolTip { tail = tail });
        if (withText)
        {
            var line = UiBuild.Rect(rt, "Text", new Vector2(0, TextHeight), new Vector2(0.5f, 1f), new Vector2(0, -Margin - TextHeight / 2 + 8));
            line.AnchorMin = new Vector2(0, 1);
            line.AnchorMax = new Vector2(1, 1);
            line.SizeDelta = new Vector2(-2 * Margin, TextHeight);
            tip.txtContent = UiBuild.Text(line, "", 32);
        }
        var row = UiBuild.Rect(rt, "Cells", new Vector2(Width(cells) - 2 * Margin, CellSize + ValueHeight), new Vector2(0.5f, 0f), new Vector2(0, Margin + (CellSize + ValueHeight) / 2));
        for (var i = 0; i < cells; i++)
        {
            var cell = UiBuild.Rect(row, "Reward" + i, new Vector2(CellSize, CellSize + ValueHeight));
            var icon = ScreenPictures.Place(cell, "Icons/coin", new Vector2(CellSize * 0.8f, CellSize * 0.8f), new Vector2(0.5f, 1f), new Vector2(0, -CellSize / 2));
            var value = UiBuild.Title(UiBuild.Rect(cell, "Value", new Vector2(CellSize + CellGap, ValueHeight), new Vector2(0.5f, 0f), new Vector2(0, ValueHeight / 2)), "", 34);
            tip.rewardDisplays.Add(cell.GameObject.AddComponent(new RewardDisplay { dayRewardView = new DayRewardView { icon = icon, txtValue = value } }));
        }
        row.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = CellGap });
        rt.GameObject.SetActive(false);
        return tip;
    }

    private static float Width(int cells) => Math.Max(1, cells) * (CellSize + CellGap) - CellGap + 2 * Margin;

    private static float Height(bool withText) => CellSize + ValueHeight + Margin * 2 + (withText ? TextHeight : 0);

    /// <summary>
    /// Pops the bubble up over <paramref name="at"/> (under it when the screen has no room above), as wide as its
    /// rewards, its tail turned to what was tapped.
    /// </summary>
    public void ShowAt(int dayCollected, IReadOnlyList<ResourcesData> lines, RectTransform at)
    {
        if (Transform is not RectTransform bubble || bubble.Parent is not RectTransform parent) return;
        var count = Math.Min(lines.Count, rewardDisplays.Count);
        var text = txtContent is not null;
        var width = text ? Math.Max(Width(count), 720) : Width(count);
        bubble.SizeDelta = new Vector2(width, Height(text));
        bubble.SetAsLastSibling();
        // picture pixels per unit of the bubble's own size
        var scale = parent.Size.X > 0 ? parent.PictureRect.Width / parent.Size.X : 1f;
        var (centre, tailAt, turn) = BubblePlace.AboveOrBelow(at.PictureRect, bubble.SizeDelta, scale, parent.PictureRect, TailReach, TailTuck);
        BubblePlace.PointTail(tail, tailAt, turn);
        Show(dayCollected, lines, new Vector3(centre.X, Screen.Height - centre.Y, 0)); // the world runs up, the picture down
    }
}
