namespace Pinwood.Tools.Levels;

/// <summary>How the solver searches and what it measures.</summary>
public sealed record SolverOptions
{
    /// <summary>
    /// Most states each phase expands: the staged search that settles winnability, then the search for a shorter
    /// plan. When the first runs out the result is <see cref="SolveStatus.BudgetExceeded"/>; when the second does,
    /// the staged plan is kept and not called shortest.
    /// </summary>
    public int NodeBudget { get; init; } = 200_000;

    /// <summary>
    /// Weight of the remaining-moves estimate. 1 finds a shortest plan; above 1 the search heads for a win faster
    /// and the plan may be longer.
    /// </summary>
    public double HeuristicWeight { get; init; } = 1.0;

    /// <summary>
    /// Look for a plan shorter than the staged one. Off, a solve stops once winnability is settled: faster, and the
    /// plan is called shortest only when it meets the lower bound.
    /// </summary>
    public bool SeekShortest { get; init; } = true;

    /// <summary>Ad holes count as bought (free to use); otherwise they never take a screw.</summary>
    public bool AllowAdHoles { get; init; }

    /// <summary>Judge every move the player could make in the plan's states (best, detour, dead end).</summary>
    public bool ProbeDeadEnds { get; init; } = true;

    /// <summary>Node budget of each move probe; a probe that runs out counts as unknown.</summary>
    public int ProbeBudget { get; init; } = 300;

    /// <summary>Node budget of all the move probes of one plan together; past it only the free estimate judges.</summary>
    public int ProbeTotalBudget { get; init; } = 20_000;

    /// <summary>
    /// Optional veto on moves: return false to forbid the move in that state (for example one that a swinging plank
    /// would spoil on the real board). States handed to it number their screws by rising hole. With a filter the
    /// search keeps exact duplicates apart only, since a veto can break the "fewer planks is never worse" pruning.
    /// </summary>
    public Func<BoardState, Move, bool>? MoveFilter { get; init; }
}
