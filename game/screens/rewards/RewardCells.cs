using Pinwood.Economy;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Fills reward cells from reward lines, the same way in every window that lists rewards.</summary>
public static class RewardCells
{
    /// <summary>
    /// Switches every cell off, then shows line i in cell i; a line of a kind no cell can show is logged and left
    /// out, and when there are more lines than cells, more cells are made (or, with no way to make one, the rest is
    /// logged). Gives the lines shown.
    /// </summary>
    public static List<ResourcesData> Fill(List<RewardDisplay> cells, IEnumerable<ResourcesData?>? lines, Func<RewardDisplay>? make)
    {
        foreach (var c in cells) c.GameObject.SetActive(false);
        var shown = new List<ResourcesData>();
        foreach (var line in lines ?? [])
        {
            if (line is null) continue;
            var icon = RewardIcons.For(line);
            if (line.rewardType == RewardType.None || icon is null && line.rewardType != RewardType.Skin)
            {
                Logger.LogError($"A reward of kind {line.rewardType} has nothing to show it with; it is left out of the window");
                continue;
            }
            if (shown.Count == cells.Count)
            {
                if (make is null)
                {
                    Logger.LogError($"The window has {cells.Count} reward cells and more rewards than that; the rest are not shown");
                    break;
                }
                cells.Add(make());
            }
            cells[shown.Count].LoadData(icon, RewardIcons.GlowOf(line.rewardType), line.rewardType, line.value);
            shown.Add(line);
        }
        return shown;
    }

    /// <summary>The coin and ticket bars count up to the already granted amounts, once per such line.</summary>
    public static void CountUp(IEnumerable<ResourcesData> lines)
    {
        foreach (var line in lines)
        {
            if (line.rewardType == RewardType.Coin) MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, null);
            else if (line.rewardType == RewardType.Ticket) MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateTicketText, null);
        }
    }
}
