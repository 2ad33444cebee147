/*
 * Checks how LevelBoard.Build turns a level's planks, screws and hole records into a puzzle board.
 * The returned map leads from each hole record, in the order added, to its board hole, or to -1
 * when the record makes none. Screws bring holes of their own, and things in the same place share
 * one hole. The tests read the cuts from the board and what is free or held from its start state.
 */
using System.Numerics;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

public class LevelBoardTests
{
    // One plank over the record hole at (0, 0), pinned by a screw at (1, 0).
    [Theory]
    [InlineData(CutKind.Depth, 3, 1, true, true)]
    [InlineData(CutKind.Depth, 3, 3, true, true)]
    [InlineData(CutKind.Depth, 3, 4, true, false)]
    [InlineData(CutKind.Depth, 0, 1, true, false)]
    [InlineData(CutKind.Shallow, 3, 3, false, false)]
    [InlineData(CutKind.Shallow, 3, 2, false, false)]
    [InlineData(CutKind.Shallow, 0, 1, true, false)]
    public void Record_holes_make_board_holes_and_cuts_by_kind_and_layer(
        CutKind kind, int holeLayer, int plankLayer, bool boardHole, bool cut)
    {
        // A Depth hole of layer 3 cuts a plank on layer 1 or 3 but not on 4, and one of layer 0
        // leaves the plank whole. A Shallow hole of layer 3 makes no board hole here, while one of
        // layer 0 does.
        var level = new RectLevel().Plank(plankLayer, -0.5f, -0.5f, 1.5f, 0.5f).Hole(0, 0, kind, holeLayer).Screw(1, 0);

        var (board, map) = LevelBoard.Build(level);

        Assert.Equal(boardHole, map[0] >= 0);
        // The screw's own hole is there in each case, so the record adds a second one or nothing.
        Assert.Equal(boardHole ? 2 : 1, board.Holes.Count);
        if (boardHole)
        {
            Assert.Equal(cut, board.Planks[0].Cuts.Contains(map[0]));
            Assert.Equal(cut, board.Start().IsFree(map[0]));
        }
    }

    [Fact]
    public void A_shallow_cut_counts_where_it_meets_a_deep_hole()
    {
        // The deep hole of layer 1 leaves the layer 3 plank whole; the shallow hole of layer 3 at the same place cuts it.
        var level = new RectLevel().Plank(3, -0.5f, -0.5f, 1.5f, 0.5f).Screw(1, 0)
            .Hole(0, 0, CutKind.Depth, 1).Hole(0, 0, CutKind.Shallow, 3);

        var (board, map) = LevelBoard.Build(level);

        Assert.Equal(-1, map[1]);
        // The deep hole is free although its own layer does not reach the plank: the cut came from
        // the shallow record, which has no board hole itself.
        Assert.True(board.Start().IsFree(map[0]));
    }

    [Fact]
    public void A_screw_cuts_every_plank_under_it_and_a_hole_on_a_screw_is_the_same_place()
    {
        var level = new RectLevel().Plank(1, -1, -1, 1, 1).Plank(10, -1, -1, 1, 1).Screw(0, 0).Hole(0, 0, CutKind.Depth, 0);

        var (board, map) = LevelBoard.Build(level);

        Assert.Single(board.Holes);
        Assert.Equal(0, map[0]);
        // The record's layer 0 cuts nothing, so these cuts come from the screw, which goes through
        // layer 1 and layer 10 alike.
        Assert.All(board.Planks, p => Assert.Equal([0], p.Cuts));
        Assert.Equal(2, board.Start().RemainingPlanks.Count);
    }

    [Fact]
    public void An_ad_hole_stays_locked_unless_an_unlocked_hole_shares_its_place()
    {
        var level = new RectLevel().Plank(1, -0.5f, -0.5f, 0.5f, 0.5f).Screw(0, 0)
            .Hole(3, 0, CutKind.Depth, 0, ad: true).Hole(5, 0, CutKind.Depth, 0, ad: true).Hole(5, 0, CutKind.Depth, 0);

        var (board, map) = LevelBoard.Build(level);

        Assert.True(board.Holes[map[0]].RequestAd);
        // The locked record was added before the unlocked one at (5, 0), and the shared hole still
        // ends up unlocked. The one at (3, 0) has no such partner and stays locked.
        Assert.False(board.Holes[map[1]].RequestAd);
        Assert.Equal(map[1], map[2]);
    }

    [Fact]
    public void Holes_close_together_block_each_other()
    {
        var level = new RectLevel().Plank(1, -0.5f, -0.5f, 0.5f, 0.5f).Screw(0, 0)
            .Hole(3, 0, CutKind.Depth, 0).Hole(3.2f, 0, CutKind.Depth, 0);
        var (board, map) = LevelBoard.Build(level);
        var state = board.Start();

        // Moving the only screw away drops the only plank, so the board is won and no wood can be
        // what blocks the second hole. It is refused because the screw now stands 0.2 away.
        state.Apply(new Move(state.HoleOf(0), map[0]));

        Assert.True(state.IsWon);
        Assert.False(state.IsFree(map[1]));
        Assert.True(board.IsReversible);
        Assert.Equal(new Vector2(3, 0), board.Holes[map[0]].Position);
    }
}
