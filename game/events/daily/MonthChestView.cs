using Pinwood.Engine;

namespace Pinwood.Events.Daily;

/// <summary>A chest on the month bar: the chest (shaking when it can open), its tick once opened, its tap.</summary>
public sealed class MonthChestView
{
    public required DailyChest Chest { get; init; }
    public required GameObject Gift { get; init; }
    public required GameObject Tick { get; init; }
    public required Button Button { get; init; }
    public required Label Need { get; init; }
    /// <summary>The chest as a gift box: what it gives is granted through it and shown by the gift reveal.</summary>
    public Features.ChestBox? Box { get; init; }
    public Tween? Shake { get; set; }
}
