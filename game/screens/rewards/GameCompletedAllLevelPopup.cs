/*
 * Hears its show message only while enabled, then pushes its placement and plays the opening
 * animation with the base Show as callback. The play button either triggers the change to the
 * Gameplay scene or, when the internet check blocks it, requests the no-connection window. Closing
 * goes through Hide, which hands the base Hide to the closing animation.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// The message of the home screen once every level is done (<see cref="Placement.Popup_Message_GameCompleted"/>,
/// "Popup.ShowCompletedAllLevel"): its button starts a random level, with or without lives.
/// </summary>
public sealed class GameCompletedAllLevelPopup : Popup
{
    public Button? btnPlayRandom;

    protected override void Awake() => btnPlayRandom?.OnClick.AddListener(OnClickPlayRandom);

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowCompletedAllLevel, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowCompletedAllLevel, Show);

    public override void Show()
    {
        PushPlacement(Placement.Popup_Message_GameCompleted);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public void OnClickPlayRandom()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        // With the check switched off, the connection is not looked at; with it on, HasInternet
        // must be true for the scene to change.
        if (!PrefInfo.IsEnableCheckInternet() || MediationAdsController.HasInternet)
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        else
            WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        // Keeps a repeated close tap from starting the closing animation again.
        if (!isHiding) Hide();
    }

    public override void Hide() => PlayHideAnimation(base.Hide);

    protected override void OnDestroy()
    {
        btnPlayRandom?.OnClick.RemoveListener(OnClickPlayRandom);
        base.OnDestroy();
    }
}
