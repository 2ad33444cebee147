/*
 * Requests the win screen by message, logging an exception from that request rather than passing
 * it to the caller.
 */
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>Asks for the Win window, which then hears "Panel.ShowWin".</summary>
public static class WinWindow
{
    public static void Open()
    {
        try
        {
            // ShowWin is handed over as a callback, so it is raised only when a ShowWindows
            // listener invokes it.
            MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Win,
                () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowWin));
        }
        catch (Exception e) { Logger.LogError($"The Win window could not be asked for: {e.Message}"); }
    }
}
