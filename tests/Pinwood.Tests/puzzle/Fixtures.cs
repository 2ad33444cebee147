/*
 * Builds level records in memory, so that a test can describe a board in a line or two without a
 * level file. The small helpers each fill one record, and Level gathers them into a fresh
 * LevelData that a test may alter freely.
 */
using System.Numerics;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle;

/// <summary>Small level records, in board coordinates.</summary>
internal static class Fixtures
{
    /// <summary>
    /// The angle turns the plank about Z only, and the scale applies to X and Y while Z stays 1.
    /// </summary>
    public static ShapeData Plank(Shape.Type type, PhysicalLayer layer, float x, float y, float angle = 0, float scale = 1) =>
        new() { type = type, layer = layer, position = new Vector3(x, y, 0), angle = new Vector3(0, 0, angle), scale = new Vector3(scale, scale, 1) };

    public static HoleData Hole(float x, float y, PhysicalLayer layer = PhysicalLayer.Layer_0, Pinwood.Puzzle.Hole.Type type = Pinwood.Puzzle.Hole.Type.Depth) =>
        new() { position = new Vector3(x, y, 0), layer = layer, type = type };

    public static ScrewData Screw(float x, float y) => new() { position = new Vector2(x, y) };

    /// <summary>
    /// The three sequences are copied in the order given, so positions in the record's lists follow
    /// the arguments.
    /// </summary>
    public static LevelData Level(IEnumerable<ShapeData> shapes, IEnumerable<HoleData> holes, IEnumerable<ScrewData> screws, LevelType type = LevelType.Normal)
    {
        var data = new LevelData { levelType = type };
        data.shapeDatas.AddRange(shapes);
        data.holeDatas.AddRange(holes);
        data.screwDatas.AddRange(screws);
        return data;
    }

    /// <summary>One I4 plank on Layer_1 at (0, 2) held by screws at both ends, and free holes lower down.</summary>
    public static LevelData TwoScrewPlank() => Level(
        [Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2)],
        [Hole(-3, -4), Hole(3, -4)],
        [Screw(-1.05f, 2), Screw(1.05f, 2)]);
}
