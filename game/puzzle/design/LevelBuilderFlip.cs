using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>Mirrors a piece of the design board: its place across an axis, or a plank's turn.</summary>
public sealed class LevelBuilderFlip : Component
{
    public void FlipXPosition()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(-p.X, p.Y, 0);
    }

    public void FlipYPosition()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, -p.Y, 0);
    }

    public void FlipZPosition()
    {
        if (GetComponent<Shape>() is not { } shape) return;
        shape.Rotation = -shape.Rotation;
        shape.rotation = -shape.rotation;
    }
}
