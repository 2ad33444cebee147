namespace Pinwood.Engine;

/// <summary>
/// The game's fonts, read from the content folder's "fonts" on first use: a regular and a bold face.
/// A missing file gives a logged error and a face that lays text out but draws nothing.
/// </summary>
public static class Fonts
{
    private static readonly Dictionary<string, FontFace> Loaded = new();

    public const string RegularFile = "fonts/Quicksand-Regular.ttf";
    public const string BoldFile = "fonts/Quicksand-Bold.ttf";

    public static FontFace Regular => Kept(ref regular, RegularFile);
    public static FontFace Bold => Kept(ref bold, BoldFile);

    /// <summary>A face as last looked up, with the content folder it came from.</summary>
    private sealed record Slot(string Root, FontFace Face);

    private static Slot? regular, bold;

    // every label asks for these faces every frame: the file's path is made again only when the content folder changes
    private static FontFace Kept(ref Slot? slot, string file)
    {
        var root = Resources.Root;
        if (slot is { } kept && kept.Root == root) return kept.Face;
        var face = Get(file);
        slot = new Slot(root, face);
        return face;
    }

    /// <summary>A font of the content folder by its path (with extension), loaded once.</summary>
    public static FontFace Get(string contentPath)
    {
        var full = Path.GetFullPath(Path.Combine(Resources.Root, contentPath));
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(full, out var face)) Loaded[full] = face = FontFace.Load(full);
            return face;
        }
    }
}
