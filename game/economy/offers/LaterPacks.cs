namespace Pinwood.Economy;

/// <summary>
/// The packs whose cards and timers come later: the starter pack, the limited offer and the event pack. Until
/// each is in the game it answers as a pack that is not on offer: the starter pack is over, the limited offer
/// is not ready and the event pack is not running, so the router skips them and the hard-level schedule takes
/// its other entries. The pack, once it is in, sets its hook here.
/// </summary>
public static class LaterPacks
{
    /// <summary>The starter pack's time is over (its saved record's end of event).</summary>
    public static Func<bool> IsStarterPackOver { get; set; } = () => true;

    /// <summary>The limited offer may be shown now.</summary>
    public static Func<bool> IsLimitedOfferReady { get; set; } = () => false;

    /// <summary>The event pack is on sale and opens in front of the login pack.</summary>
    public static Func<bool> IsEventPackActive { get; set; } = () => false;

    /// <summary>Puts every hook back to the packs that are not there (tests).</summary>
    public static void Reset()
    {
        IsStarterPackOver = () => true;
        IsLimitedOfferReady = () => false;
        IsEventPackActive = () => false;
    }
}
