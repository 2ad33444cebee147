using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>Opens the level's banners through the windows manager.</summary>
internal static class Banners
{
    /// <summary>
    /// Requests the window and, once it exists, its panel message. When the banner has no window (no builder,
    /// or no windows manager in the scene) or its window turns out to hear nothing, <paramref name="whenMissing"/>
    /// runs instead, so play goes on.
    /// </summary>
    public static void Show(Placement placement, string panelKey, Type[] payload, Action send, Action? whenMissing)
    {
        var listening = MessageSystem.ListenerCount(panelKey, payload) > 0;
        var canMake = WindowBuilders.Has(placement) && GameObject.FindObjectOfType<WindowsManager>() is not null;
        if (!listening && !canMake)
        {
            whenMissing?.Invoke();
            return;
        }
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, placement, () =>
        {
            if (MessageSystem.ListenerCount(panelKey, payload) > 0) send();
            else whenMissing?.Invoke();
        });
    }
}
