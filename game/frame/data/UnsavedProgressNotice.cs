using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Frame.Data;

/// <summary>
/// Tells the player once, on the home screen, that their progress is not being saved and why (a read-only
/// save file, a full disk). The game itself goes on from memory.
/// </summary>
public static class UnsavedProgressNotice
{
    private static PreferenceWriteFault? pending;
    private static bool told;

    /// <summary>The text the message window shows for a fault.</summary>
    public static string Text(PreferenceWriteFault fault) => $"Your progress cannot be saved: {fault.Reason}.";

    /// <summary>Watches the run's store (none: a store in memory, which cannot fail); a fault found at open or later is shown at the next home screen.</summary>
    public static void Watch(SqlitePreferenceStore? store)
    {
        pending = store?.WriteFault;
        told = false;
        if (store is not null) store.WriteRefused += fault => pending ??= fault;
        HomeUIHandle.Started -= OnHome;
        HomeUIHandle.Started += OnHome;
    }

    private static void OnHome()
    {
        if (told || pending is not { } fault) return;
        told = true;
        var text = Text(fault);
        WindowsManager.Request(Placement.Popup_Message, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, text, false));
    }
}
