namespace Pinwood.Frame;

/// <summary>The content scenes; a value's name is its scene's name. None has no scene.</summary>
public enum SceneName
{
    None = 0,
    Loading = 1,
    Home = 2,
    Gameplay = 3,
    Gameplay_Daily = 4,
    Gameplay_Daily2 = 5,
    LevelDesign = 6,
}
