/*
 * Checks that the simulation is repeatable: level 9 is played twice with the same taps, and both
 * recordings of plank positions and rotations must match. Each recording boots its own host over
 * an empty store and shuts its runtime down in a finally block, even when an assertion fails
 * midway.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle;

public sealed class DeterminismTests
{
    /// <summary>Plays level 9 headless with the same taps; returns every plank's pose at every frame.</summary>
    private static List<(Vector2, float)> Record()
    {
        // The empty store and the reset come before boot, so saved progress from an earlier run
        // cannot affect this one.
        Prefs.Store = new MemoryPreferenceStore();
        DataPlayer.Reset();
        var host = new HeadlessHost();
        host.Start(r => PinwoodGame.Boot(r));
        var poses = new List<(Vector2, float)>();
        try
        {
            DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(9);
            var scene = GameplayScene.Create();
            host.Step();
            Assert.True(host.StepUntil(() => GameManager.Existing!.gameState == GameState.Playing, 600));
            var offset = new Vector2(GameplayScene.BoardPosition.X, GameplayScene.BoardPosition.Y);
            // Moves are in board coordinates, so the board's offset is added before the camera
            // turns the point into a screen position.
            void Tap(Vector2 local) => Input.InjectClick(scene.Camera.WorldToScreen(local + offset));
            (Vector2 from, Vector2 to)[] moves = [(new(0, -5.8f), new(-4.5f, -4)), (new(-1.5f, 1.45f), new(-4.5f, 2)), (new(0, -2.5f), new(4.5f, -4))];
            foreach (var (from, to) in moves)
            {
                Tap(from);
                host.Step();
                Tap(to);
                for (var f = 0; f < 90; f++)
                {
                    host.Step();
                    foreach (var s in scene.Level.shapes) poses.Add((s.Body.XYPosition, s.Body.Transform.Rotation));
                }
            }
        }
        finally { host.Runtime!.Shutdown(); }
        return poses;
    }

    [Fact]
    public void One_level_played_twice_gives_the_same_plank_poses_at_every_frame()
    {
        var first = Record();
        var second = Record();
        Assert.Equal(first.Count, second.Count);
        // The comparison is exact, with no tolerance, so even a tiny drift fails at the first
        // index where it shows.
        for (var i = 0; i < first.Count; i++) Assert.True(first[i] == second[i], $"pose {i} differs: {first[i]} vs {second[i]}");
        // the taps did something: planks moved
        Assert.Contains(first, p => p.Item1.Y < -8);
    }
}
