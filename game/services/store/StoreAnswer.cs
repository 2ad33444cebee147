namespace Pinwood.Services.Store;

/// <summary>How the store answers a purchase: the player decides on the store's sheet, or (for tests) always one answer.</summary>
public enum StoreAnswer
{
    /// <summary>The store's sheet asks the player: Buy takes the pack, Cancel cancels.</summary>
    Ask,
    Take,
    Cancel,
    Fail,

    /// <summary>The purchase waits (a parent's approval, a slow payment) and is taken later.</summary>
    Pend,
}
