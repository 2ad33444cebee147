/*
 * Checks which colliders may touch and which ones the queries report. The first tests drop a plank
 * on floors of chosen layers, change the layer matrix before or during the run, and read from the
 * plank's height what it met. The query tests never step: they place shapes at measured distances
 * and ask Physics2D directly, so colliders and transforms must be visible to a query as soon as
 * they are set. Each test calls Start first, which also resets the matrix.
 */
using System.Numerics;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class LayerAndQueryTests
{
    [Theory]
    [InlineData(3, 3, true)]   // one layer collides
    [InlineData(3, 4, false)]  // the matrix keeps these apart
    [InlineData(4, 4, true)]
    [InlineData(5, 3, true)]   // layers not named in the matrix still collide
    public void TheMatrixDecidesWhoTouches(int plankLayer, int floorLayer, bool rests)
    {
        var host = Start();
        Physics2D.IgnoreLayerCollision(3, 4);
        // Set as (3, 4) and read as (4, 3): the order of the two layers must not matter.
        Assert.False(Physics2D.GetLayerCollision(4, 3));
        Assert.True(Physics2D.GetLayerCollision(3, 3));
        var plank = Plank(new Vector2(0, 1), 2f, 0.5f, [], plankLayer);
        Floor(new Vector2(0, 0), new Vector2(6, 0.5f), floorLayer);
        host.Advance(1.5f);
        // The floor's top is at 0.25 and the plank is 0.5 thick, so a resting plank has its centre
        // near 0.5. One that passes through is far below 0 after 1.5 seconds.
        Assert.Equal(rests, Pos(plank).Y > 0);
    }

    [Fact]
    public void ChangingALayerOrTheMatrixRefiltersLiveColliders()
    {
        var host = Start();
        Physics2D.SetLayerCollision(1, 2, false);
        var plank = Plank(new Vector2(0, 1), 2f, 0.5f, [], layer: 1);
        Floor(new Vector2(0, 0), new Vector2(6, 0.5f), layer: 2);
        Floor(new Vector2(0, -3), new Vector2(6, 0.5f), layer: 3);
        // Long enough to start the fall, too short to reach the first floor: the plank drops about
        // 0.3 from y = 1, and its centre would have to come down to 0.5 to touch.
        host.Advance(0.2f);
        plank.GameObject.Layer = 2;
        plank.GameObject.Layer = 1; // back: still ignored
        host.Advance(1.5f);
        // The floor at -3 has its top at -2.75, so the plank's centre comes to rest near -2.5.
        Assert.True(Pos(plank).Y < -2 && Pos(plank).Y > -3, $"passed layer 2, rests on layer 3 at {Pos(plank).Y}");

        // The plank now lies on the layer 3 floor, so the contact that holds it has to be dropped
        // while in use.
        Physics2D.SetLayerCollision(1, 3, false);
        host.Advance(1.5f);
        Assert.True(Pos(plank).Y < -5, "with 1 and 3 apart it falls on");
    }

    // A plank at rest through a block of a layer it ignores: once the layers may meet, the overlap is found at once,
    // though neither piece has moved since the pair was first passed over.
    [Fact]
    public void LettingTwoLayersMeetFindsPiecesAlreadyOverlapping()
    {
        var host = Start();
        Physics2D.SetLayerCollision(1, 2, false);
        var plank = Plank(new Vector2(0, 1), 2f, 0.5f, [], layer: 1);
        Floor(new Vector2(0, 0), new Vector2(6, 0.5f), layer: 3);
        Floor(new Vector2(0, 0.5f), new Vector2(0.6f, 0.6f), layer: 2);
        host.Advance(1.5f);
        // The plank rests at 0.5 on the layer 3 floor, inside the layer 2 block, which reaches
        // from 0.2 to 0.8 in height. It must lie still here, so that a later shift can only come
        // from the matrix change.
        var before = Pos(plank);
        Assert.InRange(before.Y, 0.45f, 0.55f);
        Physics2D.SetLayerCollision(1, 2, true);
        host.Advance(0.5f);
        Assert.True(Vector2.Distance(Pos(plank), before) > 0.05f, $"the block pushes the plank out, from {before} to {Pos(plank)}");
    }

    [Fact]
    public void TheCircleCastFindsEveryOverlapAndOnlyThoseOfTheMask()
    {
        Start();
        // Three shapes reach into the cast circle of radius 0.5: the screw comes as near as 0.4,
        // the trigger's top edge is 0.4 below the centre, and the plank's right edge is 0.3 to the
        // left.
        var near = Screw(new Vector2(0.7f, 0), 0.3f, layer: 1);
        var trigger = Floor(new Vector2(0, -0.6f), new Vector2(1, 0.4f), layer: 2, trigger: true, name: "hole");
        var plank = Plank(new Vector2(-1, 0), 1.4f, 1f, [], layer: 3);
        plank.BodyType = RigidbodyType2D.Kinematic;
        // Its box overlaps the cast's box but its circle stays 0.08 short of the cast circle.
        Screw(new Vector2(0.55f, 0.55f), 0.2f, layer: 1);
        // A cut plank whose hole is centred on the cast: wood at 0.6, outside the radius.
        var cut = Plank(new Vector2(0, 0), 3f, 3f, [Circle(Vector2.Zero, 0.6f, 32)], layer: 4);
        cut.BodyType = RigidbodyType2D.Static;

        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f);
        // Comparing arrays checks the order too: the hits are expected in the order the colliders
        // were created. Triggers count as hits.
        Assert.Equal(new Collider2D[] { near, trigger, plank.GetComponent<PolygonCollider2D>()! }, hits);

        var masked = Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f, Physics2D.MaskOf(2, 3));
        Assert.Equal(new Collider2D[] { trigger, plank.GetComponent<PolygonCollider2D>()! }, masked);

        // A radius of 0.7 reaches past the cut at 0.6 into the wood, which shows that the cut
        // plank was missed above for its hole alone.
        Assert.Contains(cut.GetComponent<PolygonCollider2D>(), Physics2D.OverlapCircleAll(Vector2.Zero, 0.7f));
        // For a collider with a Rigidbody2D on its object, and for a bare screw without one,
        // BodyObject is the object itself.
        Assert.Same(plank.GameObject, hits[2].BodyObject);
        Assert.Same(near.GameObject, hits[0].BodyObject);
    }

    [Fact]
    public void PointAndRayQueriesSeeExactShapes()
    {
        Start();
        var box = Floor(new Vector2(3, 0), new Vector2(1, 2), layer: 1);
        var ring = Plank(new Vector2(-3, 0), 2f, 2f, [Circle(Vector2.Zero, 0.5f, 24)], layer: 2);
        ring.BodyType = RigidbodyType2D.Static;

        // The box spans 2.5 to 3.5 across and -1 to 1 in height, so this point lies just inside
        // its corner, where a rounded shape would miss.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(3.4f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-3, 0)));
        Assert.Single(Physics2D.OverlapPointAll(new Vector2(-3.8f, 0)));

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Same(box, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector2(2.5f, 0), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);

        // The box begins at 2.5, beyond a ray of length 2. The next ray is long enough, but its
        // mask leaves out layer 1.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f).Hit);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, Physics2D.MaskOf(2)).Hit);
        // The ring's outer edge is at x = -2, so the ray stops there and not at the hole behind
        // it.
        var left = Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10f);
        Assert.Equal(2f, left.Distance, 3);
        Assert.Same(ring.GameObject, left.Transform!.GameObject);
        // From inside the hole the ray meets the hole's edge.
        Assert.Equal(0.5f, Physics2D.Raycast(new Vector2(-3, 0), Vector2.UnitX, 10f).Distance, 2);
    }
}
