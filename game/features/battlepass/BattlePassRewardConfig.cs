using System.Globalization;

namespace Pinwood.Features;

/// <summary>
/// One row of the pass's reward table: the screws its level costs and its free and gold rewards, each a list
/// of counts by reward index separated by commas ("50,1,0,0,0,0,30" is 50 coins, 1 ticket, 30 minutes).
/// </summary>
public sealed class BattlePassRewardConfig
{
    public int level;
    public int screw;
    public string rewardsFree = "";
    public string rewardsGoldPass = "";

    public int[] GetFreeReward() => ParseList(rewardsFree);
    public int[] GetGoldPassReward() => ParseList(rewardsGoldPass);

    /// <summary>Index → count for every count above 0, in index order.</summary>
    public static Dictionary<int, int> GetRewardDictionary(int[] counts)
    {
        var map = new Dictionary<int, int>();
        for (var i = 0; i < counts.Length; i++)
            if (counts[i] > 0) map[i] = counts[i];
        return map;
    }

    /// <summary>The reward indexes whose count is above 0, in index order.</summary>
    public static List<int> GetRewardTypes(int[] counts) => GetRewardDictionary(counts).Keys.ToList();

    public static int GetRewardCount(int[] counts) => counts.Count(c => c > 0);

    public static bool IsEmptyReward(int[] counts) => GetRewardCount(counts) == 0;

    /// <summary>Grants the free rewards of the row, in index order.</summary>
    public void AddFreeRewardToInventory() => Grant(GetFreeReward());

    /// <summary>Grants the gold rewards of the row, in index order.</summary>
    public void AddGoldPassRewardToInventory() => Grant(GetGoldPassReward());

    private static void Grant(int[] counts)
    {
        foreach (var (index, count) in GetRewardDictionary(counts)) BattlePassRewardGrant.AddRewardToInventory(index, count);
    }

    /// <summary>
    /// The counts of a list. A list whose items are not all decimal integers throws <see cref="FormatException"/>;
    /// the table is checked item by item when it loads, so a row in play always reads.
    /// </summary>
    public static int[] ParseList(string? list)
    {
        if (list is null) throw new FormatException("the reward list is missing");
        if (list.Trim().Length == 0) return [];
        return list.Split(',').Select(item => int.TryParse(item.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"the reward list item '{item}' is not a whole number")).ToArray();
    }
}
