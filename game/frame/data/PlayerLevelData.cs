namespace Pinwood.Frame.Data;

/// <summary>The progression level and the win gift box's progress.</summary>
public sealed class PlayerLevelData
{
    private LevelDataSave levelDataSave = new();

    public PlayerLevelData() => Load();

    public void Load()
    {
        var stored = SavedDocument.Load<LevelDataSave>(KeyUtils.PlayerLevelData);
        if (stored is not null) { levelDataSave = stored; return; }
        levelDataSave = new LevelDataSave { levelCurrent = 1, levelPassProgress = 0 };
        Save();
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
