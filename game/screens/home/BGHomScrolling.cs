using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// The home backdrop drifting without end: a grid of copies of a seamless tile that slides by <see cref="speed"/>
/// tile lengths a second on both axes and wraps by one tile, so it never shows an edge.
/// </summary>
public sealed class BGHomScrolling : Component
{
    /// <summary>The grid of tiles that moves; it is one tile larger than the screen on each side.</summary>
    public RectTransform? tiles;

    /// <summary>Side of one tile in picture units.</summary>
    public float tileSize = 512f;

    /// <summary>Tile lengths per second.</summary>
    public float speed = 0.02f;

    /// <summary>How far the texture has drifted, in tile lengths (both axes).</summary>
    public float Offset { get; private set; }

    protected override void LateUpdate()
    {
        Offset = (Offset + speed * Time.DeltaTime) % 1f;
        if (tiles is not null) tiles.AnchoredPosition = new Vector2(-Offset * tileSize, Offset * tileSize);
    }
}
