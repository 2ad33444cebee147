using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Where a sprite lies in the world: the quad of its size around its pivot, through a transform.</summary>
public static class SpriteGeometry
{
    /// <summary>The local rectangle (min, max) of a sprite drawn at <paramref name="size"/> (its own size when null).</summary>
    public static (Vector2 min, Vector2 max) LocalBounds(Sprite? sprite, Vector2? size)
    {
        var s = size ?? sprite?.Size ?? Vector2.One;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * s;
        return (min, min + s);
    }

    /// <summary>The four world corners: bottom-left, bottom-right, top-right, top-left.</summary>
    public static void WorldCorners(Transform transform, Sprite? sprite, Vector2? size, Span<Vector2> corners)
    {
        var (min, max) = LocalBounds(sprite, size);
        var m = transform.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(min.X, min.Y), m);
        corners[1] = Vector2.Transform(new Vector2(max.X, min.Y), m);
        corners[2] = Vector2.Transform(new Vector2(max.X, max.Y), m);
        corners[3] = Vector2.Transform(new Vector2(min.X, max.Y), m);
    }
}
