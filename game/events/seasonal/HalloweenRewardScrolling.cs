using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The event's list of reward levels, from the highest at the top down to level 1: each row shows its level,
/// its rewards while still ahead, a lock on later levels, a glow on the next one and a tick on those reached.
/// </summary>
public sealed class HalloweenRewardScrolling : Component
{
    public RectTransform? content, viewport;
    public Func<int, HalloweenMilestoneRewardDisplay>? makeCell;
    public readonly List<HalloweenMilestoneRewardDisplay> cells = new();
    public float childHeight;
    public int levelCurrent, rewardCount;

    /// <summary>Fills the rows for the levels reached and opens the list at them.</summary>
    public void LoadData(int levelCurrent, int rewardCount)
    {
        this.levelCurrent = levelCurrent;
        this.rewardCount = rewardCount;
        while (cells.Count < rewardCount && makeCell is not null) cells.Add(makeCell(cells.Count));
        var table = HalloweenManager.Table;
        for (var d = 0; d < cells.Count; d++)
        {
            var on = d < rewardCount;
            cells[d].GameObject.SetActive(on);
            if (!on) continue;
            var config = EventMileRewardDataConfig.At(d, levelCurrent, rewardCount);
            cells[d].UploadView(levelCurrent, config, table.GetEventRewardConfig(config.level).GetEventRewardData());
        }
        if (content is null) return;
        content.SizeDelta = new Vector2(content.SizeDelta.X, childHeight * rewardCount);
        content.AnchoredPosition = new Vector2(0, JumpOffset(levelCurrent, rewardCount, childHeight, viewport?.Rect.Height ?? 0));
    }

    /// <summary>How far the list scrolls to open at the levels reached, kept inside the list.</summary>
    public static float JumpOffset(int levelCurrent, int rewardCount, float childHeight, float viewportHeight)
    {
        var most = Math.Max(0, childHeight * rewardCount - viewportHeight);
        return Math.Clamp(childHeight * (rewardCount - levelCurrent), 0, most);
    }
}
