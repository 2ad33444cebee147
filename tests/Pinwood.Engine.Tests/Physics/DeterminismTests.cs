/*
 * Checks that the physics gives the same result for the same board and that nothing leaks from one
 * run into the next. A board is built through the PhysicsKit helpers, stepped frame by frame, and
 * the transform poses are collected into a list that can be compared with another run's. Physics2D
 * holds gravity, the layer matrix and the colliders statically, so Start has to come before a
 * board is built or a setting changed.
 */
using System.Numerics;
using static Pinwood.Engine.Tests.Physics.PhysicsKit;

namespace Pinwood.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Planks on two layers tumbling over screws; the pose of every plank at every frame.</summary>
    private static List<(float x, float y, float r)> Run()
    {
        var host = Start();
        Physics2D.IgnoreLayerCollision(1, 2);
        var planks = new List<Rigidbody2D>();
        for (var i = 0; i < 8; i++)
        {
            // Plank 0 starts at (-2.5, 1) level on layer 1, plank 7 at (2.4, 3.1) turned by 77
            // degrees on layer 2. Screws and floor stay on layer 0, so both plank layers can hit
            // them.
            var p = PlankWithHoles(new Vector2(i * 0.7f - 2.5f, 1 + i * 0.3f), 2.4f, 0.5f, -0.9f, 0f, 0.9f);
            p.GameObject.Layer = 1 + i % 2;
            p.Transform.Rotation = i * 11;
            planks.Add(p);
        }
        for (var i = 0; i < 6; i++) Screw(new Vector2(i - 2.5f, -1 - (i % 2) * 0.5f));
        Floor(new Vector2(0, -5), new Vector2(20, 1));
        var poses = new List<(float, float, float)>();
        for (var f = 0; f < 240; f++)
        {
            host.Step();
            // Poses go in frame by frame, eight planks each, so index i is plank i % 8 of frame i
            // / 8, and 240 frames give 1920 entries.
            foreach (var p in planks) poses.Add((p.Transform.Position.X, p.Transform.Position.Y, p.Transform.Rotation));
        }
        return poses;
    }

    [Fact]
    public void TwoRunsGiveBitIdenticalPoses()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first.Count, second.Count);
        // Tuple Equals compares the floats with no tolerance, so a difference in the last bit
        // fails.
        for (var i = 0; i < first.Count; i++)
            Assert.True(first[i].Equals(second[i]), $"pose {i} differs: {first[i]} vs {second[i]}");
        Assert.NotEqual(first[0], first[^1]);
    }

    [Fact]
    public void ANewRunStartsAnEmptyWorld()
    {
        Start();
        Screw(Vector2.Zero);
        Physics2D.IgnoreLayerCollision(1, 2);
        Physics2D.Gravity = new Vector2(0, -1);
        // The second Start must drop the screw, the ignored layer pair and the changed gravity
        // together.
        Start();
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 1f));
        Assert.True(Physics2D.GetLayerCollision(1, 2));
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.Gravity);
    }

    [Fact]
    public void TheBoardTakenInBeforeItsFirstStepPlaysAsOneTakenInAtIt()
    {
        List<(float x, float y, float r)> Play(bool early)
        {
            var host = Start();
            var plank = PlankWithHoles(new Vector2(0.3f, 1), 2.4f, 0.5f, -0.9f, 0.9f);
            Screw(new Vector2(-0.6f, 1));
            var world = Runtime.Current.GetSystem<PhysicsSystem>()!.World;
            if (early)
            {
                // SyncTransforms puts the bodies into the world without a step. The assertion
                // below proves that it did; otherwise both runs would take the same path and the
                // comparison would show nothing.
                Physics2D.SyncTransforms();
                Assert.Contains(world.BodyList, b => b.FixtureList.Count > 0);
            }
            var poses = new List<(float, float, float)>();
            for (var f = 0; f < 60; f++)
            {
                host.Step();
                poses.Add((plank.Transform.Position.X, plank.Transform.Position.Y, plank.Transform.Rotation));
            }
            return poses;
        }
        Assert.Equal(Play(early: false), Play(early: true));
    }
}
