using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>A place on the board where a screw can stand.</summary>
/// <param name="Id">Index of the hole on its board.</param>
/// <param name="Position">Where it lies, in board units (kept so plans can be played by taps).</param>
/// <param name="RequestAd">The hole is locked until the player buys it.</param>
public sealed record BoardHole(int Id, Vector2 Position, bool RequestAd);

/// <summary>A plank of the abstract board.</summary>
/// <param name="Id">Index of the plank on its board.</param>
/// <param name="Layer">Its layer, 1 (lowest) to 10 (highest).</param>
/// <param name="Name">A label for reports.</param>
/// <param name="Covers">The holes its wood lies over, rising.</param>
/// <param name="Cuts">The holes it has a cut at (a subset of <paramref name="Covers"/>), rising; a screw in one holds the plank.</param>
public sealed record BoardPlank(int Id, int Layer, string Name, IReadOnlyList<int> Covers, IReadOnlyList<int> Cuts);
