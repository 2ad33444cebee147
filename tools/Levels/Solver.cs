namespace Pinwood.Tools.Levels;

/// <summary>
/// Plans a winning sequence of moves over canonical states (the set of occupied holes and the set of planks left;
/// screws are interchangeable, and so are idle screws on neutral holes), and measures how hard the level is. Ties
/// break on the smaller estimate, then on the order of generation, so the same board always gives the same plan.
/// </summary>
public static class Solver
{
    /// <summary>Plans from the board's start.</summary>
    public static SolveResult Solve(Board board, SolverOptions? options = null) => Solve(board.Start(), options);

    /// <summary>
    /// Plans from any state of a board. First the planks are dropped one at a time, each stage a small search for
    /// the next fall; since a fallen plank never makes the board harder and every move can be taken back, this
    /// settles whether the level can be won at all. Then A* looks for a plan shorter than the staged one, within
    /// the node budget; when it runs dry without one, the staged plan was already a shortest.
    /// </summary>
    public static SolveResult Solve(BoardState start, SolverOptions? options = null)
    {
        options ??= new SolverOptions();
        var board = start.Board;
        int expanded = 0, stored = 0, visited = 0;
        long moves = 0;
        SearchStats Stats() => new(expanded, stored, moves, visited);
        void Count(SearchStats s)
        {
            expanded += s.StatesExpanded;
            stored = Math.Max(stored, s.StatesStored);
            visited += s.StatesVisited;
            moves += s.MovesGenerated;
        }

        // A veto (or screws that start where they block each other) can make a move one-way, and then the staged
        // answer proves nothing.
        bool staged = options.MoveFilter is null && board.IsReversible;
        List<PlanStep>? plan = null;
        if (staged)
        {
            var status = SolveInStages(start, options, Count, out plan);
            if (plan is null) return new SolveResult(status, [], false, Stats(), null);
        }

        if (plan is not null && !options.SeekShortest)
        {
            bool tight = plan.Count == Rules.LowerBound(board, start.OccupiedWords, start.PlankWords);
            return new SolveResult(SolveStatus.Solved, plan, tight, Stats(), Measure(start, plan, tight, Stats(), options));
        }

        int bound = plan?.Count ?? int.MaxValue;
        var search = Search(board, start.OccupiedWords, start.PlankWords, options, options.NodeBudget, false, bound, out int goal);
        Count(search.Stats);
        bool shortest;
        if (goal >= 0)
        {
            plan = Replay(start, search.Store!, goal, options);
            shortest = options.HeuristicWeight <= 1.0;
        }
        else if (plan is not null)
        {
            shortest = search.Status == SolveStatus.NoSolution;
        }
        else
        {
            return new SolveResult(search.Status, [], false, Stats(), null);
        }

        var stats = Stats();
        var difficulty = Measure(start, plan, shortest, stats, options);
        return new SolveResult(SolveStatus.Solved, plan, shortest, stats, difficulty);
    }

    private static SolveStatus SolveInStages(BoardState start, SolverOptions options, Action<SearchStats> count, out List<PlanStep>? plan)
    {
        var state = start.Clone();
        var steps = new List<PlanStep>();
        int spent = 0;
        while (!state.IsWon)
        {
            var outcome = Search(
                state.Board, state.OccupiedWords, state.PlankWords, options, options.NodeBudget - spent, true, int.MaxValue, out int goal);
            count(outcome.Stats);
            spent += outcome.Stats.StatesExpanded;
            if (goal < 0)
            {
                plan = null;
                return outcome.Status;
            }
            foreach (var step in Replay(state, outcome.Store!, goal, options))
            {
                state.Apply(step.Move, options.AllowAdHoles);
                steps.Add(step);
            }
        }
        plan = steps;
        return SolveStatus.Solved;
    }

    private sealed record SearchOutcome(SolveStatus Status, SearchStats Stats, NodeStore? Store);

    private readonly record struct Priority(int F, int H, int Seq);

