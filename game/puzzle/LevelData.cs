namespace Pinwood.Puzzle;

/// <summary>
/// A level's content record. Only the difficulty class is read by the frame so far; the board's shapes,
/// holes and screws join it with the level loader.
/// </summary>
public class LevelData
{
    /// <summary>The difficulty class of the level.</summary>
    public LevelType levelType;
}
