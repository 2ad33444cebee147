using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>Where the level sets lie under content/, and reading one level file with the rule it breaks named.</summary>
public static class LevelFiles
{
    public static string Content => Path.Combine(Build.RepoRoot.Find(), "content");

    public static string Normal(string content, int level) => Path.Combine(content, "Levels", "NormalMode", $"Level_{level}.json");

    /// <summary>The record, or null with the reason it cannot be played.</summary>
    public static LevelData? Read(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path)) { problem = $"{Path.GetFileName(path)} is missing"; return null; }
        if (!JsonFormat.TryDeserialize<LevelData>(File.ReadAllText(path), out var data, out var error) || data is null)
        {
            problem = $"{Path.GetFileName(path)} does not parse: {error}";
            return null;
        }
        if (LevelRules.Problem(data) is { } rule) { problem = $"{Path.GetFileName(path)} breaks a rule: {rule}"; return null; }
        return data;
    }

    public static void Write(string path, LevelData data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonFormat.Serialize(data, indented: true) + "\n");
    }
}
