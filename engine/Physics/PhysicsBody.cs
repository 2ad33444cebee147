using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Pinwood.Engine;

/// <summary>
/// One body of the physics world and the transform it follows: a <see cref="Rigidbody2D"/>'s, or the
/// object of a collider that has no rigid body (then it is static scenery).
/// </summary>
internal sealed class PhysicsBody
{
    public readonly Body Body;
    public readonly Rigidbody2D? Rigidbody;
    public readonly Transform Transform;
    public readonly List<Collider2D> Colliders = new();

    /// <summary>The transform's world version after the engine last read or wrote it.</summary>
    public long SyncedVersion = long.MinValue;

    public Vector2 PreviousPosition, CurrentPosition, WrittenPosition;
    public float PreviousAngle, CurrentAngle, WrittenAngle;
    public bool MassDirty;

    public PhysicsBody(Body body, Rigidbody2D? rigidbody, Transform transform)
    {
        Body = body;
        Rigidbody = rigidbody;
        Transform = transform;
        body.Tag = this;
    }

    public bool Moves => Rigidbody is not null && Body.BodyType != BodyType.Static;

    /// <summary>Both interpolation ends and the written pose become the body's present pose.</summary>
    public void ResetPoses()
    {
        PreviousPosition = CurrentPosition = WrittenPosition = Body.Position.ToEngine();
        PreviousAngle = CurrentAngle = WrittenAngle = Body.Rotation;
    }
}
