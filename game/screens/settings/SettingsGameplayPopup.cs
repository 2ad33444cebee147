using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Screens;

/// <summary>The settings window in a level: it pauses play, and its Home button leads to the give-up window.</summary>
public sealed class SettingsGameplayPopup : SettingsPopup
{
    public Button? btnHome;

    private bool leaving;

    protected override void Awake()
    {
        base.Awake();
        btnHome?.OnClick.AddListener(OnClickHome);
    }

    public override void Show()
    {
        base.Show();
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
    }

    public override void OnClickClose()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isHiding || leaving) return;
        Hide();
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Playing;
    }

    /// <summary>With unlimited lives, or in a daily level with the daily switch off, home at once; otherwise the give-up window.</summary>
    public void OnClickHome()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (isHiding || leaving) return;
        var daily = GameplayUIHandle.IsDaily;
        if (DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing() || daily)
        {
            leaving = true;
            GameplayUIHandle.BackHome(true);
            return;
        }
        WindowsManager.Request(Placement.Popup_Give_Up, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowGiveUp));
        Hide();
    }
}
