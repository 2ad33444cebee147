/*
 * Turns styled runs into positioned glyphs. Items resolves each character's face, size and
 * advance, BreakLines groups the items into lines, and Build measures the lines before placing
 * glyphs, because vertical alignment needs the total height first. Sizes and positions share the
 * unit of the style's size, whatever the caller takes that to be.
 */
namespace Pinwood.Engine;

/// <summary>A character placed by the layout: the left of its advance and the top of its line box, y down.</summary>
public readonly record struct PlacedGlyph(int Codepoint, FontFace Face, float Size, float X, float Y, Color Color, bool FauxBold);

/// <summary>
/// Text set into lines inside a box (origin top-left, y down): wrapped at spaces when it is too wide,
/// broken at new lines, aligned per line and as a block. Measured from the font files alone.
/// </summary>
public sealed class TextLayout
{
    private readonly record struct Item(int Codepoint, FontFace Face, float Size, Color Color, bool FauxBold, float Advance);

    /// <summary>
    /// Spaces get no glyph, so indexes here do not match the characters in Lines.
    /// </summary>
    public ListView<PlacedGlyph> Glyphs { get; }
    public IReadOnlyList<string> Lines { get; }
    public IReadOnlyList<float> LineWidths { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>All lines' heights together.</summary>
    public float Height { get; }

    private TextLayout(List<PlacedGlyph> glyphs, List<string> lines, List<float> widths, float width, float height)
    {
        Glyphs = new(glyphs);
        Lines = lines;
        LineWidths = widths;
        Width = width;
        Height = height;
    }

    public static TextLayout Build(string plainText, TextStyle style, float boxWidth, float boxHeight) =>
        Build([new TextRun(plainText)], style, boxWidth, boxHeight);

    /// <summary>
    /// The box height only positions the block and never cuts it: 100 of text centred in a height
    /// of 60 starts at -20. A box width of 0 turns wrapping off, which suits callers that only want
    /// the measured size.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, TextStyle style, float boxWidth, float boxHeight)
    {
        var lines = BreakLines(Items(runs, style), style, boxWidth);
        var glyphs = new List<PlacedGlyph>();
        var texts = new List<string>();
        var widths = new List<float>();
        var heights = new List<float>();
        var baselines = new List<float>();
        foreach (var line in lines)
        {
            // The largest size sets the line's height and the largest ascent its baseline, so runs
            // of mixed size stand on one baseline.
            float maxSize = 0, baseline = 0;
            foreach (var it in line)
            {
                maxSize = MathF.Max(maxSize, it.Size);
                baseline = MathF.Max(baseline, it.Size * it.Face.Ascent);
            }
            // An empty line has no items to measure and takes the style's own size, so blank lines
            // keep their height.
            if (maxSize == 0) { maxSize = style.Size; baseline = style.Size * style.Font.Ascent; }
            heights.Add(maxSize * style.LineSpacing);
            baselines.Add(baseline + maxSize * (style.LineSpacing - 1f) / 2f);
            widths.Add(WidthOf(line));
            texts.Add(string.Concat(line.Select(i => char.ConvertFromUtf32(i.Codepoint))));
        }
        var total = heights.Sum();
        var maxWidth = widths.Count > 0 ? widths.Max() : 0f;
        var y = style.Vertical switch
        {
            VerticalAlignment.Middle => (boxHeight - total) / 2f,
            VerticalAlignment.Bottom => boxHeight - total,
            _ => 0f,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var x = style.Horizontal switch
            {
                HorizontalAlignment.Center => (boxWidth - widths[l]) / 2f,
                HorizontalAlignment.Right => boxWidth - widths[l],
                _ => 0f,
            };
            foreach (var it in lines[l])
            {
                // The top is found back from the shared baseline: with ascent 0.8 and spacing 1,
                // sizes 40 and 20 put the baseline at 32 and their tops at 0 and 16.
                var top = y + baselines[l] - it.Size * it.Face.Ascent;
                if (it.Codepoint != ' ') glyphs.Add(new PlacedGlyph(it.Codepoint, it.Face, it.Size, x, top, it.Color, it.FauxBold));
                x += it.Advance;
            }
            y += heights[l];
        }
        return new TextLayout(glyphs, texts, widths, maxWidth, total);
    }

    private static List<Item> Items(IReadOnlyList<TextRun> runs, TextStyle style)
    {
        var items = new List<Item>();
        foreach (var run in runs)
        {
            var size = run.Size ?? style.Size;
            // A bold face that is only a fallback is passed over; the regular face is then used
            // and marked as faux bold.
            var face = run.Bold && style.BoldFont is { IsFallback: false } b ? b : style.Font;
            var faux = run.Bold && face == style.Font;
            var color = run.Color ?? style.Color;
            var text = run.Text.Replace("\r\n", "\n");
            for (var i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                // A surrogate pair becomes one code point, and the increment steps over its second
                // half.
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) cp = char.ConvertToUtf32(text[i], text[++i]);
                if (cp == '\t') cp = ' ';
                // The extra 3% of the size makes room for the second, shifted copy that TextDrawer
                // draws for faux bold, so the two factors must stay equal.
                var adv = cp == '\n' ? 0f : face.Advance(cp, size) + (faux ? size * 0.03f : 0f);
                items.Add(new Item(cp, face, size, color, faux, adv));
            }
        }
        return items;
    }

