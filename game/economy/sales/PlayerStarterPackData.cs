using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>The starter pack is on sale for two days from the first time the game asks about it.</summary>
public sealed class PlayerStarterPackData
{
    public static readonly TimeSpan SaleLength = TimeSpan.FromDays(2);

    private StarterPackData starterPackData = new();
    private DateTime lastSeen = DeviceClock.Now;

    public PlayerStarterPackData() => Load();

    public void Load() => starterPackData = SavedDocument.Load(KeyUtils.PlayerStarterPackData,
        () => new StarterPackData { timeEndEvent = DeviceClock.Now + SaleLength },
        (d, fixes) => d.timeEndEvent = InRange.Moment(d.timeEndEvent, DeviceClock.Now, nameof(d.timeEndEvent), fixes));

    public void Save() => SavedDocument.Save(KeyUtils.PlayerStarterPackData, starterPackData);

    /// <summary>The end of the sale (a clock set back never stretches it past two days from now).</summary>
    public DateTime GetTimeEnd()
    {
        var now = DeviceClock.Now;
        var capped = SaleTimes.Capped(starterPackData.timeEndEvent - SaleTimes.SetBack(ref lastSeen, now), now, SaleLength);
        if (capped != starterPackData.timeEndEvent)
        {
            starterPackData.timeEndEvent = capped;
            Save();
        }
        return capped;
    }

    /// <summary>Whole seconds to the end, truncated; negative after it.</summary>
    public long GetTimeLeft() => (long)(GetTimeEnd() - DeviceClock.Now).TotalSeconds;

    public bool IsEndEvent() => DeviceClock.Now >= GetTimeEnd();
}
