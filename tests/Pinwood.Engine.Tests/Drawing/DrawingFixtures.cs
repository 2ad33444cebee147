/*
 * Builds the sprites, camera, quads and masks that drawing tests put together into a scene.
 * Pictures are generated in memory, so no files are needed, and they are white so that a
 * renderer's colour alone decides what is seen. Raylib's byte-based Color is written out in full
 * because plain Color means the engine's own, with channels from 0 to 1.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine.Tests.Drawing;

/// <summary>Small pictures and objects the drawing tests are built from.</summary>
internal static class DrawingFixtures
{
    public static Sprite Square() =>
        Sprite.Create(Texture.FromImage("square", Raylib.GenImageColor(16, 16, new Raylib_cs.Color(255, 255, 255, 255))));

    /// <summary>A white disk filling most of a 64-pixel transparent square.</summary>
    public static Sprite Disk()
    {
        // Starts fully transparent, so the corners outside the circle keep alpha 0 and the
        // sprite's shape differs from its rectangle.
        var img = Raylib.GenImageColor(64, 64, new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref img, 32, 32, 30, new Raylib_cs.Color(255, 255, 255, 255));
        return Sprite.Create(Texture.FromImage("disk", img));
    }

    public static Camera Camera()
    {
        var go = new GameObject("camera");
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        // Black shares no lit channel with the colours below, so a pixel nothing was drawn on
        // stands out.
        cam.BackgroundColor = Color.Black;
        return cam;
    }

    public static SpriteRenderer Quad(string name, Sprite sprite, Vector2 at, Vector2 size, Color color, int order,
        SpriteMaskInteraction interaction = SpriteMaskInteraction.None)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        r.Color = color;
        // Explicit orders let a test decide what overlaps what, independent of the order in which
        // objects are made.
        r.SortingOrder = order;
        r.MaskInteraction = interaction;
        return r;
    }

    public static SpriteMask Mask(Sprite sprite, Vector2 at, float size, int back, int front)
    {
        var go = new GameObject("mask");
        go.Transform.LocalPosition = new Vector3(at, 0);
        var m = go.AddComponent<SpriteMask>();
        m.Sprite = sprite;
        // One number serves for both sides, so masks made here are square.
        m.Size = new Vector2(size);
        m.BackSortingOrder = back;
        m.FrontSortingOrder = front;
        return m;
    }

    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
}
