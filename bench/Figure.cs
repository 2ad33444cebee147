using System.Globalization;

namespace Pinwood.Bench;

/// <summary>Writes a measured figure as the one line tools read: "figure NAME VALUE UNIT".</summary>
public static class Figure
{
    public static void Print(string name, double value, string unit = "ms")
    {
        var text = double.IsNaN(value) ? "NaN" : value.ToString(value < 10 ? "0.0000" : "0.0", CultureInfo.InvariantCulture);
        Console.Out.WriteLine($"figure {name} {text} {unit}");
        Console.Out.Flush();
    }

    /// <summary>A remark about a figure, kept off standard output so the figure lines stay clean.</summary>
    public static void Note(string text) => Console.Error.WriteLine($"# {text}");
}
