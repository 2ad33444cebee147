namespace Pinwood.Tools.Levels;

/// <summary>What a full walk over every reachable state of a small board found.</summary>
/// <param name="Complete">Every reachable state was visited within the budget; otherwise the counts cover the part seen.</param>
/// <param name="States">Distinct states reached, the start included.</param>
/// <param name="WonStates">States with every plank fallen.</param>
/// <param name="DeadEndStates">States not won from which no won state is reachable (only final when complete).</param>
/// <param name="ShortestSolution">Fewest moves to a win, or null when none was reached.</param>
/// <param name="Moves">Legal moves over all visited states that are not won.</param>
/// <param name="OpenStates">Visited states that are not won.</param>
public sealed record StateSpaceReport(
    bool Complete, int States, int WonStates, int DeadEndStates, int? ShortestSolution, long Moves, int OpenStates)
{
    /// <summary>Average legal moves per state that is not won.</summary>
    public double Branching => OpenStates == 0 ? 0 : (double)Moves / OpenStates;

    /// <summary>Share of the states not won that are dead ends.</summary>
    public double DeadEndShare => OpenStates == 0 ? 0 : (double)DeadEndStates / OpenStates;
}

/// <summary>Walks every state a board can reach, breadth first; for small boards and for checking the solver.</summary>
public static class StateSpace
{
    public static StateSpaceReport Explore(Board board, int stateBudget = 100_000, bool allowAdHoles = false)
    {
        var index = new Dictionary<StateKey, int>();
        var states = new List<BoardState>();
        var depth = new List<int>();
        var reverse = new List<List<int>>();
        var start = board.Start();
        index[new StateKey(start)] = 0;
        states.Add(start);
        depth.Add(0);
        reverse.Add([]);

        bool complete = true;
        long moves = 0;
        int? shortest = null;
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.IsWon)
            {
                shortest ??= depth[i];
                continue;
            }
            foreach (var move in state.LegalMoves(allowAdHoles))
            {
                moves++;
                var next = state.Clone();
                next.Apply(move, allowAdHoles);
                var key = new StateKey(next);
                if (!index.TryGetValue(key, out int j))
                {
                    if (states.Count >= stateBudget)
                    {
                        complete = false;
                        continue;
                    }
                    j = states.Count;
                    index[key] = j;
                    states.Add(next);
                    depth.Add(depth[i] + 1);
                    reverse.Add([]);
                }
                reverse[j].Add(i);
            }
        }

        var canWin = new bool[states.Count];
        var queue = new Queue<int>();
        for (int i = 0; i < states.Count; i++)
        {
            if (!states[i].IsWon) continue;
            canWin[i] = true;
            queue.Enqueue(i);
        }
        while (queue.TryDequeue(out int j))
        {
            foreach (int i in reverse[j])
            {
                if (canWin[i]) continue;
                canWin[i] = true;
                queue.Enqueue(i);
            }
        }

        int won = states.Count(s => s.IsWon);
        int deadEnds = canWin.Count(c => !c);
        return new StateSpaceReport(complete, states.Count, won, deadEnds, shortest, moves, states.Count - won);
    }
}
