using System.Reflection;
using Pinwood.Frame;

namespace Pinwood.Events;

/// <summary>
/// The English name of the device's region, as the leaderboard's countries are named: the region of the
/// locale the desktop runs in (LC_ALL, LC_MESSAGES or LANG, such as "fr_FR.UTF-8"), looked up in the same
/// list of regions the server takes.
/// </summary>
public static class DeviceRegion
{
    /// <summary>The region when the locale names none the list knows.</summary>
    public const string Fallback = "United States";

    private static readonly Lazy<Dictionary<string, string>> Names = new(Load);

    public static string Current() => NameOf(Environment.GetEnvironmentVariable("LC_ALL"))
                                      ?? NameOf(Environment.GetEnvironmentVariable("LC_MESSAGES"))
                                      ?? NameOf(Environment.GetEnvironmentVariable("LANG"))
                                      ?? Unknown();

    /// <summary>The region name of a locale text such as "pt_BR.UTF-8@euro", or null.</summary>
    public static string? NameOf(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return null;
        var cut = locale.IndexOfAny(['.', '@']);
        var tag = cut >= 0 ? locale[..cut] : locale;
        var sep = tag.IndexOfAny(['_', '-']);
        if (sep < 0) return null;
        return Names.Value.GetValueOrDefault(tag[(sep + 1)..].ToUpperInvariant());
    }

    private static string Unknown()
    {
        if (OncePerRun.First("device-region")) Logger.Log($"The desktop's locale names no region; the leaderboard counts the player in {Fallback}");
        return Fallback;
    }

    private static Dictionary<string, string> Load()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Pinwood.Events.regions.txt");
        if (stream is null) return names;
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('#') || line.IndexOf('\t') is not (var tab and > 0)) continue;
            names[line[..tab].Trim()] = line[(tab + 1)..].Trim();
        }
        return names;
    }
}
