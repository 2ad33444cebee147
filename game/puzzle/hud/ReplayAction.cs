namespace Pinwood.Puzzle;

/// <summary>What the replay button does, by the lives and the unlimited lives the player has.</summary>
public enum ReplayAction
{
    /// <summary>Daily mode with the remote daily switch off: nothing opens, and play goes on.</summary>
    Nothing,
    /// <summary>The level-failed window in its replay form (trying again spends a life).</summary>
    LevelFailed,
    /// <summary>Unlimited lives: the level reloads at once.</summary>
    Reload,
    /// <summary>One life or none: the give-up window.</summary>
    GiveUp,
}
