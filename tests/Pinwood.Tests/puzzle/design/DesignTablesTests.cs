/*
 * Checks the design tables and the builder's number list as plain objects, without a scene:
 * running sums per rate row, targets looked up by level number, and a list that refuses
 * duplicates.
 */
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

public sealed class DesignTablesTests
{
    [Fact]
    public void Running_sums_leave_the_steps_alone_and_come_out_the_same_every_load()
    {
        var table = new LevelRateDataSO { levelRateDatas = [new LevelRateData { name = "a", range = [2, 3, 5] }, new LevelRateData { name = "b", range = [1] }] };
        // Sums are empty until Load has run.
        Assert.Empty(table.Sums(0));
        table.Load();
        table.Load();
        // Each entry adds its step to the one before: 2, 2 + 3 = 5, 5 + 5 = 10. The second Load
        // would give other numbers if sums were written back into range.
        Assert.Equal([2, 5, 10], table.Sums(0));
        Assert.Equal([2, 3, 5], table.levelRateDatas[0].range);
        Assert.Equal("b", table.GetLevelRateData(1)!.name);
        Assert.Null(table.GetLevelRateData(2));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, DifficultyType.Hard)]
    [InlineData(2, DifficultyType.SuperHard)]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void Targets_are_found_by_level_number(int level, DifficultyType? difficulty)
    {
        // Levels count from 1, so level 1 is the first entry; 0, 3 and -1 fall outside the two
        // entries and give no target, for which the difficulty reads Easy.
        var design = new LevelDesignSO { levelDesignDatas = [new LevelTargetData { difficultyType = DifficultyType.Hard }, new LevelTargetData { difficultyType = DifficultyType.SuperHard }] };
        Assert.Equal(difficulty, design.GetLevelTargetData(level)?.difficultyType);
        Assert.Equal(difficulty ?? DifficultyType.Easy, design.GetDifficultyType(level));
        design.UpdateTitle();
        Assert.Equal(["LEVEL 1", "LEVEL 2"], design.levelDesignDatas.Select(d => d.title));
    }

    [Fact]
    public void A_set_list_takes_each_number_once()
    {
        var set = new LevelBuilder.SetList();
        // On an empty list Max answers 0 while Lastest throws.
        Assert.Equal(0, set.Max());
        Assert.Throws<InvalidOperationException>(() => set.Lastest());
        set.Add(3);
        set.Add(3);
        set.Add(5);
        Assert.Equal([3, 5], set.list);
        Assert.Equal((5, 5), (set.Max(), set.Lastest()));
        Assert.Equal(0, new LevelBuilder.SetList(-4).Max());
    }
}
