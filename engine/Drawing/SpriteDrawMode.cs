namespace Pinwood.Engine;

/// <summary>How a sprite renderer fills its size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The whole sprite stretched to the size.</summary>
    Simple,

    /// <summary>Nine-sliced by the sprite's border: the corners keep their size in world units.</summary>
    Sliced,
}
