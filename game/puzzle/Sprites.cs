namespace Pinwood.Puzzle;

/// <summary>One colour set: the content path of each plank kind's sprite, indexed by <see cref="Shape.Type"/>.</summary>
public sealed class Sprites
{
    public List<string> sprites = [];
}
