using System.Numerics;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

/// <summary>The real board as the solver's model and the verifier rely on it, on small boards made by hand.</summary>
public class RealBoardTests
{
    private static ShapeData Plank(Shape.Type kind, float x, float y, float angle, PhysicalLayer layer = PhysicalLayer.Layer_1) =>
        new() { type = kind, layer = layer, position = new Vector3(x, y, 0), angle = new Vector3(0, 0, angle), scale = Vector3.One };

    private static LevelData Level(IEnumerable<ShapeData> planks, IEnumerable<Vector2> holes, IEnumerable<Vector2> screws) => new()
    {
        levelType = LevelType.Normal,
        layerOrder = [.. Enumerable.Range(1, 10).Select(LevelRecordSource.Layer)],
        shapeDatas = [.. planks],
        holeDatas = [.. holes.Select(h => new HoleData { position = new Vector3(h, 0), type = Hole.Type.Depth, layer = PhysicalLayer.Layer_0 })],
        screwDatas = [.. screws.Select(s => new ScrewData { position = s })],
    };

    /// <summary>Where the plank's weight is on the board.</summary>
    private static Vector2 Weight(Shape shape, RealBoard board) =>
        board.ToBoard(shape.Body.Transform.TransformPoint(Shape.Centroid(ShapeCatalog.Shared.Outline(shape.type))));

    [Theory]
    [InlineData(Shape.Type.I4, 0f)]          // a bar on its end, straight up
    [InlineData(Shape.Type.SPECIAL_34, 0f)]
    [InlineData(Shape.Type.SQUARE_2X2, -4f)] // leaning a little: the pin's friction alone held it up
    [InlineData(Shape.Type.T_2X3, 2f)]
    public void A_plank_standing_on_its_only_screw_falls_over(Shape.Type kind, float lean)
    {
        // The pin spot farthest from the weight, turned to lie straight under it (then leant).
        var catalog = ShapeCatalog.Shared;
        var centre = Shape.Centroid(catalog.Outline(kind));
        var spot = catalog.Pins(kind).MaxBy(p => Vector2.Distance(p, centre));
        var up = centre - spot;
        var plank = Plank(kind, 0, 0, 90 - MathF.Atan2(up.Y, up.X) * 180 / MathF.PI + lean);
        var pin = ShapeCatalog.Place(plank, spot);
        using var board = RealBoard.Open(20, Level([plank], [new(4, -6)], [pin]))!;

        board.Advance(3);

        Assert.True(Weight(board.Planks.Single(), board).Y < pin.Y, $"the {kind} still stands on its screw");
    }

    [Fact]
    public void A_bar_left_on_its_foot_screw_falls_over_when_the_top_screw_leaves()
    {
        Vector2 foot = new(0, -1.05f), top = new(0, 1.05f), hole = new(3, -5);
        using var board = RealBoard.Open(20, Level([Plank(Shape.Type.I4, 0, 0, 90)], [hole], [foot, top]))!;
        board.Advance(1);

        board.Tap(top);
        board.Tap(hole);
        board.Advance(3);

        Assert.Equal(hole, board.PlaceOf(board.Scene.Level.screws[1]));
        Assert.True(Weight(board.Planks.Single(), board).Y < foot.Y, "the bar still stands on its foot screw");
    }

    [Fact]
    public void The_board_keeps_a_screw_out_of_a_hole_exactly_as_near_to_another_screw_as_the_model_says()
    {
        // Holes at rising distances from a lone screw, around it, read by the board's own free-hole test.
        var screw = new Vector2(0, -3);
        var distances = Enumerable.Range(0, 61).Select(i => 0.35f + i * 0.002f).ToArray();
        var holes = distances.Select((d, i) => screw + d * new Vector2(MathF.Cos(i * 0.7f), MathF.Sin(i * 0.7f))).ToArray();
        using var board = RealBoard.Open(20, Level([Plank(Shape.Type.I4, 0, 4, 0)], holes, [screw, new(-1.05f, 4), new(1.05f, 4)]))!;

        var blocked = distances.Where((_, i) => !board.HoleAt(holes[i])!.CanInsertScrew()).ToArray();

        float near = new LevelBoardOptions().NearDistance;
        Assert.Equal(distances.Where(d => d < near), blocked);
    }

    /// <summary>
    /// The upper bar swings on its left screw once its right one leaves; at rest it hangs over the hole the plan
    /// takes next, a hole a quick player still finds clear between two swings.
    /// </summary>
    private static (LevelData Data, PlanMove[] Plan) SwingOverTheNextHole()
    {
        Vector2 a1 = new(-1.05f, 3), a2 = new(1.05f, 3), b1 = new(-1.05f, -4), b2 = new(1.05f, -4);
        Vector2 aside = new(3.5f, -1), under = new(-1.05f, 1.2f);
        var data = Level(
            [Plank(Shape.Type.I4, 0, 3, 0), Plank(Shape.Type.I4, 0, -4, 0, PhysicalLayer.Layer_2)],
            [aside, under], [a1, a2, b1, b2]);
        return (data, [new(a2, aside, true), new(b1, under, false), new(b2, a2, true), new(under, b1, false), new(a1, b2, true)]);
    }

    [Fact]
    public void A_plan_is_won_only_when_it_also_wins_with_the_board_at_rest_before_each_move()
    {
        var (data, plan) = SwingOverTheNextHole();

        Assert.Null(RealBoardPlay.PlayOnce(20, data, plan, null, atRest: false));
        Assert.StartsWith("move 2: ", RealBoardPlay.PlayOnce(20, data, plan, null, atRest: true));
        Assert.StartsWith("with the board at rest before each move: move 2", RealBoardPlay.Play(20, data, plan));
    }
}
