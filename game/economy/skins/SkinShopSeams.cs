namespace Pinwood.Economy;

/// <summary>Where the skin shop meets the seasonal event's look.</summary>
public static class SkinShopSeams
{
    /// <summary>
    /// Whether the event theme is on: the first cell of the background and board tabs then shows the event-theme
    /// skin. The event theme's switch answers.
    /// </summary>
    public static Func<bool> IsEventThemeOn { get; set; } = Events.Theme.EventTheme.IsOn;

    /// <summary>Puts the hook back (tests).</summary>
    public static void Reset() => IsEventThemeOn = Events.Theme.EventTheme.IsOn;
}
