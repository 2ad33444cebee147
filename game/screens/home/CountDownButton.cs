using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>A home button of a timed offer: shown while its count-down runs, and its tap opens the pack's card.</summary>
public abstract class CountDownButton : Component
{
    public Button? btnClick;
    public Label? txtTimeCountDown;
    public bool isShow;

    protected SaleCountDown? countDown;

    /// <summary>The pack number the tap opens.</summary>
    protected abstract int PackNumber { get; }

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    protected override void Update() => countDown?.Tick();

    public void OnShow()
    {
        if (isShow) return;
        isShow = true;
        GameObject.SetActive(true);
        countDown?.Start();
    }

    public void Hide()
    {
        isShow = false;
        countDown?.Stop();
        if (IsAlive(GameObject)) GameObject.SetActive(false);
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var number = PackNumber;
        WindowsManager.Request(Placement.Popup_IAP, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectedPack, number));
    }
}
