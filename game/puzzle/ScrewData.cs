using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>One screw of a level, by its position on the board.</summary>
public sealed class ScrewData
{
    public Vector2 position;
}
