using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>One reward of an event level: its icon, its amount (minutes shown as time) and the mark of a timed reward.</summary>
public sealed class OneRewardDisplay : Component
{
    public Image? icon;
    public Label? txtValue;
    public GameObject? unlimitIcon;

    /// <summary>A cell of the given side, the amount under the icon.</summary>
    public static OneRewardDisplay Build(Transform parent, string name, float cellSize)
    {
        var cell = UiBuild.Rect(parent, name, new Vector2(cellSize, cellSize + 40));
        var icon = ScreenPictures.Place(cell, "Icons/coin", new Vector2(cellSize * 0.8f, cellSize * 0.8f), position: new Vector2(0, 16));
        var value = UiBuild.Title(UiBuild.Rect(cell, "Value", new Vector2(cellSize + 30, 40), new Vector2(0.5f, 0), new Vector2(0, 18)), "", cellSize * 0.34f);
        value.WordWrap = false;
        // the timed rewards' mark, large enough to read on a small cell
        var unlimit = ScreenPictures.Place(cell, "Icons/life_unlimited", new Vector2(cellSize * 0.48f, cellSize * 0.48f), new Vector2(1, 1), new Vector2(-cellSize * 0.2f, -cellSize * 0.22f)).GameObject;
        return cell.GameObject.AddComponent(new OneRewardDisplay { icon = icon, txtValue = value, unlimitIcon = unlimit });
    }

    /// <summary>
    /// A row of the given height: the icon and, beside it, the amount, the pair centred however long the amount
    /// reads (the home button's view of the next level's reward).
    /// </summary>
    public static OneRewardDisplay BuildRow(Transform parent, string name, Vector2 size, float textSize)
    {
        var row = UiBuild.Rect(parent, name, size);
        var side = size.Y;
        var icon = ScreenPictures.Place(row, "Icons/coin", new Vector2(side, side));
        icon.GameObject.AddComponent(new LayoutElement { PreferredWidth = side, PreferredHeight = side });
        var unlimit = ScreenPictures.Place(icon.Transform, "Icons/life_unlimited", new Vector2(side * 0.45f, side * 0.45f), new Vector2(1, 1), new Vector2(-side * 0.1f, -side * 0.1f)).GameObject;
        var value = UiBuild.Title(UiBuild.Rect(row, "Value", new Vector2(size.X - side, side)), "", textSize);
        value.WordWrap = false;
        row.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = 4, ControlChildWidth = true });
        return row.GameObject.AddComponent(new OneRewardDisplay { icon = icon, txtValue = value, unlimitIcon = unlimit });
    }

    public void UpdateView(EventRewardData line)
    {
        if (icon is not null)
            icon.Sprite = RewardIcons.For(new ResourcesData { rewardType = line.rewardType, boosterType = line.boosterType, value = line.value }) ?? icon.Sprite;
        if (txtValue is not null) txtValue.Text = UtilityManager.ConvertRewardValue(line.rewardType, line.value);
        unlimitIcon?.SetActive(line.rewardType is RewardType.UnlimitX2Reward or RewardType.UnlimitUndo);
    }
}
