using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>Opens the level's banners through the windows manager.</summary>
internal static class Banners
{
    /// <summary>
    /// Requests the window and, once it exists, its panel message. While no panel listens for that message (the
    /// banners are not in the game yet), <paramref name="whenMissing"/> runs at once instead, so play goes on.
    /// </summary>
    public static void Show(Placement placement, string panelKey, Type[] payload, Action send, Action? whenMissing)
    {
        if (MessageSystem.ListenerCount(panelKey, payload) == 0 && whenMissing is not null)
        {
            whenMissing();
            return;
        }
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, placement, send);
    }
}
