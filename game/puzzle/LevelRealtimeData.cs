using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>The board at one moment, for undo: every plank's state and every screw's place.</summary>
public sealed class LevelRealtimeData
{
    public List<ScrewRealtimeData> screws = new();
    public List<ShapeRealtimeData> shapes = new();
}

/// <summary>A screw's place on the board at one moment.</summary>
public sealed class ScrewRealtimeData
{
    public Screw reference = null!;
    public Vector2 position;
}

/// <summary>A plank's state at one moment: on the board or not, its body's pose and motion.</summary>
public sealed class ShapeRealtimeData
{
    public Shape reference = null!;
    public bool active;

    /// <summary>The body's place relative to the plank object; z is 0.</summary>
    public Vector3 position;

    /// <summary>The body's world angles, degrees.</summary>
    public Vector3 angle;

    public Vector2 velocity;

    /// <summary>Degrees per second.</summary>
    public float angularVelocity;
}
