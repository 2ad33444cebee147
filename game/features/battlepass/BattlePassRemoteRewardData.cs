using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Features;

/// <summary>
/// The pass's reward table, one row per pass level. The remote table stored under its key replaces the
/// built-in one; a stored table that does not read (not a document, no rows, a row whose lists are not whole
/// numbers, a negative cost) is set aside for the built-in one with one log line, so the pass always has rows.
/// </summary>
public sealed class BattlePassRemoteRewardData
{
    public BattlePassRewardConfig[] data = [];

    /// <summary>The first row for the level; a level without a row is served by the last row.</summary>
    public BattlePassRewardConfig GetBattlePassRewardConfig(int level) =>
        data.FirstOrDefault(r => r.level == level) ?? data[^1];

    /// <summary>The table in play: the stored remote one when it reads, else the built-in one.</summary>
    public static BattlePassRemoteRewardData Load()
    {
        if (!Prefs.HasKey(KeyUtils.RemoteBattlePassReward)) return BuiltIn();
        var text = Prefs.GetString(KeyUtils.RemoteBattlePassReward);
        if (TryParse(text, out var table, out var error)) return table!;
        Logger.LogError($"The pass's remote reward table {error}; the built-in table is used");
        return BuiltIn();
    }

    /// <summary>The built-in table.</summary>
    public static BattlePassRemoteRewardData BuiltIn()
    {
        if (TryParse(BattlePassDefaultTable.Text, out var table, out var error)) return table!;
        throw new InvalidOperationException("The built-in pass reward table " + error);
    }

    /// <summary>Reads a table and checks every row, so that no look-up fails later.</summary>
    public static bool TryParse(string text, out BattlePassRemoteRewardData? table, out string error)
    {
        table = null;
        if (!JsonFormat.TryDeserialize<BattlePassRemoteRewardData>(text, out var read, out error))
        {
            error = "does not read: " + error;
            return false;
        }
        if (read!.data is not { Length: > 0 } rows || rows.Any(r => r is null))
        {
            error = "has no rows";
            return false;
        }
        foreach (var row in rows)
        {
            try
            {
                row.GetFreeReward();
                row.GetGoldPassReward();
            }
            catch (FormatException e)
            {
                error = $"has a row for level {row.level} that does not read: {e.Message}";
                return false;
            }
            if (row.screw < 0)
            {
                error = $"has a negative cost at level {row.level}";
                return false;
            }
        }
        table = read;
        return true;
    }
}
