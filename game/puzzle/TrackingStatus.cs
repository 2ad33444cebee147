namespace Pinwood.Puzzle;

/// <summary>Where the current level stands, for purchase analytics and the lose windows.</summary>
public enum TrackingStatus
{
    None = 0,
    Revive = 1,
    Lose = 2,
    Win = 3,
}
