using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Engine;

/// <summary>The gallery's pictures, drawn in code so the gallery needs no content files.</summary>
internal static class GalleryArt
{
    private static readonly Dictionary<string, Sprite> Made = new();

    private static Sprite Get(string name, Func<Sprite> make)
    {
        if (!Made.TryGetValue(name, out var s)) Made[name] = s = make();
        return s;
    }

    private static RColor C(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    /// <summary>A plank with round ends and grain lines, white-ish so a tint colours it; 100 pixels per unit.</summary>
    public static Sprite Plank => Get("plank", () =>
    {
        const int w = 400, h = 80;
        var img = Raylib.GenImageColor(w, h, C(0, 0, 0, 0));
        var edge = C(150, 150, 150);
        var body = C(245, 245, 245);
        Raylib.ImageDrawRectangle(ref img, h / 2, 0, w - h, h, edge);
        Raylib.ImageDrawCircle(ref img, h / 2, h / 2, h / 2 - 1, edge);
        Raylib.ImageDrawCircle(ref img, w - h / 2, h / 2, h / 2 - 1, edge);
        Raylib.ImageDrawRectangle(ref img, h / 2, 5, w - h, h - 10, body);
        Raylib.ImageDrawCircle(ref img, h / 2, h / 2, h / 2 - 6, body);
        Raylib.ImageDrawCircle(ref img, w - h / 2, h / 2, h / 2 - 6, body);
        foreach (var y in new[] { 22, 38, 55 })
            Raylib.ImageDrawRectangle(ref img, h / 2 + (y % 3) * 10, y, w - h - 40, 2, C(215, 215, 215));
        return Sprite.Create(Texture.FromImage("gallery-plank", img), 100f);
    });

    /// <summary>A white disk, 64 pixels across.</summary>
    public static Sprite Disk => Get("disk", () =>
    {
        var img = Raylib.GenImageColor(64, 64, C(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref img, 32, 32, 31, C(255, 255, 255));
        return Sprite.Create(Texture.FromImage("gallery-disk", img), 64f);
    });

    /// <summary>The rim of a drilled hole: a white ring (tinted by its plank), 64 pixels across.</summary>
    public static Sprite Ring => Get("ring", () =>
    {
        var img = Raylib.GenImageColor(64, 64, C(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref img, 32, 32, 31, C(255, 255, 255, 255));
        Raylib.ImageDrawCircle(ref img, 32, 32, 26, C(0, 0, 0, 0));
        return Sprite.Create(Texture.FromImage("gallery-ring", img), 64f);
    });

    /// <summary>A screw head: a metal disk with a cross slot.</summary>
    public static Sprite Screw => Get("screw", () =>
    {
        var img = Raylib.GenImageColor(64, 64, C(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref img, 32, 32, 31, C(90, 95, 105));
        Raylib.ImageDrawCircle(ref img, 32, 32, 27, C(200, 205, 215));
        Raylib.ImageDrawRectangle(ref img, 14, 29, 36, 6, C(90, 95, 105));
        Raylib.ImageDrawRectangle(ref img, 29, 14, 6, 36, C(90, 95, 105));
        return Sprite.Create(Texture.FromImage("gallery-screw", img), 64f);
    });

    /// <summary>A rounded panel with a 16-pixel border for nine-slicing, white so a tint colours it.</summary>
    public static Sprite Panel => Get("panel", () =>
    {
        const int s = 48, r = 14;
        var img = Raylib.GenImageColor(s, s, C(0, 0, 0, 0));
        void Rounded(int inset, RColor c)
        {
            var rr = r - inset;
            Raylib.ImageDrawRectangle(ref img, inset + rr, inset, s - 2 * (inset + rr), s - 2 * inset, c);
            Raylib.ImageDrawRectangle(ref img, inset, inset + rr, s - 2 * inset, s - 2 * (inset + rr), c);
            foreach (var (x, y) in new[] { (inset + rr, inset + rr), (s - inset - rr - 1, inset + rr), (inset + rr, s - inset - rr - 1), (s - inset - rr - 1, s - inset - rr - 1) })
                Raylib.ImageDrawCircle(ref img, x, y, rr, c);
        }
        Rounded(0, C(120, 120, 120));
        Rounded(4, C(255, 255, 255));
        var tex = Texture.FromImage("gallery-panel", img);
        return new Sprite(tex, new Rect(0, 0, s, s), new Vector2(0.5f), 100f, new Vector4(16, 16, 16, 16), "gallery-panel");
    });
}
