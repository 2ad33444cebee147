using System.Text.Json;
using System.Text.Json.Nodes;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>
/// The screw pass's count while the pass itself is not in the game: a won level's screws are added to
/// "currentScrew" and its won levels to "levelCompleted" of the pass's saved document
/// ("KeyUtils.PlayerBattlePassData"), leaving every other entry of that document as it is. It is open under
/// the pass's remote unlock rule.
/// </summary>
public sealed class SavedScrewPass : IScrewPass
{
    public const string ScrewKey = "currentScrew", LevelsKey = "levelCompleted";

    private int levelsWaiting;

    public int valueScrewAdd { get; private set; }

    public bool IsUnlockBattlePass() => PrefInfo.IsUnlockBattlePass();

    public void AddLevelCompleted() => levelsWaiting++;

    public void AddScrew(int value, string itemCostCenter, string boosterCostCenter)
    {
        if (!IsUnlockBattlePass()) return;
        valueScrewAdd = value;
        var doc = Read();
        doc[ScrewKey] = Number(doc, ScrewKey) + Math.Max(0, value);
        doc[LevelsKey] = Number(doc, LevelsKey) + levelsWaiting;
        levelsWaiting = 0;
        Prefs.SetString(KeyUtils.PlayerBattlePassData, doc.ToJsonString());
    }

    /// <summary>The screws held in the saved document.</summary>
    public static int SavedScrews() => Number(Read(), ScrewKey);

    /// <summary>The won levels held in the saved document.</summary>
    public static int SavedLevels() => Number(Read(), LevelsKey);

    /// <summary>The saved document; one that does not read is kept aside under its key + ".Broken" and started again.</summary>
    private static JsonObject Read()
    {
        var key = KeyUtils.PlayerBattlePassData;
        if (!Prefs.HasKey(key)) return new JsonObject();
        var text = Prefs.GetString(key);
        try
        {
            if (JsonNode.Parse(text) is JsonObject doc) return doc;
        }
        catch (JsonException) { }
        Logger.LogError("The screw pass's saved record does not read; it is kept aside and started again");
        Prefs.SetString(key + ".Broken", text);
        return new JsonObject();
    }

    private static int Number(JsonObject doc, string key)
    {
        try { return doc[key] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0; }
        catch (InvalidOperationException) { return 0; }
    }
}
