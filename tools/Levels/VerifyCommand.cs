using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// "levels verify [--from A --to B] [--jobs N]": plans every level with the solver and plays the plan on the real
/// board in worker processes; one line per failure, then "verified N of M levels".
/// </summary>
public static class VerifyCommand
{
    public static int Run(string[] args)
    {
        var content = Option(args, "--content") ?? LevelFiles.Content;
        int from = int.Parse(Option(args, "--from") ?? "1");
        int to = int.Parse(Option(args, "--to") ?? LastLevel(content).ToString());
        int? jobs = Option(args, "--jobs") is { } j ? int.Parse(j) : null;
        var outcomes = WorkerPool.Run("levels verify", "levels verify-chunk", from, to, ["--content", content], jobs);
        int ok = outcomes.Count(o => o.Ok);
        Console.WriteLine($"verified {ok} of {outcomes.Count} levels");
        return ok == outcomes.Count ? 0 : 1;
    }

    /// <summary>The worker: "levels verify-chunk A B [--content DIR]", one line per level.</summary>
    public static int Chunk(string[] args)
    {
        int a = int.Parse(args[0]), b = int.Parse(args[1]);
        var content = Option(args, "--content") ?? LevelFiles.Content;
        for (int level = a; level <= b; level++)
        {
            var problem = VerifyOne(level, LevelFiles.Read(LevelFiles.Normal(content, level), out var why), why);
            Console.WriteLine(problem is null ? $"ok {level}" : $"fail {level} {problem}");
        }
        return 0;
    }

    /// <summary>Null when the level's plan wins on the real board in time, else why not.</summary>
    public static string? VerifyOne(int level, LevelData? data, string readProblem = "")
    {
        if (data is null) return readProblem;
        var (board, _) = LevelRecordSource.Board(data);
        var solved = Solver.Solve(board, LevelGenerator.PlanOptions);
        if (solved.Status != SolveStatus.Solved) return $"the solver finds no plan ({solved.Status})";
        return RealBoardPlay.Play(level, data, RealBoardPlay.Moves(board, solved.Plan));
    }

    internal static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int LastLevel(string content)
    {
        int last = 0;
        while (File.Exists(LevelFiles.Normal(content, last + 1))) last++;
        return Math.Max(1, last);
    }
}
