/*
 * Checks how a sprite table picks a shape's picture by layer and kind, how it finds a hole picture
 * by index, and what a fresh level holds. The lookup tests share one builder whose sprite names
 * spell out their own position as "slot/kind", so an expected "2/5" tells which set and which
 * entry were read.
 */
using Pinwood.Puzzle;

namespace Pinwood.Tools.Tests;

public class SpriteDataTests
{
    /// <summary>
    /// The set at shortSet gets 3 names instead of 96; the default -1 matches no slot, so all ten
    /// sets are full.
    /// </summary>
    private static SpriteData Table(int shortSet = -1)
    {
        var data = new SpriteData { holes = ["h0", "h1"] };
        for (var slot = 0; slot < 10; slot++)
            data.layers.Add(new Sprites { sprites = Enumerable.Range(0, slot == shortSet ? 3 : 96).Select(t => $"{slot}/{t}").ToList() });
        return data;
    }

    [Theory]
    [InlineData(PhysicalLayer.Layer_1, "0/5")]
    [InlineData(PhysicalLayer.Layer_3, "2/5")]
    [InlineData(PhysicalLayer.Layer_9, "8/5")]
    [InlineData(PhysicalLayer.Layer_10, "9/5")]
    [InlineData(PhysicalLayer.Layer_0, "0/5")]
    public void A_layer_picks_its_colour_set_and_a_layer_without_one_falls_back_to_set_zero(PhysicalLayer layer, string expected) =>
        Assert.Equal(expected, Table().GetShapeSprite((Shape.Type)5, layer));

    [Fact]
    public void A_short_colour_set_falls_back_to_set_zero_for_kinds_past_its_end()
    {
        // Layer_5 reads slot 4, which now holds kinds 0 to 2: kind 2 is its last entry, and kind
        // 40 must come from set zero.
        var data = Table(shortSet: 4);
        Assert.Equal("4/2", data.GetShapeSprite((Shape.Type)2, PhysicalLayer.Layer_5));
        Assert.Equal("0/40", data.GetShapeSprite((Shape.Type)40, PhysicalLayer.Layer_5));
    }

    [Fact]
    public void A_hole_sprite_is_found_by_board_skin_and_an_unknown_skin_is_an_error()
    {
        Assert.Equal("h1", Table().GetHoleSprite(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Table().GetHoleSprite(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Table().GetHoleSprite(-1));
    }

    [Fact]
    public void A_new_level_has_the_ten_layer_order_and_no_pieces()
    {
        var level = new LevelData();
        // The numbers skip 16, so the order is not a plain count up from 7.
        Assert.Equal([7, 8, 9, 10, 11, 12, 13, 14, 15, 17], level.layerOrder.Select(l => (int)l));
        Assert.Empty(level.shapeDatas);
        Assert.Empty(level.holeDatas);
        Assert.Empty(level.screwDatas);
    }
}
