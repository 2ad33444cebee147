/*
 * Works out the folder afresh on each read from the environment, until a path is set, which then
 * wins.
 */
namespace Pinwood.Engine;

/// <summary>The player's data folder: $XDG_DATA_HOME/pinwood, else ~/.local/share/pinwood, unless overridden.</summary>
public static class DataFolder
{
    private static string? overridePath;

    public static string Path
    {
        get
        {
            if (overridePath is not null) return overridePath;
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative value is ignored like a blank one, as it would depend on the working
            // directory.
            var root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, "pinwood");
        }
        // Made absolute at once, so a later change of working directory cannot move it.
        set => overridePath = System.IO.Path.GetFullPath(value);
    }

    /// <summary>Makes the folder when missing and returns it.</summary>
    public static string Ensure()
    {
        Directory.CreateDirectory(Path);
        return Path;
    }
}
