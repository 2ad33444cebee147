namespace Pinwood.Screens;

/// <summary>A level's difficulty as the home and win screens show it.</summary>
public enum DifficultyType
{
    Easy = 0,
    Hard = 1,
    SuperHard = 2,
}
