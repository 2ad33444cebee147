using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>The progression level and the win gift box's progress.</summary>
public sealed class PlayerLevelData
{
    private LevelDataSave levelDataSave = new();

    public PlayerLevelData() => Load();

    /// <summary>No level number is higher (a guard against a damaged count, far beyond any level that ships).</summary>
    public const int MaxLevel = 1_000_000;

    public void Load() => levelDataSave = SavedDocument.Load(KeyUtils.PlayerLevelData, Defaults, Repair);

    /// <summary>
    /// A new player starts at level 1. When the record is lost or damaged while the player's other keys are
    /// intact, the level comes from those (the level last started, the highest won), so a returning player
    /// is never sent back.
    /// </summary>
    private static LevelDataSave Defaults() => new() { levelCurrent = KnownLevel(), levelPassProgress = 0 };

    private static int KnownLevel()
    {
        var started = Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);
        var won = Prefs.GetInt(KeyUtils.PlayerLevelCompleted);
        return Math.Clamp(Math.Max(started, won < MaxLevel ? won + 1 : MaxLevel), 1, MaxLevel);
    }

    private static void Repair(LevelDataSave d, List<string> fixes)
    {
        if (d.levelCurrent is < 1 or > MaxLevel)
        {
            var known = KnownLevel();
            fixes.Add($"levelCurrent {d.levelCurrent} is outside 1 to {MaxLevel}; {known} is used");
            d.levelCurrent = known;
        }
        d.levelPassProgress = InRange.Check(d.levelPassProgress, 0, 100, nameof(d.levelPassProgress), fixes);
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerLevelData, levelDataSave);

    public int GetLevelCurrent() => levelDataSave.levelCurrent;

    public void AddLevelCompleted() { levelDataSave.levelCurrent += 1; Save(); }

    public void SetLevelCurrent(int levelID) { levelDataSave.levelCurrent = levelID; Save(); }

    public int GetLevelPassProgress() => levelDataSave.levelPassProgress;

    public void AddLevelPassProgress(int n) { levelDataSave.levelPassProgress += n; Save(); }

    /// <summary>True while the gift box is full and its gift not yet taken.</summary>
    public bool IsLevelPassProgressFull() => levelDataSave.levelPassProgress >= 100;

    /// <summary>The full box's gift has been given: the progress starts again from 0 (any excess is dropped).</summary>
    public void TakeLevelPassGift()
    {
        if (!IsLevelPassProgressFull()) return;
        levelDataSave.levelPassProgress = 0;
        Save();
    }

    /// <summary>True once the gift box is full; the progress then starts again from 0 (any excess is dropped).</summary>
    public bool IsFullLevelPassProgress()
    {
        if (!IsLevelPassProgressFull()) return false;
        TakeLevelPassGift();
        return true;
    }
}
