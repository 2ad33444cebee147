namespace Pinwood.Frame;

/// <summary>The mode of the level being played.</summary>
public enum GameMode
{
    None = 0,
    Normal = 1,
    Daily = 2,
}
