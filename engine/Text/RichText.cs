/*
 * Walks a string from left to right and cuts it into runs wherever a style tag takes effect. Parse
 * holds the open colours, the open sizes and a bold count as local state, and TryApply changes
 * that state after having the pending text flushed. Each kind of tag is tracked apart, so a bold
 * tag closed inside an open size tag leaves the size in force.
 */
using System.Globalization;
using System.Text;

namespace Pinwood.Engine;

/// <summary>
/// Reads rich text into styled runs. Tags: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name),
/// &lt;size=N&gt; (or N%), &lt;b&gt;, each closed by its &lt;/tag&gt;. Anything else that looks like a
/// tag, and a closing tag with nothing open, stays in the text as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0),
        ["lime"] = new(0, 1, 0), ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f), ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f), ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["brown"] = new(0.65f, 0.16f, 0.16f),
    };

    /// <summary>Splits the text into runs; <paramref name="baseSize"/> is what percentages refer to.</summary>
    public static List<TextRun> Parse(string text, float baseSize = 1f)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var sb = new StringBuilder();

        // Ends the pending text as a run in the style now in force, the innermost colour and size
        // winning. Empty text makes no run, so neighbouring tags add nothing.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            var close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { sb.Append(ch); i++; continue; }
            var tag = text.Substring(i + 1, close - i - 1);
            // A refused tag gives up only its '<' and the scan resumes at the next character, so a
            // real tag inside the refused stretch is still found.
            if (!TryApply(tag, colors, sizes, ref bold, baseSize, Flush)) { sb.Append(ch); i++; continue; }
            i = close + 1;
        }
        // Text after the last tag is still pending here; a tag left open holds to the end.
        Flush();
        return runs;
    }

    /// <summary>The text with every known tag taken out.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Returns false before touching any state, and Parse then keeps the tag as text. On success
    /// the flush comes before the change, or text already read would take the new style.
    /// </summary>
    private static bool TryApply(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold, float baseSize, Action flush)
    {
        var lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "b": flush(); bold++; return true;
            case "/b" when bold > 0: flush(); bold--; return true;
            case "/color" when colors.Count > 0: flush(); colors.Pop(); return true;
            case "/size" when sizes.Count > 0: flush(); sizes.Pop(); return true;
        }
        if (lower.StartsWith("color="))
        {
            var value = tag[6..].Trim().Trim('"', '\'');
            var c = value.StartsWith('#') ? Color.FromHex(value) : Named.TryGetValue(value, out var n) ? n : null;
            if (c is null) return false;
            flush();
            colors.Push(c.Value);
            return true;
        }
        if (lower.StartsWith("size="))
        {
            var value = tag[5..].Trim().Trim('"', '\'');
            var percent = value.EndsWith('%');
            if (percent) value = value[..^1];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s <= 0) return false;
            flush();
            // A percentage refers to baseSize, not to the enclosing size: with base 40, 150%
            // pushes 60 and 50% nested in it pushes 20.
            sizes.Push(percent ? baseSize * s / 100f : s);
            return true;
        }
        return false;
    }
}
