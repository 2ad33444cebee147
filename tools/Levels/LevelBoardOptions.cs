using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>Distances the board build uses, in board units, taken from the real board's own tests.</summary>
public sealed record LevelBoardOptions
{
    /// <summary>Wood this close to a hole keeps a screw out (unless cut there): the reach of the board's free-hole test.</summary>
    public float BlockRadius { get; init; } = Hole.FreeTestRadius;

    /// <summary>Board holes closer than this are one place.</summary>
    public float SamePlace { get; init; } = 0.01f;

    /// <summary>
    /// Board holes closer than this block each other: a screw in one keeps the other from taking one, as the board's
    /// free-hole test around the other hole reaches the screw's pin.
    /// </summary>
    public float NearDistance { get; init; } = Hole.FreeTestRadius + BoardAssets.ScrewPinRadius;
}
