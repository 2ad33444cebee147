namespace Pinwood.Puzzle;

public partial class Hole
{
    /// <summary>How deep a hole goes: a shallow hole cuts only planks of its own layer, a deep one reaches the board.</summary>
    public enum Type
    {
        Shallow = 0,
        Depth = 1,
    }
}
