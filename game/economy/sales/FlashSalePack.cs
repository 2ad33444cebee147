using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The flash-sale card: showing it starts the minute (a showing within the minute keeps the first end),
/// its label counts the seconds down and the window closes when they run out. Taking the pack ends the sale.
/// </summary>
public sealed class FlashSalePack : ShopPack
{
    public Label? timeCountDown;

    private readonly PlayerFlashSaleData data = DataPlayer.GetModule<PlayerFlashSaleData>();
    private SaleCountDown? countDownTime;

    // made on first use: a card in a hidden window is filled and shown before it wakes
    private SaleCountDown CountDownTime => countDownTime ??= new SaleCountDown(data.SecondsLeft, s => $"{s}s", () => MessageSystem.TriggerEvent(MessageKey.Popup.HideIAPPack)) { Label = timeCountDown };


    public override void DoSomethingAction()
    {
        if (!data.IsHaveCountDownPack()) data.SetTimeCountDownPack();
        base.DoSomethingAction();
        HomeUIHandle.instance?.flashSale?.OnShow();
        CountDownTime.Start();
    }

    protected override void Update() => countDownTime?.Tick();

    protected override void OnDisable() => countDownTime?.Stop();

    public override void BuyPackCompleted()
    {
        base.BuyPackCompleted();
        data.BuyPack();
        countDownTime?.Stop();
    }

    public override void OnRewardLanded()
    {
        HomeUIHandle.instance?.flashSale?.Hide();
        MessageSystem.TriggerEvent(MessageKey.Popup.HideIAPPack);
        base.OnRewardLanded();
    }
}
