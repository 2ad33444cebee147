using Pinwood.Engine;

namespace Pinwood.Tools.Build;

/// <summary>Writes generated files under a content root and remembers every path written, in order.</summary>
public sealed class ContentWriter(string root)
{
    private readonly List<(string path, long bytes)> written = [];

    public string Root { get; } = Path.GetFullPath(root);

    public IReadOnlyList<(string path, long bytes)> Written => written;

    /// <summary>Writes a file at a content path with its extension ("Shapes/Layer_1/00_I3.png").</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        written.Add((relativePath, bytes.LongLength));
    }

    /// <summary>Writes a record as indented JSON in the engine's format, with a final newline.</summary>
    public void WriteJson<T>(string relativePath, T value) => WriteJson(relativePath, indented: true, value);

    /// <summary>Writes a record as JSON in the engine's format; large tables go unindented.</summary>
    public void WriteJson<T>(string relativePath, bool indented, T value) =>
        Write(relativePath, System.Text.Encoding.UTF8.GetBytes(JsonFormat.Serialize(value, indented).Replace("\r\n", "\n") + "\n"));

    /// <summary>Removes a generated folder so that files of renamed assets do not linger.</summary>
    public void Clear(string relativeFolder)
    {
        var full = Path.Combine(Root, relativeFolder);
        if (!Directory.Exists(full)) return;
        var kept = ContentBuilder.KeptFiles.Select(f => Path.GetFullPath(Path.Combine(Root, f))).ToHashSet();
        if (!Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Any(f => kept.Contains(Path.GetFullPath(f))))
        {
            Directory.Delete(full, recursive: true);
            return;
        }
        foreach (var file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories))
            if (!kept.Contains(Path.GetFullPath(file))) File.Delete(file);
    }
}
