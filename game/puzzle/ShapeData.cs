using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>One plank of a level: where it lies, how it is turned and scaled, its kind and layer.</summary>
public sealed class ShapeData
{
    /// <summary>The plank's origin on the board; z is always 0.</summary>
    public Vector3 position;

    /// <summary>Euler angles of the plank's body in degrees; z is the in-plane rotation.</summary>
    public Vector3 angle;

    /// <summary>Local scale of the plank's own object.</summary>
    public Vector3 scale;

    public Shape.Type type;

    public PhysicalLayer layer;

    /// <summary>Null for a typed plank; otherwise the content path of a custom sprite, whose outline is found by the sprite's name.</summary>
    public string? sprite;
}
