using System.Numerics;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class CutPiecesTests
{
    /// <summary>A notched plank (not convex, so its outline is itself several pieces): 4 x 1 with a 1 x 0.5 notch on top.</summary>
    private static readonly Vector2[] Notched =
        [new(-2, -0.5f), new(2, -0.5f), new(2, 0.5f), new(0.5f, 0.5f), new(0.5f, 0f), new(-0.5f, 0f), new(-0.5f, 0.5f), new(-2, 0.5f)];

    public static TheoryData<string, Vector2[]> CutSets => new()
    {
        { "inside the wood", [new(-1.4f, 0)] },
        { "over the outline's edge", [new(2, 0.3f), new(-1.2f, -0.45f)] },
        { "in the notch's corner", [new(0.5f, 0f)] },
        { "overlapping each other", [new(1.2f, 0), new(1.45f, 0.05f)] },
        { "side by side, touching", [new(-1.2f, -0.1f), new(-0.7f, -0.1f)] },
        { "just beside the wood, cutting nothing", [new(-1f, -0.76f), new(0f, 0.1f)] },
        { "many over every piece", [new(-1.5f, 0.2f), new(-0.5f, -0.2f), new(0, -0.3f), new(0.6f, 0.1f), new(1.5f, -0.1f), new(1.9f, 0.45f)] },
    };

    // The pieces must cover exactly the wood: every point of the plank outside the cuts in one piece, no point
    // of a cut or outside the outline in any, each piece convex and within the solver's corner limit.
    [Theory]
    [MemberData(nameof(CutSets))]
    public void PiecesCoverTheWoodOnceAndNothingElse(string _, Vector2[] centres)
    {
        const float r = 0.25f;
        var cuts = centres.Select(c => Circle(c, r)).ToArray();
        var pieces = PolygonDecomposer.Decompose([Notched, .. cuts], "plank").Select(v => v.Select(p => new Vector2(p.X, p.Y)).ToArray()).ToList();

        foreach (var piece in pieces)
        {
            Assert.InRange(piece.Length, 3, nkast.Aether.Physics2D.Settings.MaxPolygonVertices);
            for (var i = 0; i < piece.Length; i++)
            {
                var a = piece[i];
                var b = piece[(i + 1) % piece.Length];
                var c = piece[(i + 2) % piece.Length];
                Assert.True((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0, "a piece is convex and counter-clockwise");
            }
        }
        var misses = new List<string>();
        for (var x = -2.2f; x <= 2.2f; x += 0.0371f)
        for (var y = -0.7f; y <= 0.7f; y += 0.0293f)
        {
            var p = new Vector2(x, y);
            // points within a hair of an edge may fall either way
            if (NearAnyEdge(p, [Notched, .. cuts], 0.004f)) continue;
            var wood = PolygonMath.Contains(Notched, p) && !cuts.Any(c => PolygonMath.Contains(c, p));
            var covering = pieces.Count(piece => PolygonMath.Contains(piece, p));
            if (covering != (wood ? 1 : 0)) misses.Add($"({x:0.00}, {y:0.00}) wood {wood} in {covering} pieces");
        }
        Assert.Empty(misses);
    }

    // A hole wholly in the wood needs a piece along each of its 16 sides; the split must not need many more than
    // that, or every step of a board pays for them.
    [Fact]
    public void AHoleInTheWoodCostsAboutOnePiecePerSide()
    {
        var pieces = PolygonDecomposer.Decompose([Rect(3, 1), Circle(Vector2.Zero, 0.25f)], "plank");
        Assert.InRange(pieces.Count, 16, 18);
    }

    private static bool NearAnyEdge(Vector2 p, Vector2[][] paths, float within)
    {
        foreach (var path in paths)
            for (var i = 0; i < path.Length; i++)
            {
                var a = path[i];
                var b = path[(i + 1) % path.Length];
                var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
                if (Vector2.Distance(p, a + (b - a) * t) < within) return true;
            }
        return false;
    }
}
