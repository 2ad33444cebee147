using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// A home button that opens one pack's card in the single-pack window: the summer pack, and the event pack,
/// which shows only while the event pack is on sale and hides when its last copy is taken.
/// </summary>
public sealed class PackButton : Component
{
    public Button? btnClick;
    public int packNumber;

    protected override void Awake()
    {
        btnClick?.OnClick.AddListener(OnClick);
        if (packNumber == PackNumbers.EventPack) MessageSystem.StartListening(MessageKey.Events.HideIAPHalloweenButton, Hide);
    }

    protected override void OnDestroy() => MessageSystem.StopListening(MessageKey.Events.HideIAPHalloweenButton, Hide);

    protected override void Start()
    {
        if (packNumber == PackNumbers.EventPack && !EventPackRecord.IsActive()) Hide();
    }

    private void Hide()
    {
        if (IsAlive(GameObject)) GameObject.SetActive(false);
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var number = packNumber;
        WindowsManager.Request(Placement.Popup_IAP, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectedPack, number));
    }
}
