using Pinwood.Events;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// Where the event pack meets the seasonal event's saved run: the copies still on sale and the taking of
/// one, both kept in the event's record.
/// </summary>
public static class EventPackRecord
{
    /// <summary>The copies of the event pack still on sale in this run.</summary>
    public static Func<int> GetAvailable { get; set; } = () => DataPlayer.GetModule<PlayerHalloweenEventData>().GetAvailable();

    /// <summary>One copy fewer, saved by the event's record.</summary>
    public static Action BuyHalloweenPackCompleted { get; set; } = () => DataPlayer.GetModule<PlayerHalloweenEventData>().BuyHalloweenPackCompleted();

    /// <summary>The event pack is on sale.</summary>
    public static Func<bool> IsActive { get; set; } = Frame.PrefInfo.IsActiveHalloweenPack;

    /// <summary>Back to the seasonal event's own record (tests).</summary>
    public static void Reset()
    {
        GetAvailable = () => DataPlayer.GetModule<PlayerHalloweenEventData>().GetAvailable();
        BuyHalloweenPackCompleted = () => DataPlayer.GetModule<PlayerHalloweenEventData>().BuyHalloweenPackCompleted();
        IsActive = Frame.PrefInfo.IsActiveHalloweenPack;
    }
}
