using System.Numerics;
using Pinwood.Puzzle;
using Pinwood.Tools.Geometry;

namespace Pinwood.Tools.Planks;

/// <summary>
/// A plank kind made concrete: its closed outline in board units (y up, counter-clockwise, centred on its
/// bounds so that the sprite's centre is the body's origin) and its pin spots in the same frame.
/// </summary>
public sealed record PlankShape(Shape.Type Type, IReadOnlyList<Vector2> Outline, IReadOnlyList<Vector2> Pins)
{
    /// <summary>Pins must lie at least this far inside the wood: the board cuts a plank where it comes this close to a hole.</summary>
    public const float PinMargin = 0.22f;

    public (Vector2 min, Vector2 max) Bounds => Geometry.Outline.Bounds(Outline);

    public Vector2 Size => Bounds.max - Bounds.min;

    public double Area => Geometry.Outline.SignedArea(Outline);
}

/// <summary>A plank definition that cannot be built.</summary>
public sealed class PlankDefinitionException(Shape.Type type, string problem) : Exception($"plank kind {type}: {problem}")
{
    public Shape.Type Type { get; } = type;
}
