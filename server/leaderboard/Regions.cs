/*
 * Fills a set of names from an embedded tab-separated resource while the type is initialized; if
 * the resource is missing, that initialization fails.
 */
using System.Reflection;

namespace Pinwood.Server.Leaderboard;

/// <summary>The fixed list of regions a player's country may be, by their English names.</summary>
public static class Regions
{
    public static readonly IReadOnlySet<string> Names = Load();

    private static HashSet<string> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Pinwood.Server.Leaderboard.regions.txt")
                           ?? throw new InvalidOperationException("the region list is missing from the server");
        using var reader = new StreamReader(stream);
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (reader.ReadLine() is { } line)
        {
            // A tab at index 1 or later is required, so blank lines and lines with an empty first
            // column are skipped.
            if (line.StartsWith('#') || line.IndexOf('\t') is not (var tab and > 0)) continue;
            names.Add(line[(tab + 1)..].Trim());
        }
        return names;
    }
}
