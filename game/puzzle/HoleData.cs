using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>One hole of a level.</summary>
public sealed class HoleData
{
    /// <summary>The hole's place on the board; z is always 0.</summary>
    public Vector3 position;

    public Hole.Type type;

    public PhysicalLayer layer;

    /// <summary>The hole stays locked until the player buys it.</summary>
    public bool requestAd;
}
