using System.Numerics;

namespace Pinwood.Engine;

/// <summary>What a collision-enter call tells: the other collider, the own one, and the impact.</summary>
public sealed class Collision2D
{
    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider of the receiving object that took part.</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>The other collider's body, or null when it is static scenery.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Velocity of the other side relative to this side at the contact point, at the moment of touching.</summary>
    public Vector2 RelativeVelocity { get; }

    public float RelativeSpeed => RelativeVelocity.Length();

    /// <summary>A world point of the first contact.</summary>
    public Vector2 Point { get; }

    /// <summary>The contact normal in world space, pointing from this side to the other.</summary>
    public Vector2 Normal { get; }

    public Collision2D(Collider2D collider, Collider2D ownCollider, Vector2 relativeVelocity, Vector2 point, Vector2 normal)
    {
        Collider = collider;
        OwnCollider = ownCollider;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }
}
