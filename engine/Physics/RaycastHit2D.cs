using System.Numerics;

namespace Pinwood.Engine;

/// <summary>The nearest collider a ray met, or none (<see cref="Hit"/> false).</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider is not null;

    /// <summary>The object the hit reports: the collider's body when it has one, else the collider's own object.</summary>
    public Transform? Transform => Collider?.BodyObject.Transform;
}
