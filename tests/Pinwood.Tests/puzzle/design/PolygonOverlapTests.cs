/*
 * Feeds pairs of squares to PolygonOverlap.CheckPolygonOverlap and checks its answer. The case
 * table runs with identity transforms and in both argument orders; a separate test moves one
 * outline to show that the transforms count.
 */
using System.Numerics;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

/// <summary>The outline test alone: crossing edges, one outline inside the other, apart and side by side.</summary>
public sealed class PolygonOverlapTests
{
    /// <summary>
    /// Corners run round the square from the lower left; half is half the side, so Square(0, 0, 1)
    /// spans -1 to 1.
    /// </summary>
    private static Vector2[] Square(float cx, float cy, float half) =>
        [new(cx - half, cy - half), new(cx + half, cy - half), new(cx + half, cy + half), new(cx - half, cy + half)];

    public static TheoryData<string, Vector2[], Vector2[], bool> Cases => new()
    {
        { "crossing", Square(0, 0, 1), Square(1, 1, 1), true },
        { "inside", Square(0, 0, 2), Square(0.3f, 0.2f, 0.5f), true },
        { "around", Square(0.3f, 0.2f, 0.5f), Square(0, 0, 2), true },
        { "apart", Square(0, 0, 1), Square(5, 0, 1), false },
        { "side by side", Square(0, 0, 1), Square(2, 0, 1), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Planks_overlap_when_they_share_wood(string name, Vector2[] a, Vector2[] b, bool overlap)
    {
        Assert.True(overlap == PolygonOverlap.CheckPolygonOverlap(a, Matrix3x2.Identity, b, Matrix3x2.Identity), name);
        Assert.True(overlap == PolygonOverlap.CheckPolygonOverlap(b, Matrix3x2.Identity, a, Matrix3x2.Identity), name + ", the other way");
    }

    [Fact]
    public void The_outlines_are_compared_where_their_transforms_put_them()
    {
        var moved = Matrix3x2.CreateTranslation(5, 0);
        // Moved by 5, the first square spans x 4 to 6 and contains the small one at 4.6 to 5.4;
        // the next check puts the small one back at the origin, where only the unmoved outline
        // would meet it.
        Assert.True(PolygonOverlap.CheckPolygonOverlap(Square(0, 0, 1), moved, Square(5, 0, 0.4f), Matrix3x2.Identity));
        Assert.False(PolygonOverlap.CheckPolygonOverlap(Square(0, 0, 1), moved, Square(0, 0, 0.4f), Matrix3x2.Identity));
    }
}
