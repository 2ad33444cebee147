namespace Pinwood.Tools.Levels;

/// <summary>
/// Judges the moves a player could make instead of the plan's: does a win still fit in the moves the plan has
/// left? A bounded search from the state after the move answers; its estimate alone settles most detours.
/// Answers are remembered per state and bound.
/// </summary>
internal sealed class MoveProbe
{
    private readonly SolverOptions _options;
    private readonly bool _canDeadEnd;
    private readonly Dictionary<(StateKey, int), MoveVerdict> _seen = [];
    private int _budgetLeft;
    private int _stepBudget;

    public MoveProbe(Board board, SolverOptions options)
    {
        _options = options with { NodeBudget = options.ProbeBudget, HeuristicWeight = 1, ProbeDeadEnds = false };
        // On a board where every move can be taken back, no state reached from a winnable start is lost.
        _canDeadEnd = options.MoveFilter is not null || !board.IsReversible;
        _budgetLeft = options.ProbeTotalBudget;
    }

    /// <summary>Shares what is left of the probe budget evenly over the plan's remaining steps.</summary>
    public void BeginStep(int stepsLeft) => _stepBudget = _budgetLeft / Math.Max(1, stepsLeft);

    /// <summary>Judges the state after a move, when the plan had <paramref name="movesLeft"/> moves to go after it.</summary>
    public MoveVerdict Judge(BoardState state, int movesLeft)
    {
        // Idle screws on neutral holes are interchangeable, so most moves land in a handful of distinct states.
        var board = state.Board;
        var occ = state.OccupiedWords.ToArray();
        var neutral = new ulong[board.HoleWords];
        Rules.NeutralHoles(board, state.PlankWords, _options.AllowAdHoles, neutral);
        if (_options.MoveFilter is null) Rules.Canonicalize(occ, neutral);
        var key = (new StateKey(occ, state.PlankWords), movesLeft);
        if (_seen.TryGetValue(key, out var verdict)) return verdict;
        verdict = Fits(state, movesLeft) switch
        {
            SolveStatus.Solved => MoveVerdict.Best,
            SolveStatus.BudgetExceeded => MoveVerdict.Unknown,
            _ => !_canDeadEnd ? MoveVerdict.Detour : Fits(state, int.MaxValue - 1) switch
            {
                SolveStatus.Solved => MoveVerdict.Detour,
                SolveStatus.NoSolution => MoveVerdict.DeadEnd,
                _ => MoveVerdict.Unknown,
            },
        };
        _seen[key] = verdict;
        return verdict;
    }

    private SolveStatus Fits(BoardState state, int moves)
    {
        // The estimate alone costs nothing and still settles most detours once the budget is spent.
        var status = Solver.Fits(state, moves, _options with { NodeBudget = Math.Min(_options.NodeBudget, _stepBudget) }, out int spent);
        _budgetLeft -= spent;
        _stepBudget -= spent;
        return status;
    }
}