    private sealed class PriorityOrder : IComparer<Priority>
    {
        public static readonly PriorityOrder Instance = new();

        public int Compare(Priority a, Priority b) =>
            a.F != b.F ? a.F.CompareTo(b.F) : a.H != b.H ? a.H.CompareTo(b.H) : a.Seq.CompareTo(b.Seq);
    }

    /// <summary>
    /// A* from one state. The goal is a won board, or with <paramref name="stage"/> any move that drops a plank.
    /// Paths that cannot end shorter than <paramref name="upperBound"/> are cut off.
    /// </summary>
    private static SearchOutcome Search(
        Board board, ReadOnlySpan<ulong> startOcc, ReadOnlySpan<ulong> startRem, SolverOptions options, int budget,
        bool stage, int upperBound, out int goal)
    {
        goal = -1;
        int rootPlanks = Bits.Count(startRem);
        // Weights in sixteenths keep the queue's keys whole numbers.
        int weight = stage ? 16 : Math.Max(16, (int)Math.Round(options.HeuristicWeight * 16));
        // A veto sees real holes and may break "fewer planks is never worse", so it gets the plain search.
        bool reduce = options.MoveFilter is null;
        bool allowAd = options.AllowAdHoles;
        var store = new NodeStore(board.HoleWords, board.PlankWords);
        var open = new PriorityQueue<int, Priority>(PriorityOrder.Instance);

        var occ = new ulong[board.HoleWords];
        var rem = new ulong[board.PlankWords];
        var free = new ulong[board.HoleWords];
        var neutral = new ulong[board.HoleWords];
        var childNeutral = new ulong[board.HoleWords];
        var childOcc = new ulong[board.HoleWords];
        var childRem = new ulong[board.PlankWords];
        var holding = new int[board.Planks.Count];

        startOcc.CopyTo(occ);
        startRem.CopyTo(rem);
        if (reduce)
        {
            Rules.NeutralHoles(board, rem, allowAd, neutral);
            Rules.Canonicalize(occ, neutral);
        }
        int seq = 0;
        int root = store.TryAdd(occ, rem, -1, default, 0, reduce);
        int h0 = stage ? Rules.FewestHolding(board, occ, rem) : Rules.LowerBound(board, occ, rem);
        open.Enqueue(root, new Priority(h0 * weight, Rules.LowerBound(board, occ, rem), seq++));
        int expanded = 0, visited = 0;
        long moves = 0;

        // Partial expansion: a node keeps only the children as good as itself and goes back into the queue with
        // the next child value, so the queue never fills with children that are never looked at.
        while (open.TryDequeue(out int n, out var priority))
        {
            if (store.IsDead(n)) continue;
            if (stage ? Bits.Count(store.Rem(n)) < rootPlanks : Bits.IsEmpty(store.Rem(n)))
            {
                goal = n;
                return new SearchOutcome(SolveStatus.Solved, new SearchStats(expanded, store.Count, moves, visited), store);
            }
            if (expanded >= budget)
                return new SearchOutcome(SolveStatus.BudgetExceeded, new SearchStats(expanded, store.Count, moves, visited), null);
            expanded++;
            bool firstVisit = !store.IsClosed(n);
            if (firstVisit) visited++;
            store.Close(n);
            int nextF = int.MaxValue;
            store.Occ(n).CopyTo(occ);
            store.Rem(n).CopyTo(rem);
            int depth = store.Depth(n) + 1;
            Rules.FreeHoles(board, occ, rem, allowAd, free);
            if (reduce) Rules.NeutralHoles(board, rem, allowAd, neutral);
            var view = reduce ? null : BoardState.FromWords(board, occ, rem);
            var targets = Bits.Indices(free);
            // The estimates of children that drop no plank follow from the parent's by what s and t hold.
            int parentBound = Rules.LowerBound(board, occ, rem);
            var remPlanks = Bits.Indices(rem);
            if (stage)
                foreach (int p in remPlanks) holding[p] = Rules.ScrewsHolding(board, occ, p);

            bool idleSourceSeen = false;
            foreach (int s in Bits.Indices(occ))
            {
                // Idle screws are interchangeable: one of them stands for all.
                bool idleSource = reduce && Bits.Test(neutral, s);
                if (idleSource && idleSourceSeen) continue;
                idleSourceSeen |= idleSource;
                bool idleTargetSeen = false;
                foreach (int t in targets)
                {
                    bool idleTarget = reduce && Bits.Test(neutral, t);
                    if (idleTarget && (idleSource || idleTargetSeen)) continue;
                    idleTargetSeen |= idleTarget;
                    if (firstVisit) moves++;
                    var move = new Move(s, t);
                    if (view is not null && !options.MoveFilter!(view, move)) continue;
                    occ.CopyTo(childOcc, 0);
                    rem.CopyTo(childRem, 0);
                    Rules.Apply(board, childOcc, childRem, s, t);
                    bool samePlanks = childRem.AsSpan().SequenceEqual(rem);
                    // Idle screws hold nothing, so the estimates do not care where they stand.
                    int bound = samePlanks
                        ? parentBound - (Bits.Intersects(board.Holders(s), rem) ? 1 : 0) + (Bits.Intersects(board.Holders(t), rem) ? 1 : 0)
                        : Rules.LowerBound(board, childOcc, childRem);
                    int h = !stage ? bound : samePlanks ? FewestHolding(board, remPlanks, holding, s, t) : 0;
                    if (depth + h >= upperBound) continue;
                    int f = depth * 16 + h * weight;
                    if (f > priority.F)
                    {
                        nextF = Math.Min(nextF, f);
                        continue;
                    }
                    // Between equally short ways to the next fall, prefer the one that leaves the fewest holding
                    // screws, or the stages would pin planks they have no need to.
                    int tie = bound;
                    if (reduce)
                    {
                        if (samePlanks) neutral.CopyTo(childNeutral, 0);
                        else Rules.NeutralHoles(board, childRem, allowAd, childNeutral);
                        Rules.Canonicalize(childOcc, childNeutral);
                    }
                    int child = store.TryAdd(childOcc, childRem, n, move, depth, reduce);
                    if (child < 0) continue;
                    open.Enqueue(child, new Priority(f, tie, seq++));
                }
            }
            if (nextF != int.MaxValue) open.Enqueue(n, new Priority(nextF, priority.H, seq++));
        }
        return new SearchOutcome(SolveStatus.NoSolution, new SearchStats(expanded, store.Count, moves, visited), null);
    }

