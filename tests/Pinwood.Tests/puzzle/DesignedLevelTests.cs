/*
 * Replays a stored list of moves for each of levels 1 to 10 and expects the board to end in a win.
 * The solutions are read from JSON into the small private classes, and each move finds its screw
 * by position, moves it and checks where it landed. The moves build on one another, so their order
 * matters.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle;

/// <summary>Every designed level is won on the real board by the designer's moves, tapped as a player would.</summary>
public sealed class DesignedLevelTests : PuzzleTest
{
    private sealed class Step { public Vector2 from = default; public Vector2 to = default; }
    private sealed class Solution { public int level = 0; public List<Step> moves = new(); }
    private sealed class Solutions { public List<Solution> levels = new(); }

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_designed_level_is_won_by_its_solution(int level)
    {
        var solutions = Resources.LoadJson<Solutions>("Levels/Designed/Solutions")!;
        var moves = solutions.levels.Single(s => s.level == level).moves;
        Play(level, (index, sub) => LoadResourceController.GetLevelNormal(index));
        Assert.Equal(level, Scene.Manager.levelIndex);
        for (var i = 0; i < moves.Count; i++)
        {
            var from = W(moves[i].from);
            var to = W(moves[i].to);
            // The screw is looked up by where it stands now, so a later move can start from a hole
            // that an earlier move filled. Single throws unless exactly one active screw is within
            // 0.05.
            var screw = Board.screws.Single(s => s.GameObject.ActiveSelf && Vector2.Distance(s.XYPosition, from) < 0.05f);
            Assert.True(State == GameState.Playing, $"level {level}, move {i + 1}: the level is {State}");
            Move(screw, to);
            Assert.True(Vector2.Distance(screw.XYPosition, to) < 0.01f, $"level {level}, move {i + 1}: the screw did not go to {moves[i].to}");
            // Each move must add exactly one undo step.
            Assert.Equal(i + 1, Scene.Undo.UndoCount);
            Host.Advance(1.7f);
        }
        Assert.True(Host.StepUntil(() => State == GameState.GameWin, 600), $"level {level}: planks left {string.Join(", ", Board.shapes.Where(s => s.GameObject.ActiveSelf).Select(s => s.Name + " at " + s.Body.XYPosition))}");
    }
}
