/*
 * Checks the solver's plans, statuses and difficulty figures against answers known by other means.
 * Small boards from TestBoards have hand-worked results, and StateSpace.Explore walks every state
 * of small random boards to give the true shortest length. Plans are also replayed move by move
 * from the board's start state, which must end in a win. Planks, holes and screws are referred to
 * by index, in the order in which the board builder added them.
 */
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

public class SolverTests
{
    [Theory]
    [InlineData("one plank, two spare holes", 2)]
    [InlineData("upper plank first", 3)]
    [InlineData("park a screw", 3)]
    public void Finds_the_shortest_plan_and_it_wins_when_played(string board, int shortest)
    {
        var b = TestBoards.ByName(board);
        var result = Solver.Solve(b);

        Assert.Equal(SolveStatus.Solved, result.Status);
        Assert.True(result.IsShortest);
        Assert.Equal(shortest, result.Plan.Count);
        Assert.Equal(shortest, StateSpace.Explore(b).ShortestSolution);

        // Replays the plan on a fresh state. The screw must be read before Apply, since the move
        // takes it out of that hole, and Apply's result is compared with the planks the plan says
        // fall.
        var state = b.Start();
        foreach (var step in result.Plan)
        {
            Assert.Equal(step.Screw, state.ScrewAt(step.From));
            Assert.Equal(step.Fallen, state.Apply(step.Move));
        }
        Assert.True(state.IsWon);
    }

