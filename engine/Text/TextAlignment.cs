/*
 * Horizontal alignment shifts each line by its own width, vertical the block.
 */
namespace Pinwood.Engine;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
