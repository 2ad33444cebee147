namespace Pinwood.Events.Seasonal;

/// <summary>
/// The seasonal event's saved run: when it started and ends, the reward level reached, the items toward the
/// next level, the items of won levels not applied yet, and the event packs still allowed (kept across runs).
/// </summary>
public sealed class HalloweenEventData
{
    public DateTime timeStart;
    public DateTime timeEnd;
    public int levelCurrent;
    public int progressCurrent;
    public int progressPending;
    public int available = 2;
}
