namespace Pinwood.Tools.Levels;

/// <summary>How a move off the plan turns out.</summary>
internal enum MoveVerdict
{
    /// <summary>A win is still possible within the plan's remaining length.</summary>
    Best,

    /// <summary>Still winnable, but only with more moves.</summary>
    Detour,

    /// <summary>No win can be reached any more.</summary>
    DeadEnd,

    /// <summary>The probe ran out of budget.</summary>
    Unknown,
}
