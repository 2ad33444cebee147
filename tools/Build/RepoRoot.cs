namespace Pinwood.Tools.Build;

/// <summary>Finds the repository root (the folder holding Pinwood.slnx) from the working folder or the tool's own folder.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Pinwood.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Pinwood.slnx not found above the working folder");
    }
}
