using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>
/// The flash-sale card of the in-level panel: it counts down from the seconds the side button had left and
/// closes the panel at the end. Its taking grants the pack and takes the side button away; it leaves the home
/// flash sale's minute alone and sends no purchase report of the home card.
/// </summary>
public sealed class FlashSalePackGameplay : ShopPack
{
    public Label? timeCountDown;

    private DateTime end, lastSeen;
    private SaleCountDown? countDownTime;

    private SaleCountDown CountDownTime => countDownTime ??= new SaleCountDown(SecondsLeft, SaleTimes.Minutes,
        () => MessageSystem.TriggerEvent(MessageKey.Panel.HideSalePackGameplay)) { Label = timeCountDown };


    private long SecondsLeft()
    {
        var now = DeviceClock.Now;
        end -= SaleTimes.SetBack(ref lastSeen, now);
        return SaleTimes.SecondsLeft(end, now);
    }

    /// <summary>Counts down from the seconds given.</summary>
    public void ShowPack(double timeLeft)
    {
        lastSeen = DeviceClock.Now;
        end = lastSeen.AddSeconds(Math.Clamp(timeLeft, 0, SalePack.Length.TotalSeconds));
        CountDownTime.Start();
    }

    protected override void Update() => countDownTime?.Tick();

    protected override void OnDisable() => countDownTime?.Stop();

    public override void BuyPackCompleted() { }

    public override void OnRewardLanded()
    {
        countDownTime?.Stop();
        MessageSystem.TriggerEvent(MessageKey.Panel.HideSalePackGameplay);
        MessageSystem.TriggerEvent(MessageKey.IAP.HideGameplaySalePack);
        base.OnRewardLanded();
    }
}