    [Theory]
    [InlineData(4, 3, 2, 4, 4)]
    [InlineData(5, 3, 4, 4, 5)]
    public void Agrees_with_a_full_walk_on_small_random_boards(int planks, int layers, int spare, int width, int height)
    {
        int solvable = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var board = LevelBoard.Build(SyntheticLevel.Create(seed, planks, layers, spare, width, height)).Board;
            var space = StateSpace.Explore(board);
            var result = Solver.Solve(board, new SolverOptions { ProbeDeadEnds = false });

            Assert.True(space.Complete);
            // On an unwinnable board both sides are null, so this line compares the lengths and
            // also whether a solution exists at all.
            Assert.Equal(space.ShortestSolution, result.Status == SolveStatus.Solved ? result.Plan.Count : null);
            Assert.Equal(space.ShortestSolution is null ? SolveStatus.NoSolution : SolveStatus.Solved, result.Status);
            Assert.Equal(space.ShortestSolution is not null, result.IsShortest);
            // Moves can always be taken back, so a winnable board has no dead ends.
            if (space.ShortestSolution is not null && board.IsReversible) Assert.Equal(0, space.DeadEndStates);
            solvable += space.ShortestSolution is null ? 0 : 1;
        }
        // At least one of the 40 boards must be winnable and at least one not. Otherwise the loop
        // would have tested only one of the two outcomes.
        Assert.InRange(solvable, 1, 39);
    }

    [Fact]
    public void The_lower_plank_falls_only_after_the_upper_one()
    {
        var plan = Solver.Solve(TestBoards.UpperPlankFirst()).Plan;

        int upperFalls = plan.ToList().FindIndex(s => s.Fallen.Contains(1));
        int lowerFalls = plan.ToList().FindIndex(s => s.Fallen.Contains(0));
        // FindIndex gives -1 when nothing matches. The first check rules that out for the upper
        // plank, and the comparison then fails for a lower plank that never falls.
        Assert.True(upperFalls >= 0 && upperFalls < lowerFalls);
    }

    [Fact]
    public void A_parked_screw_moves_twice()
    {
        var plan = Solver.Solve(TestBoards.ParkAScrew()).Plan;

        // The shortest plan is 0→2, 1→0, 2→3: the first move drops plank 0 but leaves plank 1 up,
        // and the same screw later leaves the hole it was parked in.
        var first = plan[0];
        Assert.DoesNotContain(1, first.Fallen);
        Assert.Contains(plan.Skip(1), s => s.Screw == first.Screw && s.From == first.To);
    }

    [Fact]
    public void A_plank_whose_screws_can_only_reenter_its_own_cuts_has_no_solution()
    {
        var b = TestBoards.OnePlank(spareHoles: 1);
        var result = Solver.Solve(b);

        Assert.Equal(SolveStatus.NoSolution, result.Status);
        Assert.Empty(result.Plan);
        Assert.Null(result.Difficulty);
        var space = StateSpace.Explore(b);
        Assert.True(space.Complete);
        // Two alike screws in three holes give three states: {0,1}, {0,2} and {1,2}. Each keeps a
        // screw in hole 0 or 1, so the plank never falls and all three are dead ends.
        Assert.Equal((3, 0, 3), (space.States, space.WonStates, space.DeadEndStates));
    }

    /// <summary>
    /// Running out of budget proves nothing about the board, so it must have its own status. The
    /// search stops after exactly the three states it was allowed.
    /// </summary>
    [Fact]
    public void A_small_budget_reports_budget_exceeded_not_no_solution()
    {
        var result = Solver.Solve(TestBoards.Medium(), new SolverOptions { NodeBudget = 3 });

        Assert.Equal(SolveStatus.BudgetExceeded, result.Status);
        Assert.Equal(3, result.Stats.StatesExpanded);
        Assert.Empty(result.Plan);
    }

    [Fact]
    public void When_the_budget_runs_out_after_the_stages_or_no_shorter_plan_is_sought_the_staged_plan_is_kept()
    {
        var board = LevelBoard.Build(SyntheticLevel.Create(seed: 2, planks: 12, layers: 5, spareHoles: 6)).Board;

        var full = Solver.Solve(board, new SolverOptions { ProbeDeadEnds = false });
        var cut = Solver.Solve(board, new SolverOptions { ProbeDeadEnds = false, NodeBudget = 1_000 });
        var quick = Solver.Solve(board, new SolverOptions { ProbeDeadEnds = false, SeekShortest = false });

        Assert.True(full.IsShortest);
        Assert.All([cut, quick], r => Assert.Equal(SolveStatus.Solved, r.Status));
        Assert.All([cut, quick], r => Assert.False(r.IsShortest));
        Assert.True(cut.Plan.Count > full.Plan.Count);
        // Stopping on the budget and not seeking a shorter plan must both fall back to the same
        // staged plan, move for move. It is longer than the shortest one but still wins, as the
        // replay below shows.
        Assert.Equal(cut.Plan.Select(s => s.Move), quick.Plan.Select(s => s.Move));
        var state = board.Start();
        foreach (var step in cut.Plan) state.Apply(step.Move);
        Assert.True(state.IsWon);
    }

    [Fact]
    public void The_same_board_gives_the_same_plan()
    {
        var options = new SolverOptions { ProbeDeadEnds = false };
        var first = Solver.Solve(TestBoards.Medium(), options);
        var second = Solver.Solve(TestBoards.Medium(), options);

        Assert.Equal(SolveStatus.Solved, first.Status);
        Assert.Equal(first.Plan.Select(s => s.Move), second.Plan.Select(s => s.Move));
        Assert.Equal(first.Stats, second.Stats);
    }

    [Fact]
    public void Difficulty_on_one_plank_with_two_spare_holes_matches_the_hand_count()
    {
        // Start: 2 screws × 2 spare holes = 4 moves, each leaves one screw to move out: all best.
        // Then, e.g. screws in 1 and 2: 1→3 wins; 1→0, 2→0 and 2→3 keep the plank up: 1 best, 3 detours.
        var d = Solver.Solve(TestBoards.OnePlank(spareHoles: 2)).Difficulty!;

        Assert.Equal(2, d.SolutionLength);
        Assert.Equal(4.0, d.BranchingAlongSolution);
        // Four moves at each of the two steps make 8 probed. Best moves are 4 + 1 = 5, and the
        // other 3 are detours.
        Assert.Equal((8, 5, 3, 0, 0), (d.MovesProbed, d.BestMoves, d.DetourMoves, d.DeadEndMoves, d.UnknownMoves));
        Assert.Equal(1, d.SwingSteps);

        var space = StateSpace.Explore(TestBoards.OnePlank(spareHoles: 2));
        // Two alike screws in four holes give 6 states, of which only {2,3} is won. The other 5
        // have 2 screws × 2 free holes = 4 moves each, so 20 moves and a branching of 20 / 5 = 4.
        Assert.Equal((6, 1, 0, 20L), (space.States, space.WonStates, space.DeadEndStates, space.Moves));
        Assert.Equal(4.0, space.Branching);
    }

    [Fact]
    public void A_plan_marks_the_moves_that_leave_a_plank_on_one_screw()
    {
        var plan = Solver.Solve(TestBoards.OnePlank(spareHoles: 2)).Plan;

        Assert.True(plan[0].StartsSwing);
        // The first move leaves plank 0 on a single screw. The second takes that screw out too, so
        // the plank falls and nothing is left hanging.
        Assert.Equal([0], plan[0].Hanging);
        Assert.False(plan[1].StartsSwing);
        Assert.Empty(plan[1].Hanging);
    }

    [Fact]
    public void Ad_holes_are_used_only_when_allowed_and_the_plan_says_so()
    {
        var b = new BoardBuilder();
        int h0 = b.AddHole(), ad = b.AddHole(requestAd: true), spare = b.AddHole();
        int plank = b.AddPlank(1);
        b.Cover(plank, h0);
        b.AddScrew(h0);
        // Here the ad hole is the only free hole, so the board can be won only by buying it. The
        // first board also has an ordinary spare, which the plan must use.
        var onlyAd = new BoardBuilder();
        int o0 = onlyAd.AddHole(), oAd = onlyAd.AddHole(requestAd: true);
        onlyAd.Cover(onlyAd.AddPlank(1), o0);
        onlyAd.AddScrew(o0);
        _ = (ad, spare, oAd);

        Assert.False(Solver.Solve(b.Build()).Plan[0].BuysAdHole);
        Assert.Equal(SolveStatus.NoSolution, Solver.Solve(onlyAd.Build()).Status);
        var bought = Solver.Solve(onlyAd.Build(), new SolverOptions { AllowAdHoles = true });
        Assert.True(bought.Plan.Single().BuysAdHole);
    }

    [Fact]
    public void A_move_filter_steers_the_plan()
    {
        var b = TestBoards.OnePlank(spareHoles: 2);
        var options = new SolverOptions { MoveFilter = (_, move) => move.To != 2 };

        var plan = Solver.Solve(b, options).Plan;

        Assert.DoesNotContain(plan, s => s.To == 2);
        // At the start holes 2 and 3 are the only free ones, so refusing both leaves no move.
        Assert.Equal(SolveStatus.NoSolution, Solver.Solve(b, options with { MoveFilter = (_, m) => m.To != 3 && m.To != 2 }).Status);
    }

    [Fact]
    public void A_medium_board_is_won_with_measured_difficulty()
    {
        var result = Solver.Solve(TestBoards.Medium(), new SolverOptions { ProbeBudget = 500 });

        Assert.Equal(SolveStatus.Solved, result.Status);
        var d = result.Difficulty!;
        Assert.Equal(result.Plan.Count, d.SolutionLength);
        Assert.Equal(d.MovesProbed, result.Plan.Sum(s => s.LegalMoves));
        Assert.Equal(0, d.DeadEndMoves);
        // A step of the plan whose probes all finish has at least one best move, the one played.
        // Probes cut off by the budget count as unknown, so the bound gives way by that many.
        Assert.True(d.BestMoves >= result.Plan.Count - d.UnknownMoves);
    }
}
