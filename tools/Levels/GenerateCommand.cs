using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// "levels generate [--set S] [--from A --to B] [--jobs N]": writes the generated levels (all four sets unless one is
/// named), each proven on the real board; the designed levels 1 to 10 are left as they are. The same files come out
/// every run: a level's candidates are tried in a fixed order of seeds and the first that wins on the real board is kept.
/// </summary>
public static class GenerateCommand
{
    /// <summary>Candidates tried for one board before the level is given up.</summary>
    public const int Attempts = 400;

    public static int Run(string[] args)
    {
        var content = VerifyCommand.Option(args, "--content") ?? LevelFiles.Content;
        int? jobs = (VerifyCommand.Option(args, "--workers") ?? VerifyCommand.Option(args, "--jobs")) is { } j ? int.Parse(j) : null;
        string[] sets = VerifyCommand.Option(args, "--set") is { } s ? [s] : [LevelSets.Normal, LevelSets.DoubleStage, LevelSets.ABTest, LevelSets.Daily];
        int failed = 0, total = 0;
        foreach (var set in sets)
        {
            var ids = LevelSets.Ids(set).ToList();
            int from = int.Parse(VerifyCommand.Option(args, "--from") ?? ids[0].ToString());
            int to = int.Parse(VerifyCommand.Option(args, "--to") ?? ids[^1].ToString());
            bool keep = args.Contains("--keep");
            var todo = ids.Where(id => id >= from && id <= to && !(keep && Exists(content, set, id))).ToList();
            string[] extra = keep ? ["--set", set, "--content", content, "--keep"] : ["--set", set, "--content", content];
            var outcomes = todo.Count == 0 ? [] : WorkerPool.Run($"levels generate {set}", "levels generate-chunk", todo, extra, jobs);
            failed += outcomes.Count(o => !o.Ok);
            total += outcomes.Count;
            if (set == LevelSets.Daily) GatherDaily(content);
        }
        Console.WriteLine($"generated {total - failed} of {total} levels");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The worker: "levels generate-chunk A B --set S", one line per id.</summary>
    public static int Chunk(string[] args)
    {
        int a = int.Parse(args[0]), b = int.Parse(args[1]);
        var content = VerifyCommand.Option(args, "--content") ?? LevelFiles.Content;
        var set = VerifyCommand.Option(args, "--set") ?? LevelSets.Normal;
        var ids = LevelSets.Ids(set).ToHashSet();
        bool keep = args.Contains("--keep");
        var generator = new LevelGenerator();
        for (int id = a; id <= b; id++)
        {
            if (!ids.Contains(id) || (keep && Exists(content, set, id))) { Console.WriteLine($"ok {id}"); continue; }
            string? problem = null;
            foreach (var part in LevelSets.Parts(content, set, id))
            {
                var made = Make(generator, part, id, out problem);
                if (made is null) break;
                LevelFiles.Write(part.File, made.Data);
            }
            Console.WriteLine(problem is null ? $"ok {id}" : $"fail {id} {problem}");
        }
        return 0;
    }

    private static bool Exists(string content, string set, int id) =>
        LevelSets.Parts(content, set, id).All(p => File.Exists(p.File));

    /// <summary>
    /// The first candidate of the board's seed order that the solver and the real board both win; when none does,
    /// the same seeds again with the plan allowed to run longer (still within the time limit on the real board), and
    /// last with one layer fewer, which leaves fewer screws for falling planks to catch on.
    /// </summary>
    public static LevelGenerator.Made? Make(LevelGenerator generator, LevelSets.Part part, int id, out string? problem) =>
        Make(generator, part.Recipe, part, id, out problem) ?? Make(generator, part.Recipe.Relaxed(), part, id, out problem)
        ?? Make(generator, part.Recipe.Relaxed().Lighter(), part, id, out problem);

    private static LevelGenerator.Made? Make(LevelGenerator generator, LevelRecipe recipe, LevelSets.Part part, int id, out string? problem)
    {
        int candidates = 0;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var made = generator.TryMake(recipe, Seed(part.Salt, id, attempt), out var dropped);
            if (made is null) { Trace(id, attempt, dropped); continue; }
            candidates++;
            var play = RealBoardPlay.Play(part.PlaysAs, made.Data, RealBoardPlay.Moves(made.Board, made.Solve.Plan), part.Limit);
            Trace(id, attempt, play ?? "won");
            if (play is null)
            {
                problem = null;
                return made;
            }
        }
        problem = $"no candidate won on the real board ({candidates} solvable of {Attempts})";
        return null;
    }

    private static readonly bool Tracing = Environment.GetEnvironmentVariable("PINWOOD_LEVELS_TRACE") == "1";

    private static void Trace(int id, int attempt, string what)
    {
        if (Tracing) Console.Error.WriteLine($"trace {id}.{attempt}: {what}");
    }

    public static int Seed(int salt, int id, int attempt) => unchecked(salt * 1_000_003 + id * 7_919 + attempt * 104_729 + 17);

    /// <summary>
    /// Folds the daily boards just made into the pool. A day not made in this run (a run over a few days, or a day that
    /// found no winning candidate) keeps its board from the pool already written.
    /// </summary>
    internal static void GatherDaily(string content)
    {
        var folder = LevelSets.DailyFolder(content);
        var old = File.Exists(LevelSets.DailyPool(content))
            ? JsonFormat.Deserialize<LevelsDataSO>(File.ReadAllText(LevelSets.DailyPool(content)))?.levels ?? []
            : [];
        var pool = new LevelsDataSO();
        for (int id = 1; id <= LevelSets.DailyCount; id++)
        {
            var path = Path.Combine(folder, $"Level_{id}.json");
            if (File.Exists(path) && JsonFormat.Deserialize<LevelData>(File.ReadAllText(path)) is { } data) pool.levels.Add(data);
            else if (id <= old.Count) pool.levels.Add(old[id - 1]);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(LevelSets.DailyPool(content))!);
        File.WriteAllText(LevelSets.DailyPool(content), JsonFormat.Serialize(pool, indented: true) + "\n");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Console.WriteLine($"levels generate daily: {pool.levels.Count} levels in the daily pool");
    }
}
