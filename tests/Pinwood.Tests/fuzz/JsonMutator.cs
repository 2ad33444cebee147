using System.Text;
using System.Text.RegularExpressions;

namespace Pinwood.Tests.Fuzz;

/// <summary>
/// Seeded mutations of a JSON text, as damage and careless edits leave them: cut short, a value swapped for an
/// extreme or a wrong type, characters flipped, spans dropped or doubled. The same seed gives the same texts.
/// </summary>
public sealed partial class JsonMutator(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>Values that break readers: wrong types, extremes, the calendar's edges, impossible dates.</summary>
    public static readonly string[] Nasty =
    [
        "null", "true", "false", "\"\"", "\"x\"", "0", "-1", "1e308", "-1e308", "1e-9", "2147483647", "2147483648", "-2147483649",
        "9223372036854775808", "1.5", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "{}", "[]", "[null]", "{\"a\":1}",
        "\"0001-01-01T00:00:00\"", "\"9999-12-31T23:59:59.9999999+00:00\"", "\"9999-12-31T23:59:59.9999999-14:00\"",
        "\"0001-01-01T00:00:00+14:00\"", "\"2026-02-30T00:00:00\"", "\"\\u0000\"", "\"\uD83D\uDCA5\"", "\"" + new string('w', 5000) + "\"",
    ];

    private const string Punctuation = "{}[]\":,0-e.\\ x";

    public int Next(int max) => random.Next(max);

    public string Pick(IReadOnlyList<string> items) => items[random.Next(items.Count)];

    /// <summary>The text with one to three mutations.</summary>
    public string Mutate(string text)
    {
        for (var n = 1 + random.Next(3); n > 0; n--) text = MutateOnce(text);
        return text;
    }

    private string MutateOnce(string text)
    {
        if (text.Length == 0) return Pick(Nasty);
        var at = random.Next(text.Length);
        switch (random.Next(7))
        {
            case 6: return ReplaceNested(text);
            case 0: return text[..at];
            case 1:
                var values = Scalar().Matches(text);
                if (values.Count == 0) return text[..at] + Pick(Nasty) + text[at..];
                var value = values[random.Next(values.Count)].Groups[1];
                return text[..value.Index] + Pick(Nasty) + text[(value.Index + value.Length)..];
            case 2: return text[..at] + Punctuation[random.Next(Punctuation.Length)] + text[(at + 1)..];
            case 3: return text[..at] + text[Math.Min(text.Length, at + 1 + random.Next(20))..];
            case 4:
                var span = text.Substring(at, Math.Min(text.Length - at, 1 + random.Next(40)));
                return text[..at] + span + text[at..];
            default: return text[..at] + Pick(Nasty) + text[at..];
        }
    }

    /// <summary>Numbers that break arithmetic on a list of them: the ends of the range, signs, sums past it.</summary>
    private static readonly string[] ExtremeNumbers = ["0", "-1", "1", "2147483647", "-2147483648", "1073741824", "99999", "", " 7 ", "+3", "0x10"];

    /// <summary>A comma list of numbers ("79,4,4") with an item swapped for an extreme, dropped or doubled.</summary>
    public string MutateList(string text)
    {
        var items = text.Split(',').ToList();
        var at = random.Next(items.Count);
        switch (random.Next(4))
        {
            case 0: items.RemoveAt(at); break;
            case 1: items.Insert(at, items[at]); break;
            default: items[at] = Pick(ExtremeNumbers); break;
        }
        return string.Join(",", items);
    }

    /// <summary>A whole object or array of the text (one that is not the root) swapped for an extreme value.</summary>
    private string ReplaceNested(string text)
    {
        var starts = Enumerable.Range(1, Math.Max(0, text.Length - 1)).Where(i => text[i] is '{' or '[').ToList();
        if (starts.Count == 0) return text + Pick(Nasty);
        var start = starts[random.Next(starts.Count)];
        var depth = 0;
        var inString = false;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (inString) { if (c == '\\') i++; else if (c == '"') inString = false; continue; }
            if (c == '"') inString = true;
            else if (c is '{' or '[') depth++;
            else if (c is '}' or ']' && --depth == 0) return text[..start] + Pick(Nasty) + text[(i + 1)..];
        }
        return text[..start] + Pick(Nasty);
    }

    /// <summary>A random mix of printable text and JSON punctuation, for inputs that need not look like JSON at all.</summary>
    public string Noise()
    {
        var b = new StringBuilder();
        for (var n = random.Next(30); n > 0; n--) b.Append(random.Next(4) == 0 ? Pick(Nasty) : ((char)random.Next(32, 127)).ToString());
        return b.ToString();
    }

    [GeneratedRegex("""[:\[,]\s*("(?:[^"\\]|\\.)*"|-?\d[\d.eE+\-]*|true|false|null)""")]
    private static partial Regex Scalar();
}
