/*
 * Checks the tally LevelCounts.Of makes of a level, first on a small record with known numbers,
 * then through the design scene. The scene test compares the builder's counts and the view's text
 * with a tally made afresh from the same record, and the board's own lists with the record's.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Design;

public sealed class CountsTests
{
    [Fact]
    public void Planks_and_holes_are_counted_by_layer()
    {
        // An ad hole stays in the total and in its layer: the four holes below give Holes 4, with
        // one ad hole and one shallow hole among them.
        var ad = Hole(1, 1);
        ad.requestAd = true;
        var data = Level(
            [Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 3), Plank(Shape.Type.I4, PhysicalLayer.Layer_10, 0, -3)],
            [Hole(0, 0), ad, Hole(2, 2, PhysicalLayer.Layer_10), Hole(3, 3, PhysicalLayer.Layer_1, Pinwood.Puzzle.Hole.Type.Shallow)],
            [Screw(0, 0), Screw(1, 0)]);
        var counts = LevelCounts.Of(data);
        Assert.Equal((3, 2, 4, 1, 1), (counts.Planks, counts.Screws, counts.Holes, counts.AdHoles, counts.ShallowHoles));
        Assert.Equal(2, counts.PlanksByLayer[PhysicalLayer.Layer_1]);
        Assert.Equal(1, counts.PlanksByLayer[PhysicalLayer.Layer_10]);
        Assert.Equal(2, counts.HolesByLayer[PhysicalLayer.Layer_0]);
        // Layer_0 holds no plank but is listed for its two holes, so either kind of piece makes a
        // layer used.
        Assert.Equal([PhysicalLayer.Layer_0, PhysicalLayer.Layer_1, PhysicalLayer.Layer_10], counts.UsedLayers);
        // The noun follows the number, as in "2 planks, 1 hole", and Layer_0 is written as
        // "Board".
        Assert.Equal(["Planks 3", "Screws 2", "Holes 4", "Ad holes 1", "Shallow holes 1", "Board: 0 planks, 2 holes", "Layer 1: 2 planks, 1 hole", "Layer 10: 1 plank, 1 hole"],
            counts.Lines());
    }
}

/// <summary>The counts the design scene shows are those of the level on the board.</summary>
public sealed class ShownCountsTests : DesignTest
{
    [Theory]
    [InlineData(12)]
    [InlineData(100)]
    public void The_view_shows_the_counts_of_the_level_laid_out(int level)
    {
        Open(level);
        var record = LoadResourceController.GetLevelNormal(level)!;
        var expected = LevelCounts.Of(record);
        Assert.Equal(expected.Lines(), Builder.Counts!.Lines());
        // The view keeps the five total lines and replaces the layer sentences with short rows of
        // planks / holes.
        var table = expected.UsedLayers.Select(l => $"{LevelCounts.LayerName(l)}: {expected.PlanksByLayer[l]} / {expected.HolesByLayer[l]}");
        Assert.Equal(string.Join("\n", expected.Lines().Take(5).Concat(table)), Design.View.CountsText);
        Assert.Equal(record.shapeDatas.Count, Board.shapes.Count);
        Assert.Equal(record.screwDatas.Count, Board.screws.Count);
        Assert.Equal(record.holeDatas.Count, Board.holes.Count);
        Assert.Equal($"Level_{level}", Board.GameObject.Name);
    }
}
