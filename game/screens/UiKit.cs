using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The pictures of the window kit as sprites, with the nine-slice borders of "UI/Kit". A picture that is
/// missing gives a logged error and a plain white sprite, so a window still opens; a missing or broken table
/// gives a logged error and pictures without borders.
/// </summary>
public static class UiKit
{
    public const string TablePath = "UI/Kit";

    // Frame and buttons of the windows
    public const string Panel = "panel";
    public const string Card = "card";
    public const string Ribbon = "ribbon";
    public const string Close = "button_close";
    public const string Badge = "badge";
    public const string BadgePill = "badge_pill";
    public const string Logo = "logo";
    public const string LogoShine = "logo_shine";
    public const string LoadingFrame = "loading_frame";
    public const string LoadingFill = "loading_fill";
    public const string LoadingBackdrop = "loading_bg";
    public const string Tooltip = "tooltip";
    public const string TooltipTail = "tooltip_tail";

    /// <summary>The colours of the sliced buttons.</summary>
    public static readonly string[] ButtonColours = ["green", "blue", "orange", "red", "purple", "grey"];

    /// <summary>The sliced button picture of a colour ("green", "blue", ...).</summary>
    public static string Button(string colour) => "button_" + colour;

    private static readonly Dictionary<string, Sprite> cache = new();
    private static readonly HashSet<string> reported = new();
    private static Dictionary<string, Vector4>? borders;
    private static string? loadedRoot;

    /// <summary>The kit picture of the name, with its border; a white stand-in when the picture is missing.</summary>
    public static Sprite Get(string name)
    {
        Sync();
        if (cache.TryGetValue(name, out var s)) return s;
        var path = "UI/" + name;
        Texture? texture = Resources.Exists<Texture>(path) ? Resources.Load<Texture>(path) : null;
        if (texture is null || texture.IsPlaceholder)
        {
            if (reported.Add(name)) Logger.LogError($"The window picture '{path}' is missing; a plain one is drawn");
            s = Sprite.Create(Texture.White);
        }
        else
        {
            var border = Borders().GetValueOrDefault(name);
            s = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, border, name);
        }
        cache[name] = s;
        return s;
    }

    /// <summary>The border of a kit picture as the table gives it (zero when it has none).</summary>
    public static Vector4 BorderOf(string name)
    {
        Sync();
        return Borders().GetValueOrDefault(name);
    }

    private static Dictionary<string, Vector4> Borders()
    {
        if (borders is not null) return borders;
        borders = new Dictionary<string, Vector4>();
        UiKitTable? table = null;
        try { table = Resources.LoadJson<UiKitTable>(TablePath); }
        catch (Exception e) { Logger.LogError($"The window kit table '{TablePath}' is not valid: {e.Message}"); }
        if (table is null)
        {
            Logger.LogError($"The window kit table '{TablePath}' is missing; window pictures are drawn without borders");
            return borders;
        }
        foreach (var entry in table.sprites ?? [])
        {
            var b = entry.border;
            if (string.IsNullOrEmpty(entry.name) || b is not { Length: 4 } || b.Any(v => !float.IsFinite(v) || v < 0))
            {
                Logger.LogError($"The window kit table has a broken line for '{entry.name}'; it is drawn without a border");
                continue;
            }
            borders[entry.name] = new Vector4(b[0], b[1], b[2], b[3]);
        }
        return borders;
    }

    // Tests and tools point the content root elsewhere; the kit is read afresh from the new root.
    private static void Sync()
    {
        if (loadedRoot == Resources.Root) return;
        loadedRoot = Resources.Root;
        cache.Clear();
        reported.Clear();
        borders = null;
    }
}
