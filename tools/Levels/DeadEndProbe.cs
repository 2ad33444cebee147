namespace Pinwood.Tools.Levels;

/// <summary>
/// Learns, for states off the plan, how many moves a win still takes (or that none is reachable), by a small
/// exact search from each; remembers every state's answer.
/// </summary>
internal sealed class DeadEndProbe
{
    private readonly SolverOptions _options;
    private readonly Dictionary<StateKey, (SolveStatus Status, int Distance)> _seen = [];

    public DeadEndProbe(SolverOptions options)
    {
        _options = options with { NodeBudget = options.ProbeBudget, HeuristicWeight = 1, ProbeDeadEnds = false };
    }

    /// <summary>Solved with the fewest moves to a win, no solution, or budget exceeded.</summary>
    public (SolveStatus Status, int Distance) Classify(BoardState state)
    {
        var key = new StateKey(state);
        if (!_seen.TryGetValue(key, out var answer))
        {
            answer = Solver.Distance(state, _options);
            _seen[key] = answer;
        }
        return answer;
    }
}
