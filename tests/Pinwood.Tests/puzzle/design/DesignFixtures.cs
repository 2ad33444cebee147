using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>Small boards, each sound or broken by one rule.</summary>
internal static class DesignFixtures
{
    private const PhysicalLayer L1 = PhysicalLayer.Layer_1, L2 = PhysicalLayer.Layer_2;

    /// <summary>A sound board of <paramref name="planks"/> I3 planks on Layer_1, one above the other, each held by one screw.</summary>
    public static LevelData Sound(int planks) => Level(
        Enumerable.Range(0, planks).Select(i => Plank(Shape.Type.I3, L1, 0, 4 - 2 * i)),
        [Hole(-3, -5), Hole(3, -5)],
        Enumerable.Range(0, planks).Select(i => Screw(0.7f, 4 - 2 * i)));

    /// <summary>The boards of the validation table: whether each passes, and a word of the fault it shows.</summary>
    public static readonly Dictionary<string, (LevelData board, bool valid, string fault)> Boards = new()
    {
        ["empty"] = (new LevelData(), true, ""),
        ["sound"] = (Sound(3), true, ""),
        ["screws a millionth apart"] = (Level([Plank(Shape.Type.I4, L1, 0, 0)], [Hole(3, -5)], [Screw(1, 0), Screw(1.000001f, 0)]), false, "share a spot"),
        ["screws a ten-thousandth apart"] = (Level([Plank(Shape.Type.I4, L1, 0, 0)], [Hole(3, -5)], [Screw(1, 0), Screw(1.0001f, 0)]), true, ""),
        ["crossing planks of one layer"] = (Level([Plank(Shape.Type.I4, L1, 0, 0), Plank(Shape.Type.I4, L1, 0, 0, angle: 90)], [Hole(3, -5)], [Screw(0, 0)]), false, "overlap"),
        ["crossing planks of two layers"] = (Level([Plank(Shape.Type.I4, L1, 0, 0), Plank(Shape.Type.I4, L2, 0, 0, angle: 90)], [Hole(3, -5)], [Screw(0, 0)]), true, ""),
        ["a plank inside another"] = (Level([Plank(Shape.Type.SQUARE_4X4, L1, 0, 0), Plank(Shape.Type.SQUARE_2X2, L1, 0.2f, 0.1f)], [Hole(3, -5)], [Screw(1, 1)]), false, "overlap"),
        ["the bigger plank second"] = (Level([Plank(Shape.Type.SQUARE_2X2, L1, 0.2f, 0.1f), Plank(Shape.Type.SQUARE_4X4, L1, 0, 0)], [Hole(3, -5)], [Screw(1, 1)]), false, "overlap"),
        ["a plank of no size"] = (Level([Plank(Shape.Type.I4, L1, 0, 0, scale: 0)], [Hole(3, -5)], [Screw(1, 0)]), false, "no size"),
        ["planks without screws"] = (Level([Plank(Shape.Type.I4, L1, 0, 0)], [Hole(3, -5)], []), false, "no screws"),
    };
}
