/*
 * Builds small hand-made levels on the real board and checks what comes out: cuts in planks, board
 * holes, colours, masks and physics. Most tests describe planks, holes and screws in record
 * coordinates, start them with Play and then inspect Board; W turns a record position into the
 * matching place on the built board. A plank's collider has one path for its outline and one more
 * per cut, which is why path counts appear throughout. The last test instead builds shipped levels
 * one after another to watch the textures held.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class BoardBuildTests : PuzzleTest
{
    // Three stacked planks of layers 1, 3 and 5 under one record hole at (0, 0): which get cut, and is there a board hole.
    [Theory]
    [InlineData(Pinwood.Puzzle.Hole.Type.Depth, PhysicalLayer.Layer_3, true, new[] { true, true, false })]
    [InlineData(Pinwood.Puzzle.Hole.Type.Shallow, PhysicalLayer.Layer_3, false, new[] { false, true, false })]
    [InlineData(Pinwood.Puzzle.Hole.Type.Depth, PhysicalLayer.Layer_0, true, new[] { false, false, false })]
    [InlineData(Pinwood.Puzzle.Hole.Type.Shallow, PhysicalLayer.Layer_0, true, new[] { false, false, false })]
    [InlineData(Pinwood.Puzzle.Hole.Type.Depth, PhysicalLayer.Layer_10, true, new[] { true, true, true })]
    public void Holes_cut_the_planks_their_type_and_layer_reach(Pinwood.Puzzle.Hole.Type type, PhysicalLayer layer, bool boardHole, bool[] cut)
    {
        // In the cases above, a Depth hole at Layer_3 cuts layers 1 and 3 and reaches the board,
        // while a Shallow one cuts layer 3 alone. At Layer_0 both types make just the board hole.
        // The screw at x = 0.7 goes through all three planks, hence the base of two paths.
        var data = Level(
            [Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_3, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_5, 0, 0)],
            [Fixtures.Hole(0, 0, layer, type)],
            [Screw(0.7f, 0)]);
        Play(2, data);
        // Counting near the record hole's own place leaves out the board hole that belongs to the
        // screw at x = 0.7.
        Assert.Equal(boardHole ? 1 : 0, Board.allHoles.Count(h => h.OnBackground && Vector2.Distance(h.XYPosition, W(Vector2.Zero)) < 0.01f));
        for (var i = 0; i < 3; i++)
        {
            // every plank has its outline and the screw's cut; the record hole adds one more where it reaches
            Assert.Equal(cut[i] ? 3 : 2, Board.shapes[i].PolygonCollider.PathCount);
        }
        Assert.All(Board.holes, h => Assert.False(h.GameObject.ActiveSelf));
    }

    // The level's layer order gives each layer its colour set; a layer beyond the order keeps its own.
    [Fact]
    public void A_plank_is_coloured_by_the_levels_layer_order_and_by_its_own_layer_beyond_it()
    {
        var data = Level(
            [Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 2), Plank(Shape.Type.I3, PhysicalLayer.Layer_3, 0, -2)],
            [],
            [Screw(-0.7f, 2), Screw(-0.7f, -2)]);
        // With a single entry the order covers the layer 1 plank, which takes the colours of
        // Layer_4; the layer 3 plank lies beyond it and keeps its own.
        data.layerOrder.Clear();
        data.layerOrder.Add(PhysicalLayer.Layer_4);
        Play(2, data);
        string Set(PhysicalLayer layer) => BoardAssets.SpriteData.GetShapeSprite(Shape.Type.I3, layer);
        // If the two layers shared a picture, the check of the first plank below would prove
        // nothing.
        Assert.NotEqual(Set(PhysicalLayer.Layer_1), Set(PhysicalLayer.Layer_4));
        Assert.Same(Resources.Load<Texture>(Set(PhysicalLayer.Layer_4)), Board.shapes[0].Body.Sprite!.Texture);
        Assert.Same(Resources.Load<Texture>(Set(PhysicalLayer.Layer_3)), Board.shapes[1].Body.Sprite!.Texture);
    }

    [Fact]
    public void A_cut_shows_through_its_own_plank_only_and_a_screw_in_it_closes_it()
    {
        // The second hole, at (-3, -4), lies away from the planks and is the free place the screw
        // moves to at the end.
        var data = Level(
            [Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_3, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_5, 0, 0)],
            [Fixtures.Hole(0, 0, PhysicalLayer.Layer_3), Fixtures.Hole(-3, -4)],
            [Screw(0.7f, 0), Screw(-0.7f, 0)]);
        Play(2, data);
        var cuts = 0;
        foreach (var shape in Board.shapes)
        {
            var wood = shape.Body.Renderer!;
            Assert.Equal(Engine.SpriteMaskInteraction.VisibleOutsideMask, wood.MaskInteraction);
            foreach (var hole in shape.Body.GameObject.GetComponentsInChildren<Hole>())
            {
                cuts++;
                var mask = hole.SeeThrough;
                Assert.True(mask.Covers(wood.SortingLayerIndex, wood.SortingOrder), $"a cut of {shape.layer} does not cut its plank");
                // Planks overlap here, so a mask that covered another plank's sorting place would
                // show a hole in wood that has none.
                Assert.All(Board.shapes.Where(s => s != shape), other =>
                    Assert.False(mask.Covers(other.Body.Renderer!.SortingLayerIndex, other.Body.Renderer!.SortingOrder)));
                // A cut holds no link to its screw that this test uses; a screw within 0.05 of it
                // counts as sitting in it, and the mask has to be off exactly then.
                var screwed = Board.screws.Any(s => Vector2.Distance(s.XYPosition, hole.XYPosition) < 0.05f);
                Assert.Equal(!screwed, mask.IsMasking);
            }
        }
        Assert.Equal(2 + 3 + 3, cuts); // the record hole reaches layers 1 and 3, each screw all three

        var leaving = Board.screws[0];
        // Collected before the move, because afterwards the screw's position no longer leads to
        // the cuts it left.
        var cutsLeft = Board.allHoles.Where(h => !h.OnBackground && Vector2.Distance(h.XYPosition, leaving.XYPosition) < 0.05f).ToList();
        Move(leaving, W(new Vector2(-3, -4)));
        Assert.All(cutsLeft, h => Assert.True(h.SeeThrough.IsMasking));
    }

    [Fact]
    public void A_screw_over_three_stacked_planks_cuts_each_and_makes_one_board_hole()
    {
        // The planks share a centre and differ in turn, 0, 90 and 45 degrees, so the one screw at
        // (0, 0) goes through all of them. There is no record hole, so the board hole and the cuts
        // come from the screw.
        var data = Level(
            [Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 0), Plank(Shape.Type.I3, PhysicalLayer.Layer_6, 0, 0, 90), Plank(Shape.Type.I3, PhysicalLayer.Layer_10, 0, 0, 45)],
            [], [Screw(0, 0)]);
        Play(2, data);
        Assert.Single(Board.allHoles, h => h.OnBackground);
        Assert.Equal(3, Board.allHoles.Count(h => !h.OnBackground));
        Assert.All(Board.shapes, s => Assert.Equal(2, s.PolygonCollider.PathCount));
        Assert.All(Board.allHoles.Where(h => !h.OnBackground), h => Assert.False(h.CircleCollider.Enabled));
    }

    [Theory]
    [InlineData(0.2f + 0.35f, true)]
    [InlineData(0.3f + 0.35f, false)]
    public void A_plank_whose_wood_passes_near_a_hole_is_cut_there(float y, bool cut)
    {
        // The plank lies along y = 0: a hole centred at 0.55 still cuts it, one at 0.65 misses.
        // The screw at x = 1.05 gives the second path in both cases, so three paths mean the hole
        // cut too.
        var data = Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_2, 0, 0)], [Fixtures.Hole(0, y, PhysicalLayer.Layer_2)], [Screw(1.05f, 0)]);
        Play(2, data, waitForPlaying: false);
        Assert.Equal(cut ? 3 : 2, Board.shapes[0].PolygonCollider.PathCount);
    }

    [Fact]
    public void Cuts_sit_under_their_hole_at_any_scale_and_turn()
    {
        var data = Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 1, 2, 90, 1.5f)], [], [Screw(1, 2 + 0.35f * 1.5f)]);
        Play(2, data, waitForPlaying: false);
        var shape = Board.shapes[0];
        // Path 0 is the outline; with no record hole, path 1 is the screw's cut.
        var path = shape.PolygonCollider.GetPath(1);
        // The mean of the path's points is taken as the centre of the cut.
        var centre = path.Aggregate(Vector2.Zero, (a, p) => a + p) / path.Length;
        // the body is at the plank's origin, turned by 90°: the screw 0.525 above it lies at x = 0.525 in the body's frame
        Assert.Equal(0.525f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
    }

    [Fact]
    public void One_screw_lets_a_plank_swing_and_none_lets_it_fall_and_be_collected()
    {
        // The first plank is held by one screw at its left, 1.05 from its middle. The other screw,
        // at (-5, 6), touches neither plank, so the second plank has nothing to hold it.
        var data = Level(
            [Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 3), Plank(Shape.Type.I4, PhysicalLayer.Layer_2, 0, -1)],
            [], [Screw(-1.05f, 3), Screw(-5, 6)]);
        Play(2, data);
        Host.Advance(3f);
        var swung = Board.shapes[0];
        Assert.True(swung.GameObject.ActiveSelf);
        // The body's origin starts 1.05 from the screw; a distance still near that shows the plank
        // turned about the screw and did not slip off.
        var d = Vector2.Distance(swung.Body.XYPosition, Board.screws[0].XYPosition);
        Assert.InRange(d, 0.9f, 1.2f);
        // A drop of 0.8 out of 1.05 puts the plank within about 40 degrees of hanging straight
        // down, so it need not have come to rest.
        Assert.True(swung.Body.XYPosition.Y < Board.screws[0].XYPosition.Y - 0.8f, "the plank hangs below its screw");
        Assert.False(Board.shapes[1].GameObject.ActiveSelf);
        Assert.Contains(SoundSfx.ShapeCollect, Sounds);
    }

    [Fact]
    public void A_deep_hole_at_a_screw_gives_two_board_holes_there_and_one_cut()
    {
        var data = Level([Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 0)], [Fixtures.Hole(0.7f, 0, PhysicalLayer.Layer_1)], [Screw(0.7f, 0), Screw(-0.7f, 0)]);
        Play(2, data, waitForPlaying: false);
        // The record hole and the screw each bring a board hole to the same place, and both are
        // kept.
        Assert.Equal(2, Board.allHoles.Count(h => h.OnBackground && Vector2.Distance(h.XYPosition, W(new Vector2(0.7f, 0))) < 0.01f));
        // One path for the outline and one for each screw; a separate cut for the record hole
        // would make four.
        Assert.Equal(3, Board.shapes[0].PolygonCollider.PathCount);
    }

    // Every plank kind comes in every colour, far more pictures than one run plays: boards built one after another
    // must not pile them up, and the board in play keeps every one of its own.
    [Fact]
    public void Plank_pictures_are_let_go_beyond_the_limit_and_the_board_in_play_keeps_its_own()
    {
        // Sets up the scene once; the loop then replaces the board inside it, clearing the old
        // level, letting a frame pass and building the next from its record.
        Play(1, LoadResourceController.GetLevelNormal(1)!);
        var most = 0;
        for (var level = 2; level <= 80; level++)
        {
            Scene.Manager.ClearLevel();
            Host.Step();
            Board.LevelData = LoadResourceController.GetLevelNormal(level);
            Scene.Holder.Initialize();
            // The peak over all boards is kept, since the count after the last one could hide an
            // earlier pile-up.
            most = Math.Max(most, BoardAssets.PlankPicturesHeld);
            // Letting pictures go must not reach those on show: a released texture here would
            // belong to a plank still in play.
            Assert.All(Board.shapes, s => Assert.False(s.Body.Renderer!.Sprite!.Texture.IsReleased));
        }
        // the limit, and the pictures of the board in play and the one before it over it
        Assert.InRange(most, 1, BoardAssets.PlankPictureLimit + 2 * 16);
    }
}
