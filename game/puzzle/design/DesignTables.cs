namespace Pinwood.Puzzle;

/// <summary>How hard a designed level is meant to be.</summary>
public enum DifficultyType
{
    Easy = 0,
    Hard = 1,
    SuperHard = 2,
}

/// <summary>What a designed level asks the player to reach.</summary>
public enum LevelTargetType
{
    Score = 0,
    ScrewNut = 1,
    Star = 2,
}

/// <summary>One screw-nut goal of a designed level.</summary>
public sealed class LevelTargetScrewNutData
{
    public int numberTarget;
    public int valueTarget;
}

/// <summary>The design target of one level.</summary>
public sealed class LevelTargetData
{
    public string title = "";
    public int levelID;
    public DifficultyType difficultyType;
    public int boltNumber = 1;
    public LevelTargetType levelTargetType;
    public long target;
    public LevelTargetScrewNutData[] screwNutTargets = [];
}

/// <summary>A named list of rates; <see cref="range"/> holds the step of each rate.</summary>
public sealed class LevelRateData
{
    public string name = "";
    public int[] range = [];
}
