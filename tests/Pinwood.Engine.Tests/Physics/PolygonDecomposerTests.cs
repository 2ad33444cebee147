using System.Numerics;

namespace Pinwood.Engine.Tests.Physics;

public class PolygonDecomposerTests
{
    private static readonly Vector2[] LShape =
        [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

    // A lone outline is split once and remembered; whoever changes the pieces it got must not change what the
    // next plank of that kind gets.
    [Fact]
    public void ARememberedOutlineGivesFreshEqualPiecesEachTime()
    {
        var first = PolygonDecomposer.Decompose([LShape], "first");
        var expected = first.Select(p => p.ToArray()).ToList();
        foreach (var piece in first) piece.Clear();

        var second = PolygonDecomposer.Decompose([(Vector2[])LShape.Clone()], "second");

        Assert.Equal(expected.Count, second.Count);
        for (var i = 0; i < expected.Count; i++) Assert.Equal(expected[i], second[i].ToArray());
        Assert.Equal(5f, second.Sum(p => MathF.Abs(PolygonMath.SignedArea(p.Select(v => new Vector2(v.X, v.Y)).ToArray()))), 3);
    }
}