    /// <summary>The fewest screws holding a plank after the screw in s went to t, with no plank dropped.</summary>
    private static int FewestHolding(Board board, List<int> planks, int[] holding, int s, int t)
    {
        var left = board.Holders(s);
        var joined = board.Holders(t);
        int fewest = int.MaxValue;
        foreach (int p in planks)
        {
            int n = holding[p] - (Bits.Test(left, p) ? 1 : 0) + (Bits.Test(joined, p) ? 1 : 0);
            if (n < fewest) fewest = n;
        }
        return fewest;
    }

    /// <summary>
    /// Turns the stored moves back into moves on the real board. A stored state may have its idle screws on other
    /// neutral holes than the real board has; the real move takes the matching idle screw or neutral hole.
    /// </summary>
    private static List<PlanStep> Replay(BoardState start, NodeStore store, int goal, SolverOptions options)
    {
        var path = new List<int>();
        for (int n = goal; store.Parent(n) >= 0; n = store.Parent(n)) path.Add(n);
        path.Reverse();

        bool allowAd = options.AllowAdHoles;
        var board = start.Board;
        var neutral = new ulong[board.HoleWords];
        var state = start.Clone();
        var steps = new List<PlanStep>(path.Count);
        foreach (int node in path)
        {
            var move = store.MoveOf(node);
            if (options.MoveFilter is null)
            {
                Rules.NeutralHoles(board, state.PlankWords, allowAd, neutral);
                move = new Move(MatchIdle(store.Occ(store.Parent(node)), state.OccupiedWords, neutral, move.From, true),
                                MatchIdle(store.Occ(store.Parent(node)), state.OccupiedWords, neutral, move.To, false));
            }
            int legal = state.LegalMoves(allowAd).Count;
            var hangingBefore = state.HangingPlanks;
            int screw = state.ScrewAt(move.From);
            var fallen = state.Apply(move, allowAd);
            var hanging = state.HangingPlanks;
            steps.Add(new PlanStep(
                screw, move.From, move.To, fallen, hanging, hanging.Except(hangingBefore).ToList(),
                board.Holes[move.To].RequestAd, legal));
        }
        return steps;
    }

