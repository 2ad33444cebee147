/*
 * Makes one circle in body coordinates from a radius and offset; a changed radius drops the cached
 * shapes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pinwood.Engine;

/// <summary>A circle; the object's larger scale axis scales its radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; MarkDirty(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        // Each row of toBody is a transformed unit axis, so lengths 2 and 3 turn radius 0.5 into
        // 1.5.
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        var r = radius * scale;
        // The negated test also catches NaN, which r <= 0 would let through.
        if (!(r > 0) || !float.IsFinite(r))
        {
            Log.Warning($"Circle collider on '{Name}' has no size (radius {radius}); skipped");
            return;
        }
        var centre = Vector2.Transform(Offset, toBody);
        shapes.Add(new CircleShape(r, 0f) { Position = centre.ToAether() });
    }
}
