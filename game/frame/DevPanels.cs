namespace Pinwood.Frame;

/// <summary>
/// The rule of the developer panels: the play panel exists only in the Unlock build state, the home and
/// calendar panels in the Unlock and Lock states, and none when the build state is not known (no holder),
/// so a shipped game cannot show them.
/// </summary>
public static class DevPanels
{
    /// <summary>True when the home and calendar panels and their commands are allowed in this run.</summary>
    public static bool IsAllowed => DevelopementManager.Instance?.DevelopementState is DevelopementState.Unlock or DevelopementState.Lock;

    /// <summary>True when the play panel (level jump, instant win and loss) and its commands are allowed.</summary>
    public static bool PlayAllowed => DevelopementManager.Instance?.DevelopementState is DevelopementState.Unlock;

    /// <summary>Switches the panel's object off when its panels are not allowed; true when it may stay.</summary>
    public static bool KeepOrHide(Engine.GameObject panelObject, bool allowed)
    {
        if (allowed) return true;
        panelObject.SetActive(false);
        return false;
    }
}
