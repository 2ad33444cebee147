/*
 * Answers circle, point and ray questions against the physics world, and works out one collider's
 * world box. Input that cannot be used is turned away first; then Flush runs, so pending collider
 * changes count in the answer. The two overlap searches collect into the shared list queryHits
 * from inside the world's callback and finish in SortedHits, so one must not start while another
 * is collecting. Overlaps and Bounds walk a single collider's fixtures instead and leave that list
 * alone.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Pinwood.Engine;

// Questions asked of the world between steps. Each first brings the world up to date with the scene.
public sealed partial class PhysicsSystem
{
    private readonly List<Collider2D> queryHits = new();

    internal Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask)
    {
        if (!AetherConvert.IsFinite(centre) || !float.IsFinite(radius) || radius < 0)
        {
            Log.Error($"Circle query at {centre} with radius {radius} refused");
            return Array.Empty<Collider2D>();
        }
        Flush();
        queryHits.Clear();
        // A radius of 0 passes the check above and is tested as a tiny disc of 0.00001.
        var circle = new CircleShape(MathF.Max(radius, 1e-5f), 0f);
        var at = new ATransform(centre.ToAether(), 0f);
        var box = new AABB(new AVector2(centre.X - radius, centre.Y - radius), new AVector2(centre.X + radius, centre.Y + radius));
        world.QueryAABB(f =>
        {
            // The callback runs per fixture, so a collider of many pieces comes up repeatedly;
            // once one piece has hit, the rest are skipped. Returning true keeps the search going.
            if (f.Tag is not Collider2D c || !InMask(c, layerMask) || queryHits.Contains(c)) return true;
            var bodyTransform = f.Body.GetTransform();
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                // The box only picks candidates. With radius 1 around (0, 0), a small piece at
                // (0.9, 0.9) is inside the box but about 1.27 away, and this exact test drops it.
                if (!Collision.TestOverlap(circle, 0, f.Shape, child, ref at, ref bodyTransform)) continue;
                queryHits.Add(c);
                break;
            }
            return true;
        }, ref box);
        return SortedHits();
    }

    /// <summary>True when a piece of the one collider comes within the circle: the same test as a circle query, without the search.</summary>
    internal bool Overlaps(Collider2D c, Vector2 centre, float radius)
    {
        // Bad input gives a plain false here, with no log entry.
        if (!AetherConvert.IsFinite(centre) || !float.IsFinite(radius) || radius < 0) return false;
        Flush();
        var circle = new CircleShape(MathF.Max(radius, 1e-5f), 0f);
        var at = new ATransform(centre.ToAether(), 0f);
        var box = new AABB(new AVector2(centre.X - radius, centre.Y - radius), new AVector2(centre.X + radius, centre.Y + radius));
        foreach (var f in c.Fixtures)
        {
            var bodyTransform = f.Body.GetTransform();
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                // The piece's own box is a cheap first check that spares most distant pieces the
                // exact shape test.
                f.Shape.ComputeAABB(out var bounds, ref bodyTransform, child);
                if (!AABB.TestOverlap(ref bounds, ref box)) continue;
                if (Collision.TestOverlap(circle, 0, f.Shape, child, ref at, ref bodyTransform)) return true;
            }
        }
        return false;
    }

    /// <summary>The world box around every piece of the collider (min and max corners), or null when it has none.</summary>
    internal (Vector2 min, Vector2 max)? Bounds(Collider2D c)
    {
        Flush();
        (Vector2 min, Vector2 max)? box = null;
        foreach (var f in c.Fixtures)
        {
            var bodyTransform = f.Body.GetTransform();
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var b, ref bodyTransform, child);
                var min = b.LowerBound.ToEngine();
                var max = b.UpperBound.ToEngine();
                // The first piece sets the box and later ones widen it: (0, 0)-(1, 1) with (2,
                // -1)-(3, 0) gives (0, -1)-(3, 1).
                box = box is { } known ? (Vector2.Min(known.min, min), Vector2.Max(known.max, max)) : (min, max);
            }
        }
        return box;
    }

    internal Collider2D[] OverlapPointAll(Vector2 point, int layerMask)
    {
        if (!AetherConvert.IsFinite(point)) { Log.Error($"Point query at {point} refused"); return Array.Empty<Collider2D>(); }
        Flush();
        queryHits.Clear();
        var p = point.ToAether();
        // A box of no size finds the candidates; TestPoint then decides on the real shape.
        var box = new AABB(p, p);
        world.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && InMask(c, layerMask) && !queryHits.Contains(c) && f.TestPoint(ref p)) queryHits.Add(c);
            return true;
        }, ref box);
        return SortedHits();
    }

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // Only NaN is refused as a distance: infinity is allowed and capped below, which keeps the
        // end point finite.
        if (!AetherConvert.IsFinite(origin) || !AetherConvert.IsFinite(direction) || float.IsNaN(distance))
        {
            Log.Error($"Ray from {origin} along {direction} refused");
            return default;
        }
        var length = direction.Length();
        if (length < 1e-9f || distance <= 0) return default;
        Flush();
        var reach = MathF.Min(distance, 1e5f);
        // Direction need not be of unit length: (3, 4) with distance 10 ends at origin + (6, 8).
        var end = origin + direction / length * reach;
        Collider2D? best = null;
        var bestFraction = float.MaxValue;
        AVector2 bestPoint = default, bestNormal = default;
        world.RayCast((f, point, normal, fraction) =>
        {
            // -1 tells the library to ignore this fixture and leave the ray's length as it is.
            if (f.Tag is not Collider2D c || !InMask(c, layerMask)) return -1f;
            // Equal fractions go to the earlier collider, so the answer does not hang on the tree's order.
            if (fraction < bestFraction || (fraction == bestFraction && best is not null && c.Serial < best.Serial))
            {
                best = c;
                bestFraction = fraction;
                bestPoint = point;
                bestNormal = normal;
            }
            // Cuts the ray off at this hit, so pieces farther along are no longer reported.
            return fraction;
        }, origin.ToAether(), end.ToAether());
        // The fraction is of the capped reach: 0.25 of 10 is a distance of 2.5.
        return best is null ? default : new RaycastHit2D(best, bestPoint.ToEngine(), bestNormal.ToEngine(), bestFraction * reach);
    }

    /// <summary>
    /// Layer 3 is bit value 8, so mask 12 accepts it and mask 4 does not. Shifts wrap at 32, so
    /// layers must stay within 0 to 31.
    /// </summary>
    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.Layer)) != 0;

    /// <summary>
    /// Copies before clearing, so the caller gets an array of its own, ordered by Serial whatever
    /// order the search met the colliders in.
    /// </summary>
    private Collider2D[] SortedHits()
    {
        var result = queryHits.ToArray();
        Array.Sort(result, static (a, b) => a.Serial.CompareTo(b.Serial));
        queryHits.Clear();
        return result;
    }
}
