using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// "levels verify [--set normal|double|ab|daily] [--from A --to B] [--jobs N]": plans every level of a set (all four
/// sets unless one is named) with the solver and plays the plan on the real board in worker processes, at once and with
/// the board at rest before each move; one line per failure, then "verified N of M levels" over every set.
/// </summary>
public static class VerifyCommand
{
    public static int Run(string[] args)
    {
        var content = Option(args, "--content") ?? LevelFiles.Content;
        int? workers = (Option(args, "--workers") ?? Option(args, "--jobs")) is { } j ? int.Parse(j) : null;
        string[] sets = Option(args, "--set") is { } named ? [named] : [LevelSets.Normal, LevelSets.DoubleStage, LevelSets.ABTest, LevelSets.Daily];
        // One queue over every set, so that the slow levels of all sets start first.
        var queue = new List<WorkerPool.Job>();
        foreach (var set in sets)
        {
            int from = int.Parse(Option(args, "--from") ?? (set == LevelSets.Normal ? "1" : LevelSets.Ids(set).First().ToString()));
            int to = int.Parse(Option(args, "--to") ?? (set == LevelSets.Normal ? LastLevel(content) : LevelSets.Ids(set).Last()).ToString());
            var ids = set == LevelSets.Normal ? Enumerable.Range(from, to - from + 1) : LevelSets.Ids(set).Where(i => i >= from && i <= to);
            queue.AddRange(ids.Select(id => new WorkerPool.Job(set, id, ["--content", content, "--set", set], Weight(content, set, id))));
        }
        var outcomes = WorkerPool.Run("levels verify", "levels verify-chunk", queue, workers);
        if (sets.Length > 1)
            foreach (var set in sets.Where(s => outcomes.Any(o => o.Set == s)))
                Console.WriteLine($"levels verify {set}: {outcomes.Count(o => o.Set == set && o.Ok)} of {outcomes.Count(o => o.Set == set)} levels won");
        int ok = outcomes.Count(o => o.Ok), total = outcomes.Count;
        Console.WriteLine($"verified {ok} of {total} levels");
        return ok == total ? 0 : 1;
    }

    /// <summary>The worker: "levels verify-chunk A B [--content DIR]", one line per level.</summary>
    public static int Chunk(string[] args)
    {
        int a = int.Parse(args[0]), b = int.Parse(args[1]);
        var content = Option(args, "--content") ?? LevelFiles.Content;
        var set = Option(args, "--set") ?? LevelSets.Normal;
        if (set == LevelSets.Normal)
        {
            for (int level = a; level <= b; level++)
            {
                var problem = VerifyOne(level, LevelFiles.Read(LevelFiles.Normal(content, level), out var why), why);
                Console.WriteLine(problem is null ? $"ok {level}" : $"fail {level} {problem}");
            }
            return 0;
        }
        var pool = set == LevelSets.Daily && File.Exists(LevelSets.DailyPool(content))
            ? JsonFormat.Deserialize<LevelsDataSO>(File.ReadAllText(LevelSets.DailyPool(content)))?.levels : null;
        foreach (int id in LevelSets.Ids(set).Where(i => i >= a && i <= b))
        {
            string? problem = null;
            var parts = LevelSets.Parts(content, set, id);
            for (int k = 0; k < parts.Count && problem is null; k++)
            {
                LevelData? data;
                string why = "";
                if (set == LevelSets.Daily)
                {
                    data = pool is not null && id <= pool.Count ? pool[id - 1] : null;
                    if (data is null) why = $"the daily pool has no level {id}";
                    else if (LevelRules.Problem(data) is { } rule) { why = $"daily level {id} breaks a rule: {rule}"; data = null; }
                }
                else data = LevelFiles.Read(parts[k].File, out why);
                problem = VerifyOne(parts[k].PlaysAs, data, why, parts[k].Limit);
                if (problem is not null && parts.Count > 1) problem = $"stage {k + 1}: {problem}";
            }
            Console.WriteLine(problem is null ? $"ok {id}" : $"fail {id} {problem}");
        }
        return 0;
    }

    /// <summary>Null when the level's plan wins on the real board both ways (the quick play in time), else why not.</summary>
    public static string? VerifyOne(int level, LevelData? data, string readProblem = "", float? limit = null)
    {
        if (data is null) return readProblem;
        var (board, _) = LevelRecordSource.Board(data);
        var solved = Solver.Solve(board, LevelGenerator.PlanOptions);
        if (solved.Status != SolveStatus.Solved) return $"the solver finds no plan ({solved.Status})";
        return RealBoardPlay.Play(level, data, RealBoardPlay.Moves(board, solved.Plan), limit);
    }

    /// <summary>
    /// How long a level takes to verify, roughly: the size of its files (planks, screws, holes; a two-stage level has
    /// two). The daily boards, small and kept in one pool file, count nothing: they fill in at the end.
    /// </summary>
    private static double Weight(string content, string set, int id) =>
        set == LevelSets.Daily ? 0 : LevelSets.Parts(content, set, id).Sum(p => File.Exists(p.File) ? new FileInfo(p.File).Length : 0);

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
