using System.Text.Json;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// An event's reward table, rows in level order, read from {"data":[{"level":1,"target":20,"rewards":"..."}]}.
/// A table that does not read whole (bad JSON, no rows, a row without a whole-number level or target, a negative
/// target, or rewards that are not nine whole numbers) is not used: the built-in table stands in, so the event
/// never runs with half a table.
/// </summary>
public sealed class EventRewardRemoteConfig
{
    public EventRewardConfig[] data = [];

    private static string? lastRefused;

    /// <summary>The row of the level; the last row when no row carries it.</summary>
    public EventRewardConfig GetEventRewardConfig(int level) => data.FirstOrDefault(r => r.level == level) ?? data[^1];

    /// <summary>The items the last level needs: the bar's end once the last level is reached.</summary>
    public int GetTargetMaxLevel() => data[^1].target;

    public int RewardLength => data.Length;

    /// <summary>The table the text holds, or the built-in table when it does not read (logged once per text).</summary>
    public static EventRewardRemoteConfig Read(string? text)
    {
        if (TryParse(text, out var table, out var why)) return table;
        if (lastRefused != text)
        {
            lastRefused = text;
            Logger.LogError($"The seasonal event's reward table does not read ({why}); the built-in table is used");
        }
        return BuiltIn();
    }

    /// <summary>Parses a table text; false, with the reason, when any part of it is malformed.</summary>
    public static bool TryParse(string? text, out EventRewardRemoteConfig table, out string why)
    {
        table = new EventRewardRemoteConfig();
        why = "";
        if (string.IsNullOrWhiteSpace(text)) { why = "it is empty"; return false; }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("data", out var rows)
                || rows.ValueKind != JsonValueKind.Array)
            {
                why = "it has no \"data\" list";
                return false;
            }
            var read = new List<EventRewardConfig>();
            foreach (var row in rows.EnumerateArray())
            {
                if (ReadRow(row) is not { } r) { why = $"row {read.Count + 1} is malformed"; return false; }
                read.Add(r);
            }
            if (read.Count == 0) { why = "it has no rows"; return false; }
            table.data = [.. read];
            return true;
        }
        catch (JsonException e)
        {
            why = $"not JSON: {e.Message}";
            return false;
        }
    }

    private static EventRewardConfig? ReadRow(JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Object) return null;
        if (!row.TryGetProperty("level", out var level) || level.ValueKind != JsonValueKind.Number || !level.TryGetInt32(out var l)) return null;
        if (!row.TryGetProperty("target", out var target) || target.ValueKind != JsonValueKind.Number || !target.TryGetInt32(out var t) || t < 0) return null;
        if (!row.TryGetProperty("rewards", out var rewards) || rewards.ValueKind != JsonValueKind.String) return null;
        var text = rewards.GetString();
        if (!EventRewardConfig.TryReadCounts(text, out _)) return null;
        return new EventRewardConfig { level = l, target = t, rewards = text! };
    }

    /// <summary>The table the game ships with: fifteen levels, the targets growing as the run goes on.</summary>
    public static EventRewardRemoteConfig BuiltIn() => new()
    {
        data =
        [
            Row(1, 20, "50,0,0,0,0,0,0,0,0"),
            Row(2, 25, "0,0,1,0,1,0,0,0,0"),
            Row(3, 30, "100,0,0,0,0,0,15,0,0"),
            Row(4, 35, "0,1,0,1,0,0,0,0,0"),
            Row(5, 40, "150,0,0,0,0,0,0,30,0"),
            Row(6, 45, "0,0,1,1,1,0,0,0,0"),
            Row(7, 50, "200,0,0,0,0,0,30,0,0"),
            Row(8, 55, "0,1,0,0,0,1,0,0,15"),
            Row(9, 60, "250,0,1,1,0,0,0,0,0"),
            Row(10, 65, "0,2,0,0,0,0,0,30,0"),
            Row(11, 70, "300,0,0,0,1,1,0,0,0"),
            Row(12, 75, "0,0,2,2,0,0,60,0,0"),
            Row(13, 80, "400,1,0,0,0,0,0,0,30"),
            Row(14, 90, "0,0,1,1,1,1,0,60,0"),
            Row(15, 100, "1000,3,2,2,2,1,120,0,0"),
        ],
    };

    private static EventRewardConfig Row(int level, int target, string rewards) => new() { level = level, target = target, rewards = rewards };
}