    /// <summary>
    /// Greedy breaking: items gather in cur until one overflows. With advances of 10 and a box of
    /// 45, "aa bb" overflows at the last b, so "aa" is closed and the carried "b" starts the next
    /// line.
    /// </summary>
    private static List<List<Item>> BreakLines(List<Item> items, TextStyle style, float boxWidth)
    {
        var lines = new List<List<Item>>();
        var cur = new List<Item>();
        var width = 0f;
        var lastSpace = -1;
        var wrap = style.Wrap && boxWidth > 0;
        foreach (var it in items)
        {
            if (it.Codepoint == '\n')
            {
                lines.Add(cur);
                cur = new List<Item>();
                width = 0;
                lastSpace = -1;
                continue;
            }
            // Spaces never start a new line; they may hang past the edge. Requiring a visible
            // character in cur keeps a glyph wider than the box from leaving empty lines before
            // it. The small tolerance absorbs rounding when the box equals the text's measured
            // width.
            if (wrap && it.Codepoint != ' ' && width + it.Advance > boxWidth + 0.01f && cur.Any(c => c.Codepoint != ' '))
            {
                if (lastSpace >= 0)
                {
                    var rest = cur.GetRange(lastSpace + 1, cur.Count - lastSpace - 1);
                    // The space at the break goes with neither line.
                    cur.RemoveRange(lastSpace, cur.Count - lastSpace);
                    lines.Add(cur);
                    cur = rest;
                }
                else
                {
                    // With no space to break at, the word is split before the current character.
                    lines.Add(cur);
                    cur = new List<Item>();
                }
                width = cur.Sum(c => c.Advance);
                lastSpace = cur.FindLastIndex(c => c.Codepoint == ' ');
            }
            cur.Add(it);
            width += it.Advance;
            if (it.Codepoint == ' ') lastSpace = cur.Count - 1;
        }
        // The last line is added even when empty, so empty text has one line and a final new line
        // gives one more.
        lines.Add(cur);
        return lines;
    }

    /// <summary>A line's width without its trailing spaces.</summary>
    private static float WidthOf(List<Item> line)
    {
        // Counting hanging spaces would push centred and right-aligned text to the left; a line of
        // spaces alone measures 0.
        var end = line.Count;
        while (end > 0 && line[end - 1].Codepoint == ' ') end--;
        var w = 0f;
        for (var i = 0; i < end; i++) w += line[i].Advance;
        return w;
    }
}
