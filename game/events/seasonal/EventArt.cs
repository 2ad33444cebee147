namespace Pinwood.Events.Seasonal;

/// <summary>The pictures of the seasonal event's button, windows and item pop-up.</summary>
public static class EventArt
{
    public const string Button = "Event/button";
    public const string Item = "Event/item";
    public const string Gift = "Event/gift";
}
