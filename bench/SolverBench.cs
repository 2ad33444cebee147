using System.Diagnostics;
using Pinwood.Tools.Levels;

namespace Pinwood.Bench;

/// <summary>Quick figures of the level solver, for the bench runner.</summary>
public static class SolverBench
{
    /// <summary>
    /// solver_plan_ms: the median time to plan a shortest win on a medium made-up level (20 planks on 6 layers,
    /// 36 screws), without the move probes.
    /// </summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var board = LevelBoard.Build(SyntheticLevel.Create(seed: 5, planks: 20, layers: 6, spareHoles: 10, width: 9, height: 12)).Board;
        var options = new SolverOptions { ProbeDeadEnds = false };
        var first = Solver.Solve(board, options);
        if (first.Status != SolveStatus.Solved) throw new InvalidOperationException($"the bench level did not solve: {first.Status}");

        var times = new List<double>();
        for (int i = 0; i < 9; i++)
        {
            var clock = Stopwatch.StartNew();
            Solver.Solve(board, options);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        yield return ("solver_plan_ms", times[times.Count / 2], "ms");
    }
}
