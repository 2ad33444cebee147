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

/// <summary>Counts of one search.</summary>
/// <param name="StatesExpanded">States whose moves were generated.</param>
/// <param name="StatesStored">Distinct states kept.</param>
/// <param name="MovesGenerated">Legal moves seen over the expanded states.</param>
public sealed record SearchStats(int StatesExpanded, int StatesStored, long MovesGenerated)
{
    /// <summary>Average number of legal moves per expanded state.</summary>
    public double Branching => StatesExpanded == 0 ? 0 : (double)MovesGenerated / StatesExpanded;
}

/// <summary>One move of a plan, with what it does to the board.</summary>
/// <param name="Screw">The screw that moves (ids of <see cref="Board.ScrewHoles"/>).</param>
/// <param name="From">The hole it leaves.</param>
/// <param name="To">The hole it goes to.</param>
/// <param name="Fallen">Planks that fall with this move.</param>
/// <param name="Hanging">Planks that hang on exactly one screw after it (they swing on the real board).</param>
/// <param name="NewlyHanging">Those of <paramref name="Hanging"/> that held on two or more screws before it.</param>
/// <param name="BuysAdHole">The target is an ad hole, bought by this move.</param>
/// <param name="LegalMoves">How many moves the player could make in the state before it.</param>
public sealed record PlanStep(
    int Screw, int From, int To, IReadOnlyList<int> Fallen, IReadOnlyList<int> Hanging,
    IReadOnlyList<int> NewlyHanging, bool BuysAdHole, int LegalMoves)
{
    public Move Move => new(From, To);

    /// <summary>A plank starts to swing here: the real-board check looks at these steps.</summary>
    public bool StartsSwing => NewlyHanging.Count > 0;
}

/// <summary>The outcome of <see cref="Solver.Solve(Board, SolverOptions?)"/>.</summary>
/// <param name="Status">Solved, no solution, or budget exceeded.</param>
/// <param name="Plan">The winning moves (empty unless solved).</param>
/// <param name="IsShortest">The plan is known to be a shortest one.</param>
/// <param name="Stats">Search counts.</param>
/// <param name="Difficulty">Difficulty measures (only when solved).</param>
public sealed record SolveResult(
    SolveStatus Status, IReadOnlyList<PlanStep> Plan, bool IsShortest, SearchStats Stats, Difficulty? Difficulty);
