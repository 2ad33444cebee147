using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>The home screen's pictures under "Home/"; a missing one is logged once and drawn plain white.</summary>
public static class HomeSprites
{
    public const string Folder = "Home/";

    private static readonly HashSet<string> reported = new();

    public static Sprite Get(string name)
    {
        var path = Folder + name;
        if (Resources.Exists<Sprite>(path) && Resources.Load<Sprite>(path) is { } sprite) return sprite;
        if (reported.Add(Resources.Root + "|" + name)) Logger.LogError($"The home picture '{path}' is missing; a plain one is drawn");
        return Sprite.Create(Texture.White);
    }
}
