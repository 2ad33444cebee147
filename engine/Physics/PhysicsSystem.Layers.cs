namespace Pinwood.Engine;

// The layer collision matrix: 32 layers, each a bit in every layer's mask; all touch until the game says not.
public sealed partial class PhysicsSystem
{
    internal void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide) { layerMasks[a] |= 1u << b; layerMasks[b] |= 1u << a; }
        else { layerMasks[a] &= ~(1u << b); layerMasks[b] &= ~(1u << a); }
        foreach (var c in colliders)
            if (c.Layer == a || c.Layer == b) Refilter(c);
    }

    internal bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerMasks[a] & (1u << b)) != 0;
    }

    internal uint LayerMask(int layer) => layerMasks[layer];

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0 to 31");
    }
}
