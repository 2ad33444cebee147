namespace Pinwood.Frame.Data;

/// <summary>The kinds of skin: the board's backdrop, the screws, the board.</summary>
public enum SkinType
{
    Background = 0,
    Screw = 1,
    Board = 2,
}
