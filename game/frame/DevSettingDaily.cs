using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// The developer panel of the daily-challenge calendar. It exists only in the Unlock and Lock build states;
/// its panel starts as placed and then follows <see cref="isShow"/>. Its button that marks the selected day
/// completed comes with the daily challenge.
/// </summary>
public sealed class DevSettingDaily : Component
{
    /// <summary>The panel shown and hidden.</summary>
    public GameObject? panel;

    public bool isShow;

    protected override void OnEnable() => DevPanels.KeepOrHide(GameObject, DevPanels.IsAllowed);

    /// <summary>Flips <see cref="isShow"/> and shows or hides the panel to match.</summary>
    public void ShowOrClose()
    {
        isShow = !isShow;
        panel?.SetActive(isShow);
    }
}
