namespace Pinwood.Tools.Levels;

/// <summary>Distances the board build uses, in board units.</summary>
public sealed record LevelBoardOptions
{
    /// <summary>Wood this close to a hole keeps a screw out (unless cut there).</summary>
    public float BlockRadius { get; init; } = 0.2f;

    /// <summary>Board holes closer than this are one place.</summary>
    public float SamePlace { get; init; } = 0.01f;

    /// <summary>Board holes closer than this block each other: a screw in one keeps the other from taking one.</summary>
    public float NearDistance { get; init; } = 0.35f;
}
