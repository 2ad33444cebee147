/*
 * Checks that splitting several planks' colliders in one SplitAtOnce call gives exactly what
 * identical planks get when they are left to split by themselves. Planks are built in pairs from
 * the same cuts, one handed to SplitAtOnce and one not; a step or SyncTransforms then has the
 * world build the fixtures, whose corners are compared. SplitAtOnce has to come before that, since
 * its pieces wait in CachedShapes until the world takes them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class SplitAtOnceTests
{
    /// <summary>Cut planks: holes inside the wood, one over its edge, two that touch; the last plank has a broken hole.</summary>
    private static readonly Vector2[][][] Cuts =
    [
        [Circle(new Vector2(-1.1f, 0), HoleRadius), Circle(new Vector2(0.4f, 0.1f), HoleRadius)],
        [Circle(new Vector2(1.5f, 0.45f), HoleRadius), Circle(new Vector2(0, 0), HoleRadius), Circle(new Vector2(0.44f, 0), HoleRadius)],
        [Circle(new Vector2(-0.6f, -0.2f), 0.3f, 24), Rect(0.3f, 0.3f, new Vector2(0.9f, 0.1f))],
        [Circle(new Vector2(0.6f, 0), HoleRadius), [new(0, 0), new(float.NaN, 0), new(0, 0.2f)]],
    ];

    [Fact]
    public void PlanksSplitAtOnceGetTheSamePiecesAndMassAsPlanksSplitOnTheirOwn()
    {
        using var log = new LogCapture();
        var host = Start();
        var atOnce = Cuts.Select((cuts, i) => Plank(new Vector2(i * 5, 0), 3.4f, 1.2f, cuts, gravityScale: 0)).ToList();
        var alone = Cuts.Select((cuts, i) => Plank(new Vector2(i * 5, 10), 3.4f, 1.2f, cuts, gravityScale: 0)).ToList();
        var colliders = atOnce.Select(p => p.GetComponent<PolygonCollider2D>()!).ToList();

        Physics2D.SplitAtOnce(colliders);
        // the workers made the clean planks' pieces; the broken one is left to this thread, which warns about it
        Assert.All(colliders.SkipLast(1), c => Assert.NotNull(c.CachedShapes));
        Assert.Null(colliders[^1].CachedShapes);
        Assert.Empty(log.Of(LogLevel.Warning));
        host.Step();

        for (var i = 0; i < Cuts.Length; i++)
        {
            var a = atOnce[i].GetComponent<PolygonCollider2D>()!;
            var b = alone[i].GetComponent<PolygonCollider2D>()!;
            // Guards against an empty match: two colliders that both failed to split would have
            // equal corners too.
            Assert.True(a.ShapeCount > 2);
            Assert.Equal(Corners(b), Corners(a));
            var (bodyA, bodyB) = (atOnce[i].Handle!.Body, alone[i].Handle!.Body);
            Assert.Equal((bodyB.Mass, bodyB.Inertia, bodyB.LocalCenter), (bodyA.Mass, bodyA.Inertia, bodyA.LocalCenter));
        }
        // One warning for each of the two copies of the last plank; path 2 is its second cut,
        // since the cuts are numbered from 1.
        Assert.Equal(2, log.Of(LogLevel.Warning).Count(l => l.Contains("path 2") && l.Contains("not a number")));
    }

    [Fact]
    public void APlankCutAgainBeforeTheWorldTakesItsPiecesGetsThePiecesOfItsNewCuts()
    {
        Start();
        var cuts = Cuts[0];
        var recut = Plank(Vector2.Zero, 3.4f, 1.2f, cuts, gravityScale: 0).GetComponent<PolygonCollider2D>()!;
        Physics2D.SplitAtOnce([recut]);
        // Changing a path after the split has to drop the waiting pieces, or the sync below would
        // build fixtures around the old hole.
        recut.SetPath(1, Circle(new Vector2(1.2f, 0.2f), HoleRadius));
        var alone = Plank(new Vector2(0, 10), 3.4f, 1.2f, [Circle(new Vector2(1.2f, 0.2f), HoleRadius), cuts[1]], gravityScale: 0).GetComponent<PolygonCollider2D>()!;
        Physics2D.SyncTransforms();
        Assert.Equal(Corners(alone), Corners(recut));
    }

    /// <summary>
    /// R prints a float so that it parses back to the same value, so equal strings mean equal
    /// corners, in the same order of fixtures and vertices.
    /// </summary>
    private static List<string> Corners(PolygonCollider2D c) =>
        c.Fixtures.Select(f => string.Join(" ", ((PolygonShape)f.Shape).Vertices.Select(v => $"{v.X:R},{v.Y:R}"))).ToList();
}
