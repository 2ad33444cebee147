namespace Pinwood.Tools.Levels;

/// <summary>How a search ended.</summary>
public enum SolveStatus
{
    /// <summary>A winning plan was found.</summary>
    Solved,

    /// <summary>Every reachable state was explored: no sequence of moves wins.</summary>
    NoSolution,

    /// <summary>The node budget ran out first; nothing is known.</summary>
    BudgetExceeded,
}
