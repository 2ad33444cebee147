namespace Pinwood.Tools.Levels;

/// <summary>The outcome of <see cref="Solver.Solve(Board, SolverOptions?)"/>.</summary>
/// <param name="Status">Solved, no solution, or budget exceeded.</param>
/// <param name="Plan">The winning moves (empty unless solved).</param>
/// <param name="IsShortest">The plan is known to be a shortest one.</param>
/// <param name="Stats">Search counts.</param>
/// <param name="Difficulty">Difficulty measures (only when solved).</param>
public sealed record SolveResult(
    SolveStatus Status, IReadOnlyList<PlanStep> Plan, bool IsShortest, SearchStats Stats, Difficulty? Difficulty);
