namespace Pinwood.Frame;

/// <summary>
/// The rule of the developer panels: they exist only in the Unlock and Lock build states, and never when the
/// build state is not known (no holder), so a shipped game cannot show them.
/// </summary>
public static class DevPanels
{
    /// <summary>True when the developer panels and their commands are allowed in this run.</summary>
    public static bool IsAllowed => DevelopementManager.Instance?.DevelopementState is DevelopementState.Unlock or DevelopementState.Lock;

    /// <summary>Switches the panel's object off when the panels are not allowed; true when it may stay.</summary>
    public static bool KeepOrHide(Engine.GameObject panelObject)
    {
        if (IsAllowed) return true;
        panelObject.SetActive(false);
        return false;
    }
}
