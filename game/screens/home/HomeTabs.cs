using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Selects a tab of the home bottom bar from code, as a tap on it would (windows that are a tab's page use it).</summary>
public static class HomeTabs
{
    /// <summary>Selects the tab of the state, when the home screen is up and the tab is not selected already.</summary>
    public static void Select(HomeState state)
    {
        if (HomeUIHandle.instance is null) return;
        foreach (var tab in GameObject.FindObjectsOfType<SwitchHomeBottom>())
        {
            if (tab.homeState != state || tab.isOn) continue;
            tab.Select();
            return;
        }
    }
}
