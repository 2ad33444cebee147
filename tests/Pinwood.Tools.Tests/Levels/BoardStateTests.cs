/*
 * Checks which moves a board state accepts, when a plank falls, and what the builder does with
 * doubled screws and unheld planks. A Move names the hole a screw leaves and the hole it goes to;
 * planks, screws and holes are known by their index.
 */
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

public class BoardStateTests
{
    [Fact]
    public void Refused_moves_throw_and_change_nothing()
    {
        var state = TestBoards.UpperPlankFirst().Start();

        // Hole 4 lies under the upper plank's wood; hole 3 holds a screw; hole 2 is empty, not a screw.
        foreach (var move in new[] { new Move(0, 4), new Move(0, 3), new Move(2, 0), new Move(0, 99) })
        {
            Assert.False(state.CanMove(move));
            Assert.Throws<InvalidOperationException>(() => state.Apply(move));
        }
        // All four refused moves ran on the same state, so a partial change by any of them would
        // show here.
        Assert.Equal([0, 1, 3], state.OccupiedHoles);
        Assert.Equal([0, 1], state.RemainingPlanks);
    }

    [Fact]
    public void A_plank_falls_with_its_last_screw_and_its_wood_stops_blocking()
    {
        var state = TestBoards.UpperPlankFirst().Start();
        Assert.Equal([1], state.HangingPlanks);

        Assert.Equal([1], state.Apply(new Move(1, 2)));

        Assert.True(state.IsFree(4));
        Assert.Equal(0, state.ScrewsHolding(1));
        Assert.Equal(1, state.ScrewAt(2));
        Assert.Equal(-1, state.ScrewAt(1));
        // Screws now stand in holes 0, 2 and 3, and holes 1 and 4 are free: 3 * 2 = 6 moves.
        Assert.Equal(6, state.LegalMoves().Count);
    }

    [Fact]
    public void Two_screws_cannot_start_in_one_hole()
    {
        var b = new BoardBuilder();
        int h = b.AddHole();
        b.AddScrew(h);
        b.AddScrew(h);

        // The doubled hole is refused by Build; both AddScrew calls above must pass without
        // throwing.
        Assert.Throws<ArgumentException>(() => b.Build());
    }

    [Fact]
    public void A_plank_no_screw_holds_at_the_start_takes_no_part()
    {
        var b = new BoardBuilder();
        int h0 = b.AddHole(), h1 = b.AddHole();
        b.Cover(b.AddPlank(1), h0);
        b.Cover(b.AddPlank(2), h1);
        b.AddScrew(h0);

        var board = b.Build();

        Assert.Equal([1], board.UnpinnedAtStart);
        Assert.Equal([0], board.Start().RemainingPlanks);
    }
}
