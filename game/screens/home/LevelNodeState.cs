namespace Pinwood.Screens;

/// <summary>Which look a path node has.</summary>
public enum LevelNodeState
{
    Completed = 0,
    Current = 1,
    Locked = 2,
    ComingSoon = 3,
    Hidden = 4,
}
