using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The pictures of the lose, level-failed, give-up and more-lives windows and of the lives bar, under "Loss/".
/// A missing picture gives one logged error and a clear stand-in, so the window still opens and works.
/// </summary>
public static class LossPictures
{
    public const string Folder = "Loss";

    public const string Clock = "clock";
    public const string HeartBroken = "heart_broken";
    public const string HeartBig = "heart_big";
    public const string Glow = "glow";
    public const string AdMark = "ad_mark";
    public const string TicketMark = "ticket_mark";
    public const string CoinMark = "coin_mark";
    public const string BarHeart = "bar_heart";
    public const string BarHeartUnlimited = "bar_heart_unlimited";

    private static readonly Dictionary<string, Sprite> cache = new();
    private static readonly HashSet<string> reported = new();
    private static string? loadedRoot;

    /// <summary>The picture of the name; a clear stand-in when it is missing.</summary>
    public static Sprite Get(string name)
    {
        if (loadedRoot != Resources.Root)
        {
            loadedRoot = Resources.Root;
            cache.Clear();
            reported.Clear();
        }
        if (cache.TryGetValue(name, out var s)) return s;
        var path = Folder + "/" + name;
        var texture = Resources.Exists<Texture>(path) ? Resources.Load<Texture>(path) : null;
        if (texture is null || texture.IsPlaceholder)
        {
            if (reported.Add(name)) Logger.LogError($"The picture '{path}' is missing; the window shows without it");
            s = Sprite.Create(Texture.White);
            cache[name] = s;
            return s;
        }
        s = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, Vector4.Zero, name);
        cache[name] = s;
        return s;
    }

    /// <summary>True for the stand-in of a missing picture (drawn clear by <see cref="Place"/>).</summary>
    public static bool IsMissing(Sprite sprite) => sprite.Texture == Texture.White;

    /// <summary>The picture on a new rectangle; drawn whole, keeping its shape, and clear when missing.</summary>
    public static Image Place(Transform parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var rt = UiBuild.Rect(parent, name, size, anchor, position);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Get(name);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (IsMissing(image.Sprite)) image.Color = new Color(1, 1, 1, 0);
        return image;
    }
}
