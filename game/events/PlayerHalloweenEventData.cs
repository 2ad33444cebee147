namespace Pinwood.Events;

/// <summary>The seasonal event's saved run. The seasonal event is not in the game yet: it never runs and has nothing to sell.</summary>
public sealed class PlayerHalloweenEventData
{
    /// <summary>True while the event's run is going.</summary>
    public bool IsEventStarting() => false;

    /// <summary>How many seasonal packs are still available.</summary>
    public int GetAvailable() => 0;
}
