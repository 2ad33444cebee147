using Pinwood.Tools.Planks;

namespace Pinwood.Tools.Build;

/// <summary>Runs every content step in a fixed order.</summary>
public static class ContentBuilder
{
    /// <summary>Folders that the build owns and rewrites completely.</summary>
    public static readonly string[] OwnedFolders = ["Shapes", "Holes", "Skins", "Icons", "Effects", "Sounds", "Rigs", "SkinsData", "preview"];

    public static void BuildAll(ContentWriter w)
    {
        var shapes = PlankCompiler.CompileAll(PlankCatalog.All);
        foreach (var folder in OwnedFolders) w.Clear(folder);
        var layers = PlankStep.Write(w, shapes);
        Audio.AudioStep.Write(w);
    }
}
