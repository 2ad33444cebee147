/*
 * Checks which listeners hear of collisions and triggers, how often, and in what state the engine
 * is when they do. Listener components write each callback as a line of text, and the tests let
 * the host run and compare those lists, so a repeated report fails as surely as a missing one.
 * Note runs first in every callback and records the thread and whether the physics world was
 * locked, which shows that calls come after the step.
 */
using System.Numerics;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class ContactCallbackTests
{
    private sealed class Listener : Component, ICollisionEnter2D, ITriggerEnter2D, ITriggerExit2D
    {
        public readonly List<string> Calls = new();
        public readonly List<Collision2D> Collisions = new();
        /// <summary>
        /// Starts at -1, which is no managed thread's number, so the thread check also fails if no
        /// callback came.
        /// </summary>
        public int Thread = -1;
        public bool WorldWasLocked;

        public void OnCollisionEnter2D(Collision2D c) { Note(); Collisions.Add(c); Calls.Add($"collide {c.Collider.Name}"); }
        public void OnTriggerEnter2D(Collider2D other) { Note(); Calls.Add($"enter {other.Name} {other.Tag}"); }
        public void OnTriggerExit2D(Collider2D other) { Note(); Calls.Add($"exit {other.Name} {other.Tag}"); }

        private void Note()
        {
            Thread = Environment.CurrentManagedThreadId;
            // Once set, the flag stays set, so one call made during a step is enough to fail the
            // test.
            WorldWasLocked |= Runtime.Current.GetSystem<PhysicsSystem>()!.World.IsLocked;
        }
    }

    [Fact]
    public void ACollisionIsReportedOnceOnBothSidesAfterTheStep()
    {
        var host = Start();
        // A plank of many convex pieces lands flat on a floor: many touching pieces, one report.
        var plank = Plank(new Vector2(0, 2), 3f, 0.6f, [Circle(new Vector2(-1, 0), 0.22f), Circle(new Vector2(1, 0), 0.22f)], name: "plank");
        var onPlank = plank.AddComponent<Listener>();
        var floor = Floor(new Vector2(0, 0), new Vector2(8, 0.5f), name: "floor");
        var onFloor = floor.AddComponent<Listener>();
        // A second listener on the same object, switched off, shows that being disabled silences a
        // component and not its whole object.
        var disabled = floor.AddComponent<Listener>();
        disabled.Enabled = false;

        host.Advance(2f);

        Assert.Equal(["collide floor"], onPlank.Calls);
        Assert.Equal(["collide plank"], onFloor.Calls);
        Assert.Empty(disabled.Calls);
        var hit = onPlank.Collisions[0];
        // Dropped 1.45 at 1.5 g: about 6.5 units per second on impact.
        Assert.InRange(hit.RelativeSpeed, 5.8f, 7.2f);
        // The floor is 0.5 high and centred on 0, so its top, where the plank lands, is at 0.25.
        Assert.InRange(hit.Point.Y, 0.1f, 0.4f);
        Assert.Same(plank.GetComponent<PolygonCollider2D>(), hit.OwnCollider);
        Assert.Equal(Environment.CurrentManagedThreadId, onPlank.Thread);
        Assert.False(onPlank.WorldWasLocked || onFloor.WorldWasLocked);
    }

    [Fact]
    public void TriggerEnterAndExitArriveOnceWithTheOtherTag()
    {
        var host = Start();
        var ball = new GameObject("ball") { Tag = "Shape" };
        ball.Transform.Position = new Vector3(0, 3, 0);
        var rb = ball.AddComponent<Rigidbody2D>();
        var onBody = ball.AddComponent<Listener>();
        // The collider sits on a child: the child's object and the body's object both hear.
        var child = new GameObject("ball collider", new Transform(), ball.Transform) { Tag = "Shape" };
        child.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var onChild = child.AddComponent<Listener>();
        var wall = Floor(new Vector2(0, 0), new Vector2(4, 1), trigger: true, name: "wall");
        var onWall = wall.AddComponent<Listener>();

        host.Advance(3f);

        // The wall reaches only from -0.5 to 0.5, so a ball below -3 has passed right through: a
        // trigger reports but does not stop anything.
        Assert.True(Pos(rb).Y < -3);
        // The wall is told of the collider's own object, the child, and not of the body above it.
        Assert.Equal(["enter ball collider Shape", "exit ball collider Shape"], onWall.Calls);
        Assert.Equal(["enter wall Untagged", "exit wall Untagged"], onChild.Calls);
        Assert.Equal(onChild.Calls, onBody.Calls);
    }

    [Fact]
    public void ATriggerSeesAColliderLeaveWhenItIsSwitchedOff()
    {
        var host = Start();
        var wall = Floor(new Vector2(0, 0), new Vector2(4, 4), trigger: true, name: "wall");
        var onWall = wall.AddComponent<Listener>();
        var plank = Plank(new Vector2(0, 0), 1f, 0.5f, [], gravityScale: 0, name: "plank");
        host.Advance(0.1f);
        // The plank has no gravity and never moves out of the wall, so the exit can only come from
        // switching it off, and the second enter from switching it on.
        plank.GameObject.SetActive(false);
        host.Advance(0.1f);
        plank.GameObject.SetActive(true);
        host.Advance(0.1f);
        Assert.Equal(["enter plank Shape", "exit plank Shape", "enter plank Shape"], onWall.Calls);
    }
}
