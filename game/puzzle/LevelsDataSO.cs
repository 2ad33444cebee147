namespace Pinwood.Puzzle;

/// <summary>A list of levels in one asset (the daily-challenge pool, the alternative level list).</summary>
public sealed class LevelsDataSO
{
    public List<LevelData> levels = [];
}
