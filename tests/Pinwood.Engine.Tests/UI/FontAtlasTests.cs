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

    [Fact]
    public void TheGameFacesFollowTheContentFolder()
    {
        var real = Fonts.Regular;
        Assert.False(real.IsFallback);
        Assert.Same(real, Fonts.Regular);
        var empty = Directory.CreateTempSubdirectory("pinwood-no-fonts-").FullName;
        try
        {
            Resources.Root = empty;
            Assert.True(Fonts.Regular.IsFallback);
            Assert.True(Fonts.Bold.IsFallback);
        }
        finally
        {
            Resources.Root = UiFixture.ContentRoot();
            Directory.Delete(empty, recursive: true);
        }
        Assert.Same(real, Fonts.Regular);
    }
}

/// <summary>A label switched on puts its glyphs in their atlas as the next frame's drawing begins, before anything draws.</summary>
public sealed class LabelGlyphTests : IDisposable
{
    private readonly UiFixture ui;

    public LabelGlyphTests()
    {
        GlWindow.Ensure();
        ui = new UiFixture();
        Runtime.Current.CanDraw = true;
    }

    public void Dispose() => Runtime.Current.Shutdown();

    [Fact]
    public void ASwitchedOnLabelsGlyphsAreInTheirAtlasBeforeItDraws()
    {
        const float size = 37f; // an atlas of 40
        var atlas = Fonts.Regular.AtlasFor(size)!;
        // characters this atlas does not hold yet, so the test does not pass on what others drew
        var fresh = FontFace.Codepoints.Where(c => c > ' ' && !atlas.Holds(c)).Take(3).ToArray();
        Assert.Equal(3, fresh.Length);
        var label = UiFixture.Rect(ui.Root, "Label", 0, 0, 600, 100).GameObject.AddComponent(new Label
        {
            Text = new string(fresh.Select(c => (char)c).ToArray()), FontSize = size, RichTextEnabled = false, Font = Fonts.Regular,
        });
        Assert.All(fresh, c => Assert.False(atlas.Holds(c)));
        Label.PrepareFresh();
        Assert.All(fresh, c => Assert.True(atlas.Holds(c), $"'{(char)c}' was left for the drawing to add"));
        label.Enabled = false;
    }
}
