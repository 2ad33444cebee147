/*
 * Makes one four-cornered polygon in body coordinates from a size and offset; a changed size drops
 * the cached shapes through MarkDirty, so they are built again.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Pinwood.Engine;

/// <summary>A rectangle centred on the object (plus <see cref="Collider2D.Offset"/>).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; MarkDirty(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = size / 2;
        var corners = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) };
        // Offset is added before the transform, so it turns and scales with the object: size (2,
        // 1) and offset (1, 0) span x 0 to 2 before toBody.
        for (var i = 0; i < 4; i++) corners[i] = Vector2.Transform(corners[i] + Offset, toBody);
        if (!PolygonDecomposer.IsUsablePiece(corners))
        {
            Log.Warning($"Box collider on '{Name}' has no area (size {size}); skipped");
            return;
        }
        var v = new Vertices(4);
        foreach (var c in corners) v.Add(c.ToAether());
        shapes.Add(new PolygonShape(v, 0f));
    }
}
