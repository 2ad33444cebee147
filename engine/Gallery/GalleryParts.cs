/*
 * Creates a child object at a local position, adds a sprite or text renderer, and returns that
 * renderer so the caller can change what the builder left at a default, such as the draw mode or
 * text colour.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Small builders the gallery sections share.</summary>
internal static class GalleryParts
{
    public static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Vector2 at, Color color, int order,
        Vector2? size = null, float rotation = 0f)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalRotation = rotation;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        // Null keeps the sprite's own size. DrawMode stays Simple, so callers that want slicing
        // set it on the returned renderer.
        r.Size = size;
        return r;
    }

    /// <summary>A line of text in the world, <paramref name="size"/> picture pixels high with the gallery's camera.</summary>
    public static TextRenderer Caption(Transform parent, string text, Vector2 at, int size = 28)
    {
        var go = GameObject.Create("Caption", parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var label = go.AddComponent<TextRenderer>();
        label.Font = Fonts.Regular;
        label.BoldFont = Fonts.Bold;
        label.Text = text;
        // Converts pixels to world units once, at creation: 28 at 100 pixels per unit gives 0.28.
        // A later change of the camera's size does not update it; without a main camera, 100 is
        // assumed.
        label.FontSize = size / (Camera.Main?.PixelsPerUnit ?? 100f);
        label.Color = Color.FromBytes(190, 196, 208);
        label.SortingOrder = 100;
        return label;
    }
}
