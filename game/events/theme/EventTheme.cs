using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Events.Theme;

/// <summary>The event look's switch: stored, then announced so every active themed group changes at once.</summary>
public static class EventTheme
{
    public static bool IsOn() => PrefInfo.IsEnableEventThemeUI();

    public static void Set(bool on)
    {
        Prefs.SetInt(KeyUtils.EventThemeUI, on ? 1 : 0);
        MessageSystem.TriggerEvent(MessageKey.Events.ChangeThemeEvent, on);
    }
}
