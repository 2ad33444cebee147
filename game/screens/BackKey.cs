using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The back key (Esc on the desktop) of a content scene: it does what a tap on the top window's close button
/// does, and nothing when that window has none or its button takes no taps now. In a level with no window open
/// it opens the settings window, which pauses play. Sits beside the scene's <see cref="WindowsManager"/>,
/// whose layers hold the windows.
/// </summary>
public sealed class BackKey : Component
{
    protected override void Update()
    {
        if (!Input.BackPressed) return;
        // touches are held while a window appears, hides or is being made, and under a full-screen overlay:
        // the key waits like a tap would
        if (TouchLock.IsLocked || Input.CapturedBy?.Invoke() == true) return;
        if (TopWindow() is { } top)
        {
            if (top.btnClose is CloseButton { Button: var close } && close.GameObject.ActiveInHierarchy && close.IsInteractable())
                close.OnClick.Invoke();
            return;
        }
        if (GameManager.Existing is { gameState: GameState.Playing } gm && gm.GetCurrentPlacement() == Placement.Gameplay)
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            SettingsWindows.Open();
        }
    }

    /// <summary>The window drawn over all others: the last open one of the upper layer, else of the normal layer.</summary>
    private Popup? TopWindow()
    {
        var layers = GetComponent<WindowsManager>()?.parents ?? [];
        for (var l = layers.Length - 1; l >= 0; l--)
        {
            if (!IsAlive(layers[l])) continue;
            var children = layers[l].Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var popup = children[i].GameObject.GetComponentInChildren<Popup>();
                if (popup is { isHiding: false } && popup.GameObject.ActiveInHierarchy && (popup.parent?.ActiveInHierarchy ?? true))
                    return popup;
            }
        }
        return null;
    }
}
