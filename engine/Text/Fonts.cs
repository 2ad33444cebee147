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

    public static FontFace Regular => Get(RegularFile);
    public static FontFace Bold => Get(BoldFile);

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