    /// <summary>The real hole that plays the part of <paramref name="hole"/>: the same one unless it is neutral.</summary>
    private static int MatchIdle(ReadOnlySpan<ulong> stored, ReadOnlySpan<ulong> real, ReadOnlySpan<ulong> neutral, int hole, bool occupied)
    {
        if (!Bits.Test(neutral, hole)) return hole;
        // The k-th neutral hole that is occupied (or empty) in the stored state maps to the k-th such one on the board.
        int rank = 0;
        for (int h = 0; h < hole; h++)
            if (Bits.Test(neutral, h) && Bits.Test(stored, h) == occupied) rank++;
        for (int h = 0; h < neutral.Length * 64; h++)
        {
            if (!Bits.Test(neutral, h) || Bits.Test(real, h) != occupied) continue;
            if (rank-- == 0) return h;
        }
        throw new InvalidOperationException("the stored plan does not match the board");
    }

    private static Difficulty Measure(BoardState start, List<PlanStep> plan, bool shortest, SearchStats stats, SolverOptions options)
    {
        double branching = plan.Count == 0 ? 0 : plan.Average(s => (double)s.LegalMoves);
        int swings = plan.Count(s => s.Hanging.Count > 0);
        int probed = 0, best = 0, dead = 0, unknown = 0;
        if (options.ProbeDeadEnds)
        {
            var probe = new MoveProbe(start.Board, options);
            var state = start.Clone();
            for (int i = 0; i < plan.Count; i++)
            {
                int movesLeft = plan.Count - i - 1;
                probe.BeginStep(plan.Count - i);
                foreach (var move in state.LegalMoves(options.AllowAdHoles))
                {
                    if (options.MoveFilter is not null && !options.MoveFilter(state, move)) continue;
                    probed++;
                    var next = state.Clone();
                    next.Apply(move, options.AllowAdHoles);
                    switch (probe.Judge(next, movesLeft))
                    {
                        case MoveVerdict.Best: best++; break;
                        case MoveVerdict.DeadEnd: dead++; break;
                        case MoveVerdict.Unknown: unknown++; break;
                    }
                }
                state.Apply(plan[i].Move, options.AllowAdHoles);
            }
        }
        return new Difficulty(
            plan.Count, shortest, branching, stats.Branching, stats.StatesExpanded, probed, best, dead, unknown, swings);
    }

    /// <summary>Can the state be won in at most <paramref name="moves"/> moves, within the options' budget?</summary>
    internal static SolveStatus Fits(BoardState state, int moves, SolverOptions probeOptions, out int spent)
    {
        spent = 0;
        if (state.IsWon) return SolveStatus.Solved;
        if (Rules.LowerBound(state.Board, state.OccupiedWords, state.PlankWords) > moves) return SolveStatus.NoSolution;
        if (probeOptions.NodeBudget <= 0) return SolveStatus.BudgetExceeded;
        var outcome = Search(
            state.Board, state.OccupiedWords, state.PlankWords, probeOptions, probeOptions.NodeBudget, false, moves + 1, out _);
        spent = outcome.Stats.StatesExpanded;
        return outcome.Status;
    }
}
