using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The pictures of a screen's own content folder ("Loss/clock", "Win/win_star"). A missing picture gives one
/// logged error and a clear stand-in, so the window still opens and works.
/// </summary>
public static class ScreenPictures
{
    private static readonly Dictionary<string, Sprite> cache = new();
    private static readonly HashSet<string> reported = new();
    private static string? loadedRoot;

    /// <summary>The picture at the path ("Folder/name"); a clear stand-in when it is missing.</summary>
    public static Sprite Get(string path)
    {
        if (loadedRoot != Resources.Root)
        {
            loadedRoot = Resources.Root;
            cache.Clear();
            reported.Clear();
        }
        if (cache.TryGetValue(path, out var s)) return s;
        var texture = Resources.Exists<Texture>(path) ? Resources.Load<Texture>(path) : null;
        if (texture is null || texture.IsPlaceholder)
        {
            if (reported.Add(path)) Logger.LogError($"The picture '{path}' is missing; the window shows without it");
            s = Sprite.Create(Texture.White);
            cache[path] = s;
            return s;
        }
        s = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, Vector4.Zero, Path.GetFileName(path));
        cache[path] = s;
        return s;
    }

    /// <summary>True for the stand-in of a missing picture (drawn clear by <see cref="Place"/>).</summary>
    public static bool IsMissing(Sprite sprite) => sprite.Texture == Texture.White;

    /// <summary>The picture on a new rectangle; drawn whole, keeping its shape, and clear when missing.</summary>
    public static Image Place(Transform parent, string path, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var rt = UiBuild.Rect(parent, Path.GetFileName(path), size, anchor, position);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Get(path);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (IsMissing(image.Sprite)) image.Color = new Color(1, 1, 1, 0);
        return image;
    }
}
