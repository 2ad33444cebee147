using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The limited-offer card: its first showing begins the day-long showing; the label counts the showing
/// down and the window closes at its end. The offer is taken once per showing: once taken, the card hides
/// and a second tap asks the store for nothing.
/// </summary>
public sealed class LimitedOfferPack : ShopPack
{
    public Label? timeCountDown;

    private readonly PlayerLimitedOfferData data = DataPlayer.GetModule<PlayerLimitedOfferData>();
    private SaleCountDown? countDownTime;

    // made on first use: a card in a hidden window is filled and shown before it wakes
    private SaleCountDown CountDownTime => countDownTime ??= new SaleCountDown(data.SecondsLeft, SaleTimes.Clock, () => MessageSystem.TriggerEvent(MessageKey.Popup.HideIAPPack)) { Label = timeCountDown };


    protected override bool IsOwned => data.IsTakenInShowing();

    public override void DoSomethingAction()
    {
        if (!data.IsHaveCountDownPack()) data.SetTimeCountDownPack();
        base.DoSomethingAction();
        HomeUIHandle.instance?.limitedOffer?.OnShow();
        CountDownTime.Start();
    }

    protected override void Update() => countDownTime?.Tick();

    protected override void OnDisable() => countDownTime?.Stop();

    public override void OnClickBuy()
    {
        if (IsOwned || GamePurchasingManager.instance?.HasWaitingGrant(productKey) == true) return;
        base.OnClickBuy();
    }

    public override void OnRewardLanded()
    {
        if (IsAlive(GameObject)) GameObject.SetActive(false);
        buyPackCompleted?.Invoke();
        base.OnRewardLanded();
    }
}
