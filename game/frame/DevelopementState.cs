namespace Pinwood.Frame;

/// <summary>
/// The build state. Unlock: developer settings, no ads (rewards granted at once), no analytics.
/// Lock: as a player sees it, with the developer home buttons. Product: the shipped game, log silent.
/// </summary>
public enum DevelopementState
{
    Unlock = 0,
    Lock = 1,
    Product = 2,
}
