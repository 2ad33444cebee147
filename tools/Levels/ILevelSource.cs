using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>A plank of a level as the board build sees it.</summary>
/// <param name="Layer">1 (Layer_1) to 10 (Layer_10).</param>
/// <param name="Name">A label for reports.</param>
public readonly record struct LevelPlank(int Layer, string Name);

/// <summary>A hole of a level record.</summary>
/// <param name="Position">Its place on the board.</param>
/// <param name="Kind"><see cref="CutKind.Shallow"/> or <see cref="CutKind.Depth"/>.</param>
/// <param name="Layer">0 (Layer_0, the board) to 10.</param>
/// <param name="RequestAd">Locked until bought.</param>
public readonly record struct LevelHole(Vector2 Position, CutKind Kind, int Layer, bool RequestAd);

/// <summary>
/// A level's pieces and the geometry of its planks, in board units: what <see cref="LevelBoard.Build"/> needs to
/// make the abstract board. Filled from a level record and the planks' outlines.
/// </summary>
public interface ILevelSource
{
    /// <summary>The planks, in record order.</summary>
    IReadOnlyList<LevelPlank> Planks { get; }

    /// <summary>The record's holes, in record order.</summary>
    IReadOnlyList<LevelHole> Holes { get; }

    /// <summary>The screws' starting places, in record order.</summary>
    IReadOnlyList<Vector2> Screws { get; }

    /// <summary>The plank's wood (its outline, cuts ignored) comes within <paramref name="radius"/> of the point.</summary>
    bool Touches(int plank, Vector2 point, float radius);
}
