using System.Globalization;

namespace Pinwood.Puzzle;

/// <summary>The design targets of the levels, entry k for level k + 1. The game itself never reads them.</summary>
public sealed class LevelDesignSO
{
    public LevelTargetData[] levelDesignDatas = [];

    /// <summary>The target of a level (1 to the number of entries), or null for any other number.</summary>
    public LevelTargetData? GetLevelTargetData(int level) =>
        level >= 1 && level <= levelDesignDatas.Length ? levelDesignDatas[level - 1] : null;

    /// <summary>The level's difficulty, Easy when it has no entry.</summary>
    public DifficultyType GetDifficultyType(int level) => GetLevelTargetData(level)?.difficultyType ?? DifficultyType.Easy;

    /// <summary>Titles every entry "LEVEL n" by its level number.</summary>
    public void UpdateTitle()
    {
        for (var k = 0; k < levelDesignDatas.Length; k++)
            if (levelDesignDatas[k] is { } entry) entry.title = "LEVEL " + (k + 1).ToString(CultureInfo.InvariantCulture);
    }
}
