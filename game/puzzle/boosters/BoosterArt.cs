using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>The pictures of the booster bar and windows ("Boosters/NAME"), and the booster icons ("Icons/NAME").</summary>
public static class BoosterArt
{
    public const string Folder = "Boosters";

    public const string Frame = "button_frame";
    public const string Lock = "lock";
    public const string CountBadge = "count_badge";
    public const string AddBadge = "add_badge";
    public const string Glow = "glow";
    public const string Rays = "rays";
    public const string AdIcon = "ad_icon";
    public const string Arrow = "arrow";
    public const string Infinity = "infinity";
    public const string Highlight = "highlight";

    /// <summary>Every picture of the folder, in the order the content step writes them.</summary>
    public static readonly string[] All = [Frame, Lock, CountBadge, AddBadge, Glow, Rays, AdIcon, Arrow, Infinity, Highlight];

    private static readonly HashSet<string> reported = new();

    /// <summary>A picture of the folder; a missing one is logged once and drawn plain.</summary>
    public static Sprite Get(string name) => Load(Folder + "/" + name);

    /// <summary>An icon of "Icons/" by name ("ticket", "coin").</summary>
    public static Sprite IconOf(string name) => Load("Icons/" + name);

    /// <summary>The booster's icon.</summary>
    public static Sprite Icon(BoosterType type, bool hammer) => Load(BoosterTexts.Icon(type, hammer));

    private static Sprite Load(string path)
    {
        if (Resources.Exists<Sprite>(path) && Resources.Load<Sprite>(path) is { } s) return s;
        if (reported.Add(path)) Logger.LogError($"The booster picture '{path}' is missing; a plain one is drawn");
        return Sprite.Create(Texture.White);
    }
}
