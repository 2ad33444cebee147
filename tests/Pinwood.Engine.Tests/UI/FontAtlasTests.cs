using Raylib_cs;
using Pinwood.Engine.Tests.Drawing;

namespace Pinwood.Engine.Tests.UI;

/// <summary>Glyphs go into a size's atlas as text first needs them; a full atlas grows and keeps what it held.</summary>
public class FontAtlasTests
{
    public FontAtlasTests()
    {
        Resources.Root = UiFixture.ContentRoot();
        GlWindow.Ensure();
    }

    /// <summary>The alpha of every pixel of the glyph's place in the atlas, as the card holds it now.</summary>
    private static byte[] Coverage(FontAtlas atlas, FontAtlas.Entry e)
    {
        var img = Raylib.LoadImageFromTexture(atlas.Texture.Gpu);
        try
        {
            var r = e.Region;
            var alpha = new byte[(int)(r.Width * r.Height)];
            for (var y = 0; y < (int)r.Height; y++)
                for (var x = 0; x < (int)r.Width; x++)
                    alpha[y * (int)r.Width + x] = Raylib.GetImageColor(img, (int)r.X + x, (int)r.Y + y).A;
            return alpha;
        }
        finally { Raylib.UnloadImage(img); }
    }

    [Fact]
    public void GrowingAtlasKeepsTheGlyphsItHeld()
    {
        var atlas = new FontAtlas(100, Fonts.Bold);
        var startHeight = atlas.Texture.Height;
        Assert.True(atlas.TryGet('A', out var a));
        var before = Coverage(atlas, a);
        Assert.Contains(before, v => v > 200); // the letter is drawn in

        foreach (var c in FontFace.Codepoints) Assert.True(atlas.TryGet(c, out _)); // every character: more than the first rows hold

        Assert.True(atlas.Texture.Height > startHeight);
        Assert.True(atlas.TryGet('A', out var again));
        Assert.Equal(a, again);
        Assert.Equal(before, Coverage(atlas, again));
    }

    [Fact]
    public void CharacterTheAtlasesLackShowsAsQuestionMark()
    {
        var atlas = new FontAtlas(24, Fonts.Regular);
        Assert.True(atlas.TryGet('?', out var question));
        Assert.True(atlas.TryGet(0x4E2D, out var missing));
        Assert.Equal(question, missing);
    }
}
