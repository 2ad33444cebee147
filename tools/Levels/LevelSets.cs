using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// The level sets the generator writes and where each level lies: the main levels, the two-stage levels (a short
/// first stage, then a full one), the A/B variants of the early levels and the daily pool.
/// </summary>
public static class LevelSets
{
    public const string Normal = "normal", DoubleStage = "double", ABTest = "ab", Daily = "daily";

    /// <summary>Daily pool size: a month of days twice over.</summary>
    public const int DailyCount = 62;

    /// <summary>The two-stage levels: every twelfth from 24 up to <see cref="DoubleStageLast"/>.</summary>
    public static bool IsDoubleStage(int level) => level >= 24 && level % 12 == 0 && level <= DoubleStageLast;

    /// <summary>The last level with two stages: the last twelfth within the main levels.</summary>
    public const int DoubleStageLast = LevelRecipe.Last / 12 * 12;

    /// <summary>The early levels that have an A/B variant.</summary>
    public const int ABFirst = 11, ABLast = 60;

    /// <summary>The ids (level numbers, or places in the daily pool) of a set, in order.</summary>
    public static IEnumerable<int> Ids(string set) => set switch
    {
        Normal => Enumerable.Range(LevelRecipe.First, LevelRecipe.Last - LevelRecipe.First + 1),
        DoubleStage => Enumerable.Range(1, DoubleStageLast).Where(IsDoubleStage),
        ABTest => Enumerable.Range(ABFirst, ABLast - ABFirst + 1),
        Daily => Enumerable.Range(1, DailyCount),
        _ => throw new ArgumentException($"unknown level set '{set}'"),
    };

    /// <summary>One playable board of a set: its file, the recipe, the level number it plays as, and its own time limit if any.</summary>
    public sealed record Part(string File, LevelRecipe Recipe, int PlaysAs, float? Limit, int Salt);

    /// <summary>The boards of one id (two for a two-stage level).</summary>
    public static IReadOnlyList<Part> Parts(string content, string set, int id)
    {
        string levels = Path.Combine(content, "Levels");
        return set switch
        {
            Normal => [new(Path.Combine(levels, "NormalMode", $"Level_{id}.json"), LevelRecipe.For(id), id, null, 0)],
            DoubleStage =>
            [
                new(Path.Combine(levels, "DoubleStage", "Stage_1", $"Level_{id}.json"), LevelRecipe.For(id, 0.4) with { Type = LevelType.Normal, MaxMoves = 12 }, id, 60, 1),
                new(Path.Combine(levels, "DoubleStage", "Stage_2", $"Level_{id}.json"), LevelRecipe.For(id), id, TimeLevelDoubleStageConfig.DefaultStage2[(int)LevelRecipe.TypeOf(id)], 2),
            ],
            ABTest => [new(Path.Combine(levels, "LevelABTestv121", $"Level_{id}.json"), LevelRecipe.For(id, 0.8), id, null, 3)],
            // The pool climbs from early to late difficulty and back, every day a fresh board.
            Daily => [new(Path.Combine(DailyFolder(content), $"Level_{id}.json"), LevelRecipe.For(30 + (id * 37 % DailyCount) * 7) with { Type = LevelType.Normal }, 50, 180, 4)],
            _ => throw new ArgumentException($"unknown level set '{set}'"),
        };
    }

    /// <summary>Where the daily boards wait before they are gathered into the pool.</summary>
    public static string DailyFolder(string content) => Path.Combine(content, "Levels", ".daily");

    public static string DailyPool(string content) => Path.Combine(content, "Datas", "DailyChallengeLevelPool.json");
}
