/*
 * Plays small boards and checks how planks, screws and their transforms behave together: hanging,
 * falling, swinging, sleeping, being reshaped and being moved by hand. Most tests build a board
 * with PhysicsKit, advance the host and compare the resulting pose with a value worked out from
 * the geometry. Tolerances follow from the play of a screw in its hole and from small gaps left at
 * the start. Changes made between steps, to paths, transforms or components, must reach the
 * physics without further calls from the test.
 */
using System.Numerics;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class PlankPhysicsTests
{
    // Slots 0.5 wide and 0.8 tall at x = ±1 in a 3 x 1 plank. A circle low in each slot lets the plank drop
    // until the slots' top edges reach it (0.6); circles under solid wood hold it where it is.
    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0f)]
    public void CirclesInsideHolesLetThePlankFallUntilWoodMeetsThem(bool insideHoles, float expectedDrop)
    {
        // Capturing begins before the board is built, so a warning raised while the plank is cut
        // up fails the test too.
        using var log = new LogCapture();
        var host = Start();
        Physics2D.Gravity = new Vector2(0, -9.81f);
        var plank = Plank(new Vector2(0, 0), 3f, 1f, [Rect(0.5f, 0.8f, new Vector2(-1, 0)), Rect(0.5f, 0.8f, new Vector2(1, 0))]);
        if (insideHoles)
        {
            // The circle's top is at -0.2 and the slot's top edge starts at 0.4, which gives the
            // drop of 0.6.
            Screw(new Vector2(-1, -0.3f), 0.1f);
            Screw(new Vector2(1, -0.3f), 0.1f);
        }
        else
        {
            // The circle's top is at -0.51, just under the plank's lower edge at -0.5. The plank
            // sinks 0.01 and rests, well within the tolerance of 0.05.
            Screw(new Vector2(-1.35f, -0.61f), 0.1f);
            Screw(new Vector2(1.35f, -0.61f), 0.1f);
        }
        host.Advance(2f);
        var drop = -Pos(plank).Y;
        Assert.InRange(drop, expectedDrop - 0.05f, expectedDrop + 0.05f);
        Assert.InRange(MathF.Abs(plank.Transform.Rotation), 0, 1f);
        Assert.Empty(log.Of(LogLevel.Warning));
    }

    /// <summary>
    /// How many screws hold the plank: none, the left one, or the left and the right.
    /// </summary>
    public enum Pinning { None, One, Two }

    [Theory]
    [InlineData(Pinning.None)]
    [InlineData(Pinning.One)]
    [InlineData(Pinning.Two)]
    public void APlankFallsSwingsOrStaysByItsScrews(Pinning pins)
    {
        var host = Start();
        var plank = PlankWithHoles(new Vector2(0, 2), 3f, 0.6f, -1.2f, 0f, 1.2f);
        if (pins != Pinning.None) Screw(new Vector2(-1.2f, 2));
        if (pins == Pinning.Two) Screw(new Vector2(1.2f, 2));
        var maxTurn = 0f;
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            // The largest turn is kept over the whole run, because a swinging plank may happen to
            // be near level at the last step.
            maxTurn = MathF.Max(maxTurn, MathF.Abs(plank.Transform.Rotation));
        }
        var pos = Pos(plank);
        switch (pins)
        {
            case Pinning.None:
                Assert.True(pos.Y < -5, $"an unpinned plank falls, y = {pos.Y}");
                break;
            case Pinning.One:
                Assert.True(maxTurn > 45, $"a plank on one screw swings, max turn {maxTurn}°");
                // The plank's centre is 1.2 from the pinned hole, plus 0.07 of play, so it stays
                // within 1.5 of the screw however far it swings.
                Assert.True(Vector2.Distance(pos, new Vector2(-1.2f, 2)) < 1.5f, $"it hangs on the screw, at {pos}");
                break;
            case Pinning.Two:
                Assert.True(maxTurn < 2, $"a plank on two screws stays level, turned {maxTurn}°");
                // The play of 0.07 between screw and hole is all the plank can sag, hence the
                // limit of 0.1.
                Assert.True(Vector2.Distance(pos, new Vector2(0, 2)) < 0.1f, $"it stays put, at {pos}");
                break;
        }
    }

    [Fact]
    public void CutsFollowTheScaleAndTurnOfTheObjectsAboveTheBody()
    {
        var host = Start();
        var shape = new GameObject("shape");
        shape.Transform.Position = new Vector3(1, 1, 0);
        shape.Transform.LocalScale = new Vector3(2, 2, 1);
        shape.Transform.Rotation = 90;
        // The body sits at its parent's origin with no pose of its own, so the place, scale and
        // turn of the shape come wholly from the object above it.
        var body = new GameObject("body", new Transform(), shape.Transform);
        var rb = body.AddComponent<Rigidbody2D>();
        rb.GravityScale = 1.5f;
        var poly = body.AddComponent<PolygonCollider2D>();
        poly.PathCount = 3;
        poly.SetPath(0, Rect(1.5f, 0.3f));
        // Half the radius, because the parent's scale of 2 brings it back to HoleRadius in the
        // world. The centre (-0.6, 0) becomes (-1.2, 0) when scaled, (0, -1.2) when turned, and
        // (1, -0.2) when moved.
        poly.SetPath(1, Circle(new Vector2(-0.6f, 0), HoleRadius / 2));
        poly.SetPath(2, Circle(new Vector2(0.6f, 0), HoleRadius / 2));
        // Scaled by 2 and stood upright: the cuts are at world (1, -0.2) and (1, 2.2).
        Screw(new Vector2(1, -0.2f));
        Screw(new Vector2(1, 2.2f));
        host.Advance(1f);
        Assert.True(Vector2.Distance(Pos(rb), new Vector2(1, 1)) < 0.1f, $"it hangs on both screws, at {Pos(rb)}");
        // The plank's thickness of 0.3 is doubled and now lies across x, so the wood reaches from
        // 0.7 to 1.3: 1.25 is inside and 1.35 outside.
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(1.25f, 1)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.35f, 1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASleepingPlankWakesWhenAScrewLeavesIt(bool destroy)
    {
        var host = Start();
        var plank = PlankWithHoles(new Vector2(0, 2), 3f, 0.6f, -1.2f, 1.2f);
        Screw(new Vector2(-1.2f, 2));
        var right = Screw(new Vector2(1.2f, 2));
        // The plank must really be asleep before the screw goes, or the test would not show that
        // losing a support wakes it. StepUntil gives up after 600 steps.
        Assert.True(host.StepUntil(() => !plank.IsAwake, 600), "a held plank falls asleep");
        // A screw can leave in two ways, by being destroyed or by having its transform moved; both
        // must wake the plank resting on it.
        if (destroy) EngineObject.Destroy(right.GameObject);
        else right.Transform.Position = new Vector3(5, 5, 0);
        host.Advance(1f);
        Assert.True(MathF.Abs(plank.Transform.Rotation) > 30, $"it swings on the other screw, turned {plank.Transform.Rotation}°");
    }

    [Fact]
    public void PathsChangedAfterTheStartRebuildTheShape()
    {
        var host = Start();
        // With no holes given, the lower edge is at 2.16, just above the screws' tops at 2.15.
        var plank = PlankWithHoles(new Vector2(0, 2.46f), 3f, 0.6f);
        Screw(new Vector2(-1.2f, 2));
        Screw(new Vector2(1.2f, 2));
        var collider = plank.GetComponent<PolygonCollider2D>()!;
        host.Advance(0.5f);
        Assert.True(Pos(plank).Y > 2.4f, $"uncut wood rests on the screws, y = {Pos(plank).Y}");

        // The move and the new cuts are made with no step between them. A step after the move
        // alone would find uncut wood over both screws and push the plank away.
        plank.Transform.Position = new Vector3(0, 2, 0);
        collider.PathCount = 3;
        collider.SetPath(1, Circle(new Vector2(-1.2f, 0), HoleRadius));
        collider.SetPath(2, Circle(new Vector2(1.2f, 0), HoleRadius));
        host.Advance(1f);
        Assert.True(Vector2.Distance(Pos(plank), new Vector2(0, 2)) < 0.1f && MathF.Abs(plank.Transform.Rotation) < 2,
            $"cut at both screws it hangs there, at {Pos(plank)} {plank.Transform.Rotation}°");

        // Back to one path: the cuts are gone and the wood rests on the screws again.
        collider.PathCount = 1;
        // The plank is lifted back above the screws before the next step, since the wood is solid
        // again where they stand.
        plank.Transform.Position = new Vector3(0, 2.46f, 0);
        host.Advance(0.5f);
        Assert.True(Pos(plank).Y > 2.4f, $"y = {Pos(plank).Y}");
    }

    [Fact]
    public void ABodyGathersTheCollidersUnderItWhateverTheOrder()
    {
        var host = Start();
        var go = new GameObject("crate");
        go.Transform.Position = new Vector3(0, 5, 0);
        // Both colliders, one on the object and one on its child, exist before the body does, so
        // adding the body must claim colliders that are already there.
        var box = go.AddComponent<BoxCollider2D>();
        var child = new GameObject("lid", new Transform(), go.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var lid = child.AddComponent<CircleCollider2D>();
        Assert.Null(box.AttachedRigidbody);
        var rb = go.AddComponent<Rigidbody2D>();
        host.Advance(0.5f);
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.Same(rb, lid.AttachedRigidbody);
        Assert.True(Pos(rb).Y < 4.5f, "the crate falls");
        // The lid hangs under the crate's transform, so it keeps its distance of 1 above the crate
        // while falling.
        Assert.Equal(Pos(rb).Y + 1, Pos(lid).Y, 3);

        // Without its body the crate is scenery again and stays where it is.
        rb.Enabled = false;
        // Height is noted after the body is disabled; comparing for exact equality shows that the
        // crate no longer moves at all.
        var y = Pos(rb).Y;
        host.Advance(0.5f);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(y, Pos(rb).Y);
        // The lid must still be found where the crate stopped, so its collider has outlived the
        // body.
        Assert.Same(lid, Physics2D.OverlapPoint(new Vector2(0, y + 1)));
    }

    [Fact]
    public void TheMassIsTheBodysWhateverItsShapes()
    {
        var host = Start();
        var plank = PlankWithHoles(Vector2.Zero, 3f, 0.6f, -1f, 0f, 1f);
        var sensor = new GameObject("sensor", new Transform(), plank.Transform);
        // A trigger under the plank joins its body as a further shape but must add nothing to the
        // mass.
        sensor.AddComponent<CircleCollider2D>().IsTrigger = true;
        plank.Mass = 4;
        host.Advance(0.05f);
        Assert.Equal(4f, plank.Handle!.Body.Mass, 3);
        // Dropping the holes rebuilds the shape with more wood; the mass must still be the 4 that
        // was set, not one drawn from the area.
        plank.GetComponent<PolygonCollider2D>()!.PathCount = 1;
        host.Advance(0.05f);
        Assert.Equal(4f, plank.Handle!.Body.Mass, 3);
    }

    [Fact]
    public void TheDrawnPoseIsInterpolatedBetweenSteps()
    {
        var host = Start();
        var smooth = PlankWithHoles(new Vector2(0, 0), 1f, 0.5f);
        var stepped = PlankWithHoles(new Vector2(5, 0), 1f, 0.5f);
        stepped.Interpolate = false;
        Assert.True(smooth.Interpolate);
        var lagged = false;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            // Without interpolation the transform is the physics pose itself, so exact equality is
            // expected.
            Assert.Equal(stepped.Position.Y, Pos(stepped).Y);
            var shown = Pos(smooth).Y;
            // Falling, the drawn pose trails the physics by less than one step.
            Assert.True(shown >= smooth.Position.Y - 1e-5f);
            // The gap is at most the way fallen in one fixed step, speed times FixedDeltaTime,
            // with a little slack for rounding.
            Assert.True(shown - smooth.Position.Y <= MathF.Abs(smooth.LinearVelocity.Y) * Time.FixedDeltaTime + 1e-4f);
            if (shown > smooth.Position.Y + 1e-4f) lagged = true;
        }
        // The bounds above would also hold if the drawn pose never trailed, so at least one frame
        // has to show a real gap.
        Assert.True(lagged);
    }

    [Fact]
    public void MovedTransformsAndKinematicMovesCarryTheirBodies()
    {
        var host = Start();
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0, 0.6f, 0);
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;

        var pusher = new GameObject("pusher");
        pusher.Transform.Position = new Vector3(-3, 0.6f, 0);
        var kin = pusher.AddComponent<Rigidbody2D>();
        kin.BodyType = RigidbodyType2D.Kinematic;
        pusher.AddComponent<BoxCollider2D>();

        ball.Transform.Position = new Vector3(2, 0.6f, 0);
        // No step has run since the move, so the body's position and the query must both take the
        // new transform at once.
        Assert.Equal(new Vector2(2, 0.6f), rb.Position);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), Physics2D.OverlapPoint(new Vector2(2, 0.6f)));

        for (var i = 0; i < 60; i++)
        {
            // The target moves 0.1 per step, from -2.9 to 3. It ends beyond the ball's start at x
            // = 2, and as the ball has no gravity, only the push can move it.
            kin.MovePosition(new Vector2(-3 + 0.1f * (i + 1), 0.6f));
            host.Step();
        }
        Assert.True(rb.Position.X > 2.2f, $"the kinematic box pushed the ball, at {rb.Position}");
        Assert.True(kin.Position.X > 0.5f);
    }
}
