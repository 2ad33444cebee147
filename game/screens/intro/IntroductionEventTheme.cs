using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// The one-time window that presents the seasonal event's theme (<see cref="Placement.Introduction_Event_Theme_HLW"/>,
/// "Panel.ShowIntroductionEventTheme"). Closing it records that the theme has been introduced.
/// </summary>
public sealed class IntroductionEventTheme : Popup
{
    /// <summary>Asks the windows manager for the window, as the daily reward window does when it closes.</summary>
    public static void Request() =>
        WindowsManager.Request(Placement.Introduction_Event_Theme_HLW, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowIntroductionEventTheme));

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowIntroductionEventTheme, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Panel.ShowIntroductionEventTheme, Show);

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Introduction_Event_Theme_HLW);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide() => PlayHideAnimation(base.Hide);

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (isHiding) return;
        Hide();
        Prefs.SetInt(KeyUtils.ShowIntroductionEventThemeHLW, 1);
    }
}
