using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>The live offer's home button: opens the live-offer window.</summary>
public sealed class LiveOffer : Component
{
    public Button? btnClick;

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => btnClick?.OnClick.RemoveListener(OnClick);

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        OpenWindow();
    }

    /// <summary>Asks for the live-offer window.</summary>
    public static void OpenWindow() =>
        WindowsManager.Request(Placement.Popup_Live_Offer, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLiveOffer));
}
