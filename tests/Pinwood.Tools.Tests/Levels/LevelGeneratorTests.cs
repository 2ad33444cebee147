/*
 * Checks generated levels: that they keep the rules, can be won, grow harder and come out the same
 * on each run. Make drives the generator as the generate command does and gives the level's data,
 * which LevelRules and VerifyCommand then judge. The recipe tests need no generation, as they ask
 * LevelRecipe directly. The last test merges daily boards into a pool inside a temporary folder.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

/// <summary>Generated levels keep the rules, follow the cadence, and come out the same every run.</summary>
public class LevelGeneratorTests
{
    /// <summary>
    /// Shared by the tests, so a call must leave nothing behind in the generator that changes a
    /// later level.
    /// </summary>
    private static readonly LevelGenerator Generator = new();

    // 700: a late SuperHard board in its lighter form.
    public static TheoryData<int> Sample => new() { 11, 15, 60, 200, 700 };

    /// <summary>
    /// A level that cannot be made comes back as null; throwing with the reported problem makes the
    /// test fail with the reason.
    /// </summary>
    private static LevelData Make(int level) =>
        GenerateCommand.Make(Generator, LevelSets.Parts("/unused", LevelSets.Normal, level)[0], level, out var problem)?.Data
        ?? throw new InvalidOperationException(problem);

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_generated_level_keeps_the_rules_and_wins_on_the_real_board(int level)
    {
        var data = Make(level);

        Assert.Null(LevelRules.Problem(data));
        Assert.Equal(LevelRecipe.TypeOf(level), data.levelType);
        // Layers 1 to 10 and types 0 to 95 match the ten sprite sets of 96 kinds in the content.
        Assert.All(data.shapeDatas, s => Assert.InRange(LevelRecordSource.LayerNumber(s.layer), 1, 10));
        Assert.All(data.shapeDatas, s => Assert.InRange((int)s.type, 0, 95));
        Assert.Null(VerifyCommand.VerifyOne(level, data));
    }

    [Fact]
    public void Two_runs_make_the_same_files()
    {
        // Comparing the serialized text covers every value that would reach the level's file.
        foreach (int level in new[] { 12, 250 })
            Assert.Equal(JsonFormat.Serialize(Make(level)), JsonFormat.Serialize(Make(level)));
    }

    [Theory]
    [InlineData(11, LevelType.Normal)]
    [InlineData(15, LevelType.Hard)]
    [InlineData(20, LevelType.SuperHard)]
    [InlineData(35, LevelType.Hard)]
    [InlineData(980, LevelType.SuperHard)]
    public void The_cadence_marks_hard_and_super_hard_levels(int level, LevelType type) => Assert.Equal(type, LevelRecipe.TypeOf(level));

    [Fact]
    public void Later_levels_ask_for_more()
    {
        var early = LevelRecipe.For(11);
        var late = LevelRecipe.For(971);
        Assert.True(late.Layers > early.Layers && late.MinMoves > early.MinMoves && late.SpareHoles < early.SpareHoles);
    }

    [Theory]
    [InlineData(700, 695)]
    [InlineData(980, 975)]
    public void A_late_super_hard_level_still_asks_more_than_the_hard_one_before_it(int superHard, int hard)
    {
        var a = LevelRecipe.For(superHard);
        var b = LevelRecipe.For(hard);
        Assert.Equal(LevelType.SuperHard, a.Type);
        // Layers and spare holes may tie with the hard level five before it, but the least number
        // of moves must be strictly higher.
        Assert.True(a.Layers >= b.Layers && a.MinMoves > b.MinMoves && a.SpareHoles <= b.SpareHoles);
    }

    [Theory]
    [InlineData(0f, 0f, true)]   // one inside the other, no edge crossing
    [InlineData(1.5f, 0.4f, true)] // edges cross
    [InlineData(5f, 0f, false)]
    public void Overlap_sees_crossing_edges_and_a_plank_inside_another(float dx, float dy, bool overlap)
    {
        // The big square spans -2 to 2 and the small one is 2 wide around (dx, dy). With dx 1.5 it
        // spans 0.5 to 2.5 and crosses the edge at 2; with 5 it starts at 4, clear of it.
        Vector2[] big = [new(-2, -2), new(2, -2), new(2, 2), new(-2, 2)];
        Vector2[] small = [new(-1 + dx, -1 + dy), new(1 + dx, -1 + dy), new(1 + dx, 1 + dy), new(-1 + dx, 1 + dy)];
        Assert.Equal(overlap, LevelRules.Overlap(big, small));
        // Asked both ways round, because a check that looks for the second plank inside the first
        // would miss the reverse.
        Assert.Equal(overlap, LevelRules.Overlap(small, big));
    }

    [Fact]
    public void Making_a_few_daily_boards_keeps_the_rest_of_the_pool()
    {
        // Each board is told apart by its hole's x.
        static LevelData Day(float x) => new() { holeDatas = [new HoleData { position = new Vector3(x, 0, 0) }] };
        var content = Path.Combine(Path.GetTempPath(), $"pinwood-daily-{Guid.NewGuid():N}");
        try
        {
            var old = new LevelsDataSO();
            // Each old board carries its own id as x, so its place in the pool can be read back
            // afterwards.
            for (int id = 1; id <= LevelSets.DailyCount; id++) old.levels.Add(Day(id));
            Directory.CreateDirectory(Path.GetDirectoryName(LevelSets.DailyPool(content))!);
            File.WriteAllText(LevelSets.DailyPool(content), JsonFormat.Serialize(old));
            Directory.CreateDirectory(LevelSets.DailyFolder(content));
            File.WriteAllText(Path.Combine(LevelSets.DailyFolder(content), "Level_5.json"), JsonFormat.Serialize(Day(500)));

            GenerateCommand.GatherDaily(content);

            var pool = JsonFormat.Deserialize<LevelsDataSO>(File.ReadAllText(LevelSets.DailyPool(content)))!.levels;
            Assert.Equal(LevelSets.DailyCount, pool.Count);
            // Ids start at 1, so Level_5 replaces index 4. The boards around it must keep their
            // places, giving 1, 2, 3, 4, 6 once index 4 is left out.
            Assert.Equal(500, pool[4].holeDatas[0].position.X);
            Assert.Equal([1f, 2f, 3f, 4f, 6f], pool.Where((_, i) => i != 4).Take(5).Select(l => l.holeDatas[0].position.X));
            Assert.Equal(LevelSets.DailyCount, pool[^1].holeDatas[0].position.X);
            // Gathering also removes the folder of single boards once they are in the pool.
            Assert.False(Directory.Exists(LevelSets.DailyFolder(content)));
        }
        finally
        {
            if (Directory.Exists(content)) Directory.Delete(content, recursive: true);
        }
    }
}
