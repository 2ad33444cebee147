namespace Pinwood.Puzzle;

/// <summary>The boosters. Skip acts as the hammer while the remote hammer switch is on.</summary>
public enum BoosterType
{
    None = 0,
    MoreTime = 1,
    Unscrew = 2,
    Undo = 3,
    MoreHole = 4,
    Skip = 5,
}
