using System.Globalization;
using Pinwood.Economy;
using Pinwood.Puzzle;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// One row of an event's reward table: the level it pays for, the items that level needs from its start, and
/// nine counts separated by "," for the reward slots (coins, tickets, the four boosters, then minutes of
/// unlimited lives, of doubled rewards and of unlimited undo).
/// </summary>
public sealed class EventRewardConfig
{
    /// <summary>The number of counts a rewards text holds.</summary>
    public const int SlotCount = 9;

    public int level;
    public int target;
    public string rewards = "";

    private static readonly BoosterType[] SlotBoosters = [BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip];

    /// <summary>The row's rewards in slot order, one line per slot whose count is above 0.</summary>
    public List<EventRewardData> GetEventRewardData()
    {
        var lines = new List<EventRewardData>();
        if (!TryReadCounts(rewards, out var counts)) return lines;
        for (var i = 0; i < counts.Length; i++)
        {
            if (counts[i] > 0) lines.Add(new EventRewardData(GetRewardType(i), GetBoosterType(i), counts[i]));
        }
        return lines;
    }

    public static RewardType GetRewardType(int index) => index switch
    {
        0 => RewardType.Coin,
        1 => RewardType.Ticket,
        >= 2 and <= 5 => RewardType.Booster,
        6 => RewardType.LiveUnlimit,
        7 => RewardType.UnlimitX2Reward,
        8 => RewardType.UnlimitUndo,
        _ => RewardType.None,
    };

    public static BoosterType GetBoosterType(int index) => index is >= 2 and <= 5 ? SlotBoosters[index - 2] : BoosterType.None;

    /// <summary>Reads a rewards text: exactly nine whole numbers separated by ","; false for anything else.</summary>
    public static bool TryReadCounts(string? text, out int[] counts)
    {
        counts = [];
        if (text is null) return false;
        var parts = text.Split(',');
        if (parts.Length != SlotCount) return false;
        var read = new int[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            if (!int.TryParse(parts[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out read[i])) return false;
        }
        counts = read;
        return true;
    }
}
