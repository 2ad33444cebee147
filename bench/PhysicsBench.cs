using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Pinwood.Engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pinwood.Bench;

/// <summary>
/// The cost of one physics step on a busy board: 60 planks with 2 to 10 round cuts each, every plank held by
/// screws in two of its cuts (120 static circles), planks of different layers passing each other. The same
/// fixtures are copied into a bare world of the physics library and stepped in the same run, so the ratio
/// shows what the engine adds (syncing transforms, gravity scale, poses, contact bookkeeping).
/// </summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;
    private const float HoleRadius = 0.22f;

    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var host = new HeadlessHost();
        var runtime = host.Start();
        var physics = new PhysicsSystem();
        runtime.AddSystem(physics);
        BuildBoard();
        physics.FixedUpdate(Step); // builds every shape before the copy
        var bare = CopyWorld(physics.World, physics.Gravity * 1.5f);

        const int warmup = 50, rounds = 15, stepsPerRound = 20;
        for (var i = 0; i < warmup; i++)
        {
            physics.FixedUpdate(Step);
            physics.AfterFixedUpdate();
            bare.Step(Step);
        }
        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        var watch = new Stopwatch();
        for (var r = 0; r < rounds; r++)
        {
            watch.Restart();
            for (var i = 0; i < stepsPerRound; i++)
            {
                physics.FixedUpdate(Step);
                physics.AfterFixedUpdate();
            }
            engineTimes.Add(watch.Elapsed.TotalMilliseconds / stepsPerRound);
            watch.Restart();
            for (var i = 0; i < stepsPerRound; i++) bare.Step(Step);
            bareTimes.Add(watch.Elapsed.TotalMilliseconds / stepsPerRound);
        }
        runtime.Shutdown();
        var engineMs = Median(engineTimes);
        var bareMs = Median(bareTimes);
        yield return ("physics_step_ms", Math.Round(engineMs, 4), "ms");
        yield return ("physics_step_ratio", Math.Round(engineMs / bareMs, 3), "ratio");
    }

    private static void BuildBoard()
    {
        for (var a = 1; a <= 10; a++)
        for (var b = a + 1; b <= 10; b++)
            Physics2D.IgnoreLayerCollision(a, b);
        for (var i = 0; i < 60; i++)
        {
            var holes = 2 + i % 9;
            var width = 0.6f * holes + 0.4f;
            var row = i / 10;
            var col = i % 10;
            var centre = new Vector2(col * 7.5f - 35f, row * 1.2f - 3f);
            var go = new GameObject($"plank {i}") { Layer = 1 + i % 10, Tag = "Shape" };
            go.Transform.Position = new Vector3(centre, 0);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.GravityScale = 1.5f;
            // A held plank would fall asleep at once; keep every plank awake so each step does the full work.
            rb.SleepingAllowed = false;
            var poly = go.AddComponent<PolygonCollider2D>();
            poly.PathCount = 1 + holes;
            poly.SetPath(0, [new(-width / 2, -0.3f), new(width / 2, -0.3f), new(width / 2, 0.3f), new(-width / 2, 0.3f)]);
            for (var h = 0; h < holes; h++)
            {
                var x = -width / 2 + 0.5f + 0.6f * h;
                poly.SetPath(1 + h, Circle(new Vector2(x, 0), HoleRadius));
                if (h == 0 || h == holes - 1) Screw(centre + new Vector2(x, 0));
            }
        }
    }

    private static void Screw(Vector2 at)
    {
        var go = new GameObject("screw");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().Radius = 0.15f;
    }

    private static Vector2[] Circle(Vector2 centre, float radius)
    {
        var p = new Vector2[16];
        for (var i = 0; i < p.Length; i++)
        {
            var a = 2 * MathF.PI * i / p.Length;
            p[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return p;
    }

    /// <summary>A plain world with a copy of every body and fixture, gravity doing what the gravity scale does.</summary>
    private static World CopyWorld(World source, Vector2 gravity)
    {
        var world = new World(new AVector2(gravity.X, gravity.Y));
        foreach (var b in source.BodyList)
        {
            var copy = world.CreateBody(b.Position, b.Rotation, b.BodyType);
            copy.SleepingAllowed = b.SleepingAllowed;
            copy.LinearDamping = b.LinearDamping;
            copy.AngularDamping = b.AngularDamping;
            copy.LinearVelocity = b.LinearVelocity;
            copy.AngularVelocity = b.AngularVelocity;
            foreach (var f in b.FixtureList)
            {
                var cf = copy.CreateFixture(f.Shape.Clone());
                cf.IsSensor = f.IsSensor;
                cf.Friction = f.Friction;
                cf.Restitution = f.Restitution;
                cf.CollisionCategories = f.CollisionCategories;
                cf.CollidesWith = f.CollidesWith;
            }
        }
        return world;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
