namespace Pinwood.Engine;

/// <summary>How a sprite reacts to the sprite masks whose range contains its sorting order.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
