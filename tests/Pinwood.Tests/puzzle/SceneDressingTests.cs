/*
 * Checks that the skins chosen in the player's data reach the pictures on screen. One test dresses
 * a bare object through LoadBackground, the other plays a whole level; both store the skin ids
 * before anything is built.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class SceneDressingTests : PuzzleTest
{
    /// <summary>
    /// The row index is the skin id, and the last part of the path is the sprite name the test
    /// expects: id 2 gives "bg_2".
    /// </summary>
    private static readonly SkinDisplayData[] Rows =
        Enumerable.Range(0, 3).Select(i => new SkinDisplayData { BG = $"Skins/Background/bg_{i}" }).ToArray();

    [Theory]
    [InlineData(0, true, "theme")]
    [InlineData(0, false, "bg_0")]
    [InlineData(2, true, "bg_2")]
    [InlineData(2, false, "bg_2")]
    public void The_backdrop_shows_the_skin_in_use_and_the_event_theme_only_in_place_of_the_first(int skin, bool theme, string shown)
    {
        DataPlayer.GetModule<PlayerSkinsData>().UpdateIDSkinUsing(SkinType.Background, skin);
        Prefs.SetInt(KeyUtils.EventThemeUI, theme ? 1 : 0);
        var go = GameObject.Create("Dressed");
        var image = go.AddComponent<Image>();
        var sprite = go.AddComponent<SpriteRenderer>();
        var themePicture = Sprite.Create(Texture.White);
        // The component is added with its fields already filled, and the step after it lets it run
        // before the pictures are read.
        go.AddComponent(new LoadBackground { bg = image, sprite = sprite, skinsDataSO = Rows, eventTheme = themePicture });
        Host.Step();
        var expected = shown == "theme" ? themePicture.Name : shown;
        Assert.Equal(expected, image.Sprite?.Name);
        Assert.Equal(expected, sprite.Sprite?.Name);
    }

    [Fact]
    public void The_board_wears_the_board_skin_and_every_screw_the_screw_skin()
    {
        var skins = DataPlayer.GetModule<PlayerSkinsData>();
        skins.UpdateIDSkinUsing(SkinType.Board, 1);
        skins.UpdateIDSkinUsing(SkinType.Screw, 4);
        Play(2, TwoScrewPlank());
        Assert.Equal("board_1", Board.background.Sprite?.Name);
        // The screw skin's name is its id plus one after a minus sign, so id 4 is "-5", while the
        // board's name uses the id as it is.
        Assert.All(Board.screws, s => Assert.Equal("-5", s.skeleton.Pose?.Skin?.Name));
        Assert.DoesNotContain(Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("skin"));
    }
}
