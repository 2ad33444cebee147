using System.Numerics;

namespace Pinwood.Engine;

/// <summary>What the UI handlers learn about a pointer: positions in picture pixels (y down).</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The move since the last event, in picture pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The graphic under the pointer at the last event, if any.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that took the press (and will get the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>
    /// The object that takes the drags of this press. A begin-drag handler may set it to another object
    /// (or null) to hand the drag on.
    /// </summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; internal set; }

    /// <summary>Wheel notches of a scroll event (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The press can still end in a click (no drag began).</summary>
    public bool EligibleForClick { get; internal set; }

    internal GameObject? Entered { get; set; }
}
