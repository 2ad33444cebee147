/*
 * Tests the path from a level record to a won board. LevelFiles.Read gives the data or a problem
 * text, LevelRecordSource turns the data into the solver's board, and Solver finds a plan.
 * RealBoardPlay then plays the plan on the real board, where null means won and a string says what
 * went wrong. The tests read the designed levels from the content folder, and only the broken-file
 * test writes, to its own temporary folder.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

/// <summary>The designed levels through the record adapter: the solver plans them and the plans win on the real board.</summary>
public class LevelRecordTests
{
    public static TheoryData<int> Designed => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>
    /// Turns the reader's null result into an exception that carries its problem text, so an
    /// unreadable content file fails the test with the reason.
    /// </summary>
    private static LevelData Load(int level) =>
        LevelFiles.Read(LevelFiles.Normal(LevelFiles.Content, level), out var problem) ?? throw new InvalidDataException(problem);

    [Theory]
    [MemberData(nameof(Designed))]
    public void The_designed_level_is_planned_by_the_solver_and_won_on_the_real_board(int level)
    {
        var data = Load(level);
        var (board, _) = LevelRecordSource.Board(data);
        Assert.Equal(data.shapeDatas.Count, board.Planks.Count);
        Assert.Empty(board.UnpinnedAtStart);

        var solve = Solver.Solve(board);

        Assert.Equal(SolveStatus.Solved, solve.Status);
        Assert.Null(VerifyCommand.VerifyOne(level, data));
    }

    /// <summary>
    /// Half of 2.1, doubled by the x scale, is 2.1, so probes 1.9 above and below the origin hit
    /// with radius 0. The same 1.9 sideways must miss even with radius 0.1, which shows that the
    /// turn was applied.
    /// </summary>
    [Fact]
    public void A_plank_is_placed_by_its_record_turn_and_scale()
    {
        // I3 is 2.1 long: turned upright and doubled it reaches 2.1 above and below its origin.
        var shape = new ShapeData { type = Shape.Type.I3, layer = PhysicalLayer.Layer_2, position = new Vector3(1, 2, 0), angle = new Vector3(0, 0, 90), scale = new Vector3(2, 1, 1) };
        var data = new LevelData { shapeDatas = [shape], screwDatas = [new ScrewData { position = new Vector2(1, 2) }] };

        var source = LevelRecordSource.From(data);

        Assert.True(source.Touches(0, new Vector2(1, 2 + 1.9f), 0));
        Assert.True(source.Touches(0, new Vector2(1, 2 - 1.9f), 0));
        Assert.False(source.Touches(0, new Vector2(1 + 1.9f, 2), 0.1f));
        Assert.Equal(2, source.Planks[0].Layer);
    }

    [Fact]
    public void A_plan_that_leaves_a_plank_is_reported_not_won()
    {
        var data = Load(2);
        Assert.Contains("not won", RealBoardPlay.Play(2, data, []));
    }

    [Fact]
    public void A_level_won_before_the_plan_ends_is_won()
    {
        // The planks can leave before the plan's last moves (a plank sliding off its pin): the moves left are not played.
        var data = Load(2);
        var (board, _) = LevelRecordSource.Board(data);
        var moves = RealBoardPlay.Moves(board, Solver.Solve(board).Plan);

        // Takes the last screw back to where it came from. Played, it would undo the winning move,
        // so a null result shows that play stops at the win.
        PlanMove back = new(moves[^1].To, moves[^1].From, false);

        Assert.Null(RealBoardPlay.Play(2, data, [.. moves, back]));
    }

    [Fact]
    public void A_broken_level_file_is_named_with_what_it_breaks()
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-levels").FullName;
        try
        {
            var bad = Path.Combine(folder, "Level_1.json");
            File.WriteAllText(bad, "{ not json");
            Assert.Null(LevelFiles.Read(bad, out var parse));
            Assert.Contains("does not parse", parse);

            var overlapping = Load(5);
            // A second square of the same layer, pinned at its centre, half over the first.
            var first = overlapping.shapeDatas[0];
            overlapping.shapeDatas.Add(new ShapeData { type = first.type, layer = first.layer, position = first.position + new Vector3(0.5f, 0, 0), angle = first.angle, scale = first.scale });
            // The added plank gets its own screw, so that the rule it breaks is the overlap and
            // not a missing pin.
            overlapping.screwDatas.Add(new ScrewData { position = new Vector2(first.position.X + 0.5f, first.position.Y) });
            File.WriteAllText(bad, JsonFormat.Serialize(overlapping));
            Assert.Null(LevelFiles.Read(bad, out var rule));
            Assert.Contains("overlap", rule);
            // Level_2.json is never written to this folder, so this covers the absent file after
            // the unparsable and the rule-breaking one.
            Assert.Contains("missing", LevelFiles.Read(Path.Combine(folder, "Level_2.json"), out var missing) is null ? missing : "");
        }
        finally { Directory.Delete(folder, true); }
    }
}
