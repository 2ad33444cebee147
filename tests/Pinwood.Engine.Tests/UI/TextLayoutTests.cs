/*
 * Checks how text is measured, wrapped and aligned, using fonts from the content folder and no
 * window. TextLayout.Build takes plain text or RichText runs with a style and a box, and the tests
 * read the resulting lines, widths, height and glyph positions. The last tests reach the same kind
 * of layout through the Label and TextRenderer components and through a fallback font face.
 */
namespace Pinwood.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// The default size of 40 is also the height of one line, which the height and alignment checks
    /// below count on.
    /// </summary>
    private static TextStyle Style(HorizontalAlignment h = HorizontalAlignment.Left, VerticalAlignment v = VerticalAlignment.Top, float size = 40) =>
        new() { Font = Fonts.Regular, BoldFont = Fonts.Bold, Size = size, Horizontal = h, Vertical = v };

    /// <summary>
    /// Resources.Root is static and the fonts are found through it. xUnit creates a new instance of
    /// the class for each test, so the root is set before each one runs.
    /// </summary>
    public TextLayoutTests() => Resources.Root = UiFixture.ContentRoot();

    [Fact]
    public void FontMetricsComeFromTheFileWithoutAWindow()
    {
        var face = Fonts.Regular;
        Assert.False(face.IsFallback);
        Assert.InRange(face.Ascent, 0.6f, 0.95f);
        Assert.True(face.Advance('W', 40) > face.Advance('i', 40));
        // Advances grow in proportion to the size, so 40 gives twice the width of 20.
        Assert.Equal(2 * face.Advance('m', 20), face.Advance('m', 40), 1);
        Assert.True(Fonts.Bold.Advance('m', 40) > face.Advance('m', 40));
    }

    [Fact]
    public void WrapsAtSpacesInsideTheBoxAndKeepsWordsWhole()
    {
        const string text = "Complete level twelve to unlock the daily challenge calendar";
        var layout = TextLayout.Build(text, Style(), 300, 400);
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.LineWidths, w => Assert.True(w <= 300.01f, $"line of {w}"));
        // Compares words, not lines, so a word that was lost, split or moved would show. Empty
        // entries are dropped, so spaces left at a line's end do not matter.
        Assert.Equal(text.Split(' '), layout.Lines.SelectMany(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(layout.Lines.Count * 40f, layout.Height, 2);

        var one = TextLayout.Build("Supercalifragilistic", Style(), 120, 400); // no space: broken inside the word
        Assert.True(one.Lines.Count > 1);
        Assert.Equal("Supercalifragilistic", string.Concat(one.Lines));

        var unwrapped = TextLayout.Build(text, Style() with { Wrap = false }, 300, 400);
        Assert.Single(unwrapped.Lines);
        // A box of zero width sets no limit, so only the newline breaks the text.
        Assert.Equal(2, TextLayout.Build("one\ntwo", Style(), 0, 0).Lines.Count);
    }

    /// <summary>
    /// fx and fy are the share of the free space that comes before the text. For Middle, that is
    /// half of 300 - 40, so the line starts at 130.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1f, 1f)]
    public void AlignsEachLineAndTheBlockInTheBox(HorizontalAlignment h, VerticalAlignment v, float fx, float fy)
    {
        var layout = TextLayout.Build("Hi", Style(h, v), 500, 300);
        var first = layout.Glyphs[0];
        Assert.Equal((500 - layout.Width) * fx, first.X, 2);
        Assert.Equal((300 - 40f) * fy, first.Y, 2);
    }

    [Fact]
    public void MixedSizesShareABaselineAndBoldUsesTheBoldFace()
    {
        var runs = RichText.Parse("a<size=80>B</size><b>c</b>", 40);
        var layout = TextLayout.Build(runs, Style(), 0, 0);
        var a = layout.Glyphs[0];
        var big = layout.Glyphs[1];
        var bold = layout.Glyphs[2];
        // Y is the top of a glyph, and adding its size times the ascent gives the baseline, which
        // must agree for 40 and 80. The line is then as tall as its largest run.
        Assert.Equal(a.Y + 40 * a.Face.Ascent, big.Y + 80 * big.Face.Ascent, 2);
        Assert.Equal(80f, layout.Height, 2);
        Assert.Same(Fonts.Bold, bold.Face);
        Assert.False(bold.FauxBold);
        // Without a bold font the glyph is marked so that boldness can be imitated.
        var faux = TextLayout.Build(runs, Style() with { BoldFont = null }, 0, 0).Glyphs[2];
        Assert.True(faux.FauxBold);
    }

    [Fact]
    public void LabelShrinksToFitWhenAutoSized()
    {
        var f = new UiFixture();
        var rt = UiFixture.Rect(f.Root, "label", 0, 0, 300, 100);
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = "A rather long reward message for a small box";
        label.FontSize = 60;
        // Shows that the text overflows at 60 first, so the smaller size below is due to AutoSize.
        Assert.True(label.CurrentLayout.Height > 100);
        label.AutoSize = true;
        Assert.InRange(label.ResolvedFontSize, label.MinFontSize, 59f);
        Assert.True(label.CurrentLayout.Height <= 100.5f);
        Assert.All(label.CurrentLayout.LineWidths, w => Assert.True(w <= 300.01f));
    }

    [Fact]
    public void AMissingFontFileGivesAFaceThatStillMeasures()
    {
        // A missing file gives a fallback face and no exception, and its advances are still good
        // enough to wrap text at 60.
        var face = FontFace.Load("/nowhere/missing.ttf");
        Assert.True(face.IsFallback);
        var layout = TextLayout.Build("some words here", new TextStyle { Font = face, Size = 20, Horizontal = HorizontalAlignment.Left }, 60, 0);
        Assert.True(layout.Lines.Count > 1);
    }

    [Fact]
    public void WorldTextWrapsAtItsBoxWidthInWorldUnits()
    {
        new HeadlessHost().Start();
        var text = new GameObject("sign").AddComponent<TextRenderer>();
        text.Text = "Level <b>12</b> cleared";
        text.FontSize = 0.5f;
        // No box width has been set yet, so the text stays on one line.
        Assert.Single(text.Layout().Lines);
        text.BoxWidth = 2f;
        var layout = text.Layout();
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.LineWidths, w => Assert.True(w <= 2.0001f));
        Assert.Equal(layout.Lines.Count * 0.5f, layout.Height, 3);
        // Null text is laid out as if it were empty and must not throw.
        text.Text = null!;
        Assert.Empty(text.Layout().Glyphs);
    }
}
