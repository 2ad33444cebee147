using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>Where the skin shop meets the seasonal event, which is not in the game yet.</summary>
public static class SkinShopSeams
{
    /// <summary>
    /// Whether the event theme is on: the first cell of the background and board tabs then shows the event-theme
    /// skin. MERGE: the seasonal event's theme switch answers here; until then the saved theme flag does.
    /// </summary>
    public static Func<bool> IsEventThemeOn { get; set; } = PrefInfo.IsEnableEventThemeUI;

    /// <summary>Puts the hook back (tests).</summary>
    public static void Reset() => IsEventThemeOn = PrefInfo.IsEnableEventThemeUI;
}
