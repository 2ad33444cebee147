using System.Globalization;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>Where the level builder reads levels from and writes its pictures and designs to.</summary>
public static class LevelDesignPaths
{
    /// <summary>The content folder the builder lays levels out from unless told otherwise.</summary>
    public const string DefaultLoadFolder = "Levels/NormalMode";

    /// <summary>The folder of the preview pictures, under the folder the pictures are written to.</summary>
    public const string PreviewFolder = "Builds/PreviewLevels";

    /// <summary>The folder of exported designs, under the data folder.</summary>
    public const string DesignFolder = "LevelDesigns";

    /// <summary>A level's file name without its extension: "Level_12".</summary>
    public static string LevelName(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>A preview picture's file name: the level number with at least three digits ("Level_007.png", "Level_1234.png").</summary>
    public static string PreviewFile(int level) => string.Format(CultureInfo.InvariantCulture, "Level_{0:D3}.png", level);

    /// <summary>The preview picture of a level under the data folder.</summary>
    public static string PreviewPath(int level) => Path.Combine(DataFolder.Path, PreviewFolder, PreviewFile(level));

    /// <summary>The folder exports go to: a rooted folder as given, a relative one under the data folder.</summary>
    public static string ExportFolder(string? folder) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(folder) ? Path.Combine(DataFolder.Path, DesignFolder)
            : Path.IsPathRooted(folder) ? folder : Path.Combine(DataFolder.Path, folder));
}
