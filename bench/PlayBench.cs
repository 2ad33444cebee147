using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using Pinwood.Engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pinwood.Bench;

/// <summary>
/// Play on the heaviest shipped board (the most convex pieces), headless, with every plank let go at once: the tail
/// of the whole frame's CPU time, and one physics step of ours against the same bodies and pieces copied into a bare
/// world of the physics library, stepped side by side in the same run.
/// </summary>
public static class PlayBench
{
    private const int Rounds = 8, FramesPerRound = 60;

    /// <summary>play_frame_p99_ms (goal under 1 ms), physics_step_ms, physics_step_ratio (goal under 1.05) and physics_pieces.</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var (board, pieces) = ShippedBoards.Heaviest();
        Figure.Note($"play and physics figures on {board.Name}: {board.Planks} planks, {pieces} convex pieces");
        using var run = BoardRun.Start(board.PlaysAs);
        var frames = new Samples();
        for (var round = 0; round < Rounds; round++)
        {
            LetGo(run, board);
            for (var f = 0; f < FramesPerRound; f++)
            {
                var start = ThreadClock.Now();
                run.Host.Step();
                if (round >= 2) frames.Add((ThreadClock.Now() - start).TotalMilliseconds);
            }
        }

        var (ours, bare) = StepRatio(run, board);
        yield return ("play_frame_p99_ms", Math.Round(frames.Percentile(0.99), 4), "ms");
        yield return ("physics_step_ms", Math.Round(ours, 4), "ms");
        yield return ("physics_step_ratio", Math.Round(ours / bare, 3), "ratio");
        yield return ("physics_pieces", pieces, "pieces");
    }

    /// <summary>Builds the board and takes its screws away, so every plank falls.</summary>
    private static void LetGo(BoardRun run, ShippedBoards.Board board)
    {
        run.Build(board.Data);
        run.Host.Step();
        foreach (var screw in run.Scene.Level.screws) screw.GameObject.SetActive(false);
        run.Host.Step();
    }

    /// <summary>
    /// Our step (gravity scale, moves, poses, contact bookkeeping) and the bare library's step over the first half
    /// second of the fall, each timed over the same stretch from the same start, alternating rounds.
    /// </summary>
    private static (double ours, double bare) StepRatio(BoardRun run, ShippedBoards.Board board)
    {
        var physics = run.Host.Runtime!.GetSystem<PhysicsSystem>()!;
        const float step = 1f / 60f;
        var oursTimes = new List<double>();
        var bareTimes = new List<double>();
        var watch = new Stopwatch();
        for (var round = 0; round < 12; round++)
        {
            LetGo(run, board);
            physics.FixedUpdate(step);
            var world = CopyWorld(physics.World);
            const int steps = 30;
            watch.Restart();
            for (var i = 0; i < steps; i++)
            {
                physics.FixedUpdate(step);
                physics.AfterFixedUpdate();
            }
            var o = watch.Elapsed.TotalMilliseconds / steps;
            watch.Restart();
            for (var i = 0; i < steps; i++) world.Step(step);
            var b = watch.Elapsed.TotalMilliseconds / steps;
            if (round >= 2)
            {
                oursTimes.Add(o);
                bareTimes.Add(b);
            }
        }
        oursTimes.Sort();
        bareTimes.Sort();
        return (oursTimes[oursTimes.Count / 2], bareTimes[bareTimes.Count / 2]);
    }

    /// <summary>A plain world with a copy of every body and piece, on one thread as ours, with no contact callbacks.</summary>
    private static World CopyWorld(World source)
    {
        // every plank falls at the board's gravity scale of 1.5; the pins and taps are static and feel none
        var world = new World(source.Gravity * 1.5f);
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        foreach (var b in source.BodyList)
        {
            var copy = world.CreateBody(b.Position, b.Rotation, b.BodyType);
            copy.Enabled = b.Enabled;
            copy.SleepingAllowed = b.SleepingAllowed;
            copy.LinearDamping = b.LinearDamping;
            copy.AngularDamping = b.AngularDamping;
            copy.LinearVelocity = b.LinearVelocity;
            copy.AngularVelocity = b.AngularVelocity;
            copy.FixedRotation = b.FixedRotation;
            copy.IsBullet = b.IsBullet;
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
}
