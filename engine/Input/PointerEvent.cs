using System.Numerics;

namespace Pinwood.Engine;

/// <summary>What a pointer did.</summary>
public enum PointerEventKind
{
    Down,
    Move,
    Up,
}

/// <summary>One pointer event at a picture point (1080x1920, y down), from the mouse, a touch or a test.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, int PointerId = 0);
