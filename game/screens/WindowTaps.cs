namespace Pinwood.Screens;

/// <summary>
/// How a player's tap opens a window, by placement: the request to the windows manager with the window's own
/// show action. The command line's --window opens a window this way; each window's registration adds its tap.
/// </summary>
public static class WindowTaps
{
    private static readonly Dictionary<Placement, Action> taps = new();

    public static void Register(Placement placement, Action open) => taps[placement] = open;

    /// <summary>Placements a tap can open, in number order.</summary>
    public static IEnumerable<Placement> Placements => taps.Keys.Order();

    /// <summary>Opens the window as its tap would; false when no tap of the game opens it.</summary>
    public static bool Open(Placement placement)
    {
        if (!taps.TryGetValue(placement, out var open)) return false;
        open();
        return true;
    }
}
