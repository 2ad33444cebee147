using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// Reads level records for the builder, fresh from their files (never the game's shared copies, which the builder
/// must not change), and writes them whole: a record lands in its file complete or not at all.
/// </summary>
public static class LevelRecordFile
{
    /// <summary>
    /// Level <paramref name="level"/> of a folder: a content folder ("Levels/NormalMode") or a rooted folder of
    /// exported designs. Null, with the reason, when it is missing or does not parse.
    /// </summary>
    public static LevelData? Load(string folder, int level, out string problem)
    {
        var name = LevelDesignPaths.LevelName(level);
        var file = Path.IsPathRooted(folder)
            ? Path.Combine(folder, name + ".json")
            : Resources.FullPath<TextAsset>(folder.TrimEnd('/') + "/" + name);
        if (file is null || !File.Exists(file))
        {
            problem = $"Level {level} is not existing!";
            return null;
        }
        return Read(file, out problem);
    }

    /// <summary>The record in a file, or null with the reason.</summary>
    public static LevelData? Read(string file, out string problem)
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{Path.GetFileName(file)} cannot be read: {e.Message}";
            return null;
        }
        if (!JsonFormat.TryDeserialize<LevelData>(text, out var data, out var error) || data is null)
        {
            problem = $"{Path.GetFileName(file)} does not parse: {error}";
            return null;
        }
        problem = "";
        return data;
    }

    /// <summary>The record's stored form, as the level files of the game are written.</summary>
    public static string Serialize(LevelData data) => JsonFormat.Serialize(data, indented: true) + "\n";

    /// <summary>Two records hold the same level, field for field.</summary>
    public static bool Same(LevelData a, LevelData b) => Serialize(a) == Serialize(b);

    /// <summary>A deep copy, so the board's record and the played one never share lists.</summary>
    public static LevelData Copy(LevelData data) => JsonFormat.Deserialize<LevelData>(JsonFormat.Serialize(data))!;

    /// <summary>
    /// The file of a level name in a folder. The name is a bare file name: one that would reach out of the folder
    /// (separators, "..", a rooted path) or cannot be a file name is refused.
    /// </summary>
    public static string PathFor(string folder, string levelName)
    {
        if (string.IsNullOrWhiteSpace(levelName) || levelName is "." or ".." || levelName.Contains('/') || levelName.Contains('\\')
            || Path.IsPathRooted(levelName) || levelName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || levelName.Contains(".."))
            throw new ArgumentException($"'{levelName}' is not a level name");
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, levelName + ".json"));
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{levelName}' would be written outside {root}");
        return full;
    }

    /// <summary>
    /// Writes the record to the file through a temporary file in the same folder, flushed to the disk and then
    /// moved over the old one, so a failure leaves the old file as it was and never half a record.
    /// </summary>
    public static void Write(string file, LevelData data)
    {
        var text = Serialize(data);
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(file)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
