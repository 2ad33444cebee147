using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// The world hit test of the pointer: the objects whose colliders contain a world point, the one drawn on
/// top first (by the sorting layer and order of the renderer on the object or its parents; equals keep the
/// physics' order), each object once.
/// </summary>
public static class ColliderPicking
{
    public static void Install() => Input.WorldHitTest = HitObjects;

    /// <summary>One hit and how it is drawn.</summary>
    private struct Hit
    {
        public GameObject Object;
        public int Layer, Order;
    }

    // A tap meets a few colliders, so the hits are ordered by insertion in a plain array. The framework's lists,
    // sorts and queries over a type of ours are not in the game's ahead-of-time image: they would be compiled on
    // the first tap of a run, several milliseconds of that frame.
    public static IEnumerable<GameObject> HitObjects(Vector2 worldPoint)
    {
        var colliders = Physics2D.OverlapPointAll(worldPoint);
        if (colliders.Length == 0) return [];
        var hits = new Hit[colliders.Length];
        for (var i = 0; i < colliders.Length; i++)
        {
            var go = colliders[i].GameObject;
            var renderer = go.GetComponentInParent<Renderer>();
            var hit = new Hit { Object = go, Layer = renderer?.SortingLayerIndex ?? -1, Order = renderer?.SortingOrder ?? int.MinValue };
            // past every earlier hit drawn at or above it, so equals stay in the physics' order
            var at = i;
            for (; at > 0 && DrawnBelow(hits[at - 1], hit); at--) hits[at] = hits[at - 1];
            hits[at] = hit;
        }
        var objects = new GameObject[hits.Length];
        var count = 0;
        foreach (var hit in hits)
            if (!Holds(objects, count, hit.Object)) objects[count++] = hit.Object;
        if (count < objects.Length) Array.Resize(ref objects, count);
        return objects;
    }

    private static bool Holds(GameObject[] objects, int count, GameObject go)
    {
        for (var i = 0; i < count; i++)
            if (ReferenceEquals(objects[i], go)) return true;
        return false;
    }

    private static bool DrawnBelow(Hit a, Hit b) => a.Layer != b.Layer ? a.Layer < b.Layer : a.Order < b.Order;
}
