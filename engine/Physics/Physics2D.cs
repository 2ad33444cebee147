using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// The game's door to the 2D physics of the running engine: gravity, the layer collision matrix and the
/// queries. Queries see triggers too, and see the scene as it is now (moved transforms, changed paths).
/// Results come in the order the colliders joined the world.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// Splits the changed paths of these colliders into their convex pieces now, on worker threads at once, rather than
    /// one after another when the world next needs them (a board's planks, each cut on its own). The pieces and their
    /// order are the same either way; the bodies take them in on this thread as ever.
    /// </summary>
    public static void SplitAtOnce(IReadOnlyList<PolygonCollider2D> colliders) => PhysicsSystem.Current.SplitAtOnce(colliders);

    /// <summary>
    /// Brings the world up to date with the scene now, as the next step or query would: new bodies and colliders take
    /// their pieces in, changed shapes are cut again and moved transforms move their bodies.
    /// </summary>
    public static void SyncTransforms() => PhysicsSystem.Current.Flush();

    /// <summary>A layer mask of every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>World gravity, (0, −9.81) unless the game sets it.</summary>
    public static Vector2 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>Whether colliders of layers <paramref name="a"/> and <paramref name="b"/> touch (all do by default).</summary>
    public static void SetLayerCollision(int a, int b, bool collide) => PhysicsSystem.Current.SetLayerCollision(a, b, collide);

    public static bool GetLayerCollision(int a, int b) => PhysicsSystem.Current.GetLayerCollision(a, b);

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or touch again with false).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => PhysicsSystem.Current.SetLayerCollision(a, b, !ignore);

    /// <summary>A mask of the named layers, for the queries.</summary>
    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers)
        {
            if (l is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), "layers are 0 to 31");
            mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>Every collider of the mask's layers whose shape overlaps the circle (a circle cast of zero distance).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers) =>
        PhysicsSystem.Current.OverlapCircleAll(centre, radius, layerMask);

    /// <summary>Every collider of the mask's layers whose shape holds the point.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        PhysicsSystem.Current.OverlapPointAll(point, layerMask);

    /// <summary>The first collider (in joining order) holding the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var all = PhysicsSystem.Current.OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>The nearest collider of the mask's layers along the ray within <paramref name="distance"/>; a ray starting inside a shape does not hit it.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsSystem.Current.Raycast(origin, direction, distance, layerMask);
}
