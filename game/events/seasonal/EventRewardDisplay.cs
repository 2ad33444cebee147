using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// One reward level's rewards in a row: each an icon with its amount (minutes shown as time), the timed ones
/// marked. At the event's last level the row stays hidden.
/// </summary>
public sealed class EventRewardDisplay : Component
{
    public readonly List<(Image icon, Label value, GameObject unlimit)> cells = new();

    public static EventRewardDisplay Build(Transform parent, string name, float cellSize, Vector2 position)
    {
        var size = new Vector2(cellSize * EventRewardConfig.SlotCount, cellSize + 40);
        var rt = UiBuild.Rect(parent, name, size, new Vector2(0.5f, 0.5f), position);
        var display = rt.GameObject.AddComponent(new EventRewardDisplay());
        for (var i = 0; i < EventRewardConfig.SlotCount; i++)
        {
            var cell = UiBuild.Rect(rt, "Reward" + i, new Vector2(cellSize, cellSize + 40));
            var icon = ScreenPictures.Place(cell, "Icons/coin", new Vector2(cellSize * 0.8f, cellSize * 0.8f), position: new Vector2(0, 16));
            var value = UiBuild.Title(UiBuild.Rect(cell, "Value", new Vector2(cellSize + 30, 40), new Vector2(0.5f, 0), new Vector2(0, 18)), "", cellSize * 0.34f);
            value.WordWrap = false;
            var unlimit = ScreenPictures.Place(cell, "Icons/life_unlimited", new Vector2(cellSize * 0.36f, cellSize * 0.36f), new Vector2(1, 1), new Vector2(-cellSize * 0.18f, -cellSize * 0.18f)).GameObject;
            display.cells.Add((icon, value, unlimit));
        }
        rt.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = 8 });
        return display;
    }

    /// <summary>Shows the level's rewards, or nothing at the event's last level.</summary>
    public void SetupViewReward(IReadOnlyList<EventRewardData> lines)
    {
        var shown = lines.Count > 0 && !HalloweenManager.IsMaxLevel();
        GameObject.SetActive(shown);
        for (var i = 0; i < cells.Count; i++)
        {
            var (icon, value, unlimit) = cells[i];
            var on = shown && i < lines.Count;
            icon.Transform.Parent!.GameObject.SetActive(on);
            if (!on) continue;
            var line = lines[i];
            icon.Sprite = RewardIcons.For(new ResourcesData { rewardType = line.rewardType, boosterType = line.boosterType, value = line.value }) ?? icon.Sprite;
            value.Text = UtilityManager.ConvertRewardValue(line.rewardType, line.value);
            unlimit.SetActive(line.rewardType is RewardType.UnlimitX2Reward or RewardType.UnlimitUndo);
        }
    }
}
