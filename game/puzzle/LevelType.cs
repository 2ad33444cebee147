namespace Pinwood.Puzzle;

/// <summary>The difficulty class of a level.</summary>
public enum LevelType
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
