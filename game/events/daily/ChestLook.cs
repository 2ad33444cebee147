namespace Pinwood.Events.Daily;

/// <summary>A month chest's look: below its threshold, reached and shaking, or opened (the tick).</summary>
public enum ChestLook
{
    Locked,
    CanOpen,
    Opened,
}
