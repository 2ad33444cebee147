using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A region of a texture with a pivot and a size in world units. Region and border are in pixels, with
/// the origin at the texture's top-left; the pivot is a fraction of the region, (0, 0) bottom-left.
/// </summary>
public sealed class Sprite
{
    public Texture Texture { get; }
    public Rect Region { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right, top borders in pixels for nine-slice drawing.</summary>
    public Vector4 Border { get; }

    public string Name { get; }

    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => $"sprite '{Name}' of {Texture}";

    /// <summary>A sprite's default pixels-per-unit when loaded from a file without settings.</summary>
    public const float DefaultPixelsPerUnit = 100f;
}
