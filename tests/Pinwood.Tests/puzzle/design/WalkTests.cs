using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>
/// Walks over a folder of four levels, each with its own number of planks: level 3 has a plank inside another and
/// level 4, the last, a plank of no size. Every result must belong to the level it is recorded for.
/// </summary>
public sealed class WalkTests : DesignTest
{
    public WalkTests()
    {
        WriteLevel(1, DesignFixtures.Sound(1));
        WriteLevel(2, DesignFixtures.Sound(2));
        WriteLevel(3, Level([Plank(Shape.Type.SQUARE_4X4, PhysicalLayer.Layer_1, 0, 0), Plank(Shape.Type.SQUARE_2X2, PhysicalLayer.Layer_1, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_2, 0, 4)],
            [Hole(3, -5)], [Screw(1, 1), Screw(0.7f, 4)]));
        var last = DesignFixtures.Sound(4);
        last.shapeDatas[3].scale = new System.Numerics.Vector3(0, 1, 1);
        WriteLevel(4, last);
        Open(1, Folder);
    }

    [Fact]
    public void Validating_a_range_looks_at_every_level_from_first_to_last()
    {
        Builder.range = (1, 4);
        Assert.True(Builder.ValidateInRange());
        Assert.False(Builder.ValidateInRange()); // one walk at a time
        WalkToEnd();
        Assert.Equal([1, 2, 3, 4], Builder.Walked.Select(s => s.Level));
        Assert.Equal([1, 2, 3, 4], Builder.Walked.Select(s => s.Counts!.Planks));
        Assert.Equal([3, 4], Builder.InvalidLevels);
        Assert.Contains(Lines, l => l.Text == "Invalid levels: 3, 4, ");
        Assert.Equal(4, Builder.levelIndex);
    }

    [Fact]
    public void A_missing_level_is_invalid_and_an_empty_range_walks_nothing()
    {
        Builder.range = (4, 5);
        Builder.ValidateInRange();
        WalkToEnd();
        Assert.Equal([4, 5], Builder.InvalidLevels);
        Assert.False(Builder.Walked[1].Loaded);

        Builder.range = (3, 2);
        Assert.True(Builder.ValidateInRange());
        Assert.False(Builder.IsWalking);
        Assert.Empty(Builder.Walked);
        Assert.Equal("Invalid levels: ", Lines.Last(l => l.Text.StartsWith("Invalid levels", StringComparison.Ordinal)).Text);
    }

    [Fact]
    public void The_failed_plank_check_examines_the_last_level_and_names_it()
    {
        Assert.True(Builder.CheckAllLevelFailed(0, 4));
        WalkToEnd();
        Assert.Equal([1, 2, 3, 4], Builder.Walked.Select(s => s.Level));
        Assert.False(Builder.Walked[3].Passed);
        Assert.Contains(Lines, l => l.Text.StartsWith("Level Failed 4, Shape Failded: ", StringComparison.Ordinal));
        Assert.Equal("Level 4 failed", Builder.Status);
    }

    [Fact]
    public void Counting_logs_each_level_with_its_own_total()
    {
        Builder.LogTotalShape(3);
        WalkToEnd();
        for (var i = 1; i <= 3; i++)
            Assert.Contains(Lines, l => l.Text.StartsWith($"Level: {i}, <color=green>Total: {i}</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_are_named_after_their_level()
    {
        Assert.Equal("Level_007.png", LevelDesignPaths.PreviewFile(7));
        Assert.Equal("Level_1234.png", LevelDesignPaths.PreviewFile(1234));
        // Without a window nothing is drawn, so each level is reported without a picture; the walk still goes through all.
        Builder.PreviewAllLevels(-3, 2);
        WalkToEnd();
        Assert.Equal([1, 2], Builder.Walked.Select(s => s.Level));
        Assert.Equal("No picture for levels 1, 2", Builder.Status);
    }
}
