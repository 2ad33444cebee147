using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// The world hit test of the pointer: the objects whose colliders contain a world point, the one drawn on
/// top first (by the sorting layer and order of the renderer on the object or its parents).
/// </summary>
public static class ColliderPicking
{
    public static void Install() => Input.WorldHitTest = HitObjects;

    public static IEnumerable<GameObject> HitObjects(Vector2 worldPoint)
    {
        var hits = Physics2D.OverlapPointAll(worldPoint);
        if (hits.Length == 0) return [];
        var list = new List<(GameObject go, int layer, int order, int index)>(hits.Length);
        for (var i = 0; i < hits.Length; i++)
        {
            var go = hits[i].GameObject;
            var renderer = go.GetComponentInParent<Renderer>();
            list.Add((go, renderer?.SortingLayerIndex ?? -1, renderer?.SortingOrder ?? int.MinValue, i));
        }
        list.Sort((a, b) => a.layer != b.layer ? b.layer.CompareTo(a.layer) : a.order != b.order ? b.order.CompareTo(a.order) : a.index.CompareTo(b.index));
        return list.Select(h => h.go).Distinct().ToList();
    }
}
