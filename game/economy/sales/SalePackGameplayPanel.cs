/*
 * Shows the flash-sale card over the running level, driven by two messages that it hears only
 * between OnEnable and OnDisable. The show message carries the seconds left, and ShowSalePack
 * hands them to the card before the window animates in. The close button and the hide message both
 * end in Hide.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>The in-level flash-sale panel: the flash-sale card counting down from the side button's seconds. Play goes on behind it.</summary>
public sealed class SalePackGameplayPanel : Popup
{
    public FlashSalePackGameplay? flashSalePackGameplay;

    protected override void OnEnable()
    {
        MessageSystem.StartListening<double>(MessageKey.Panel.ShowSalePackGameplay, ShowSalePack);
        MessageSystem.StartListening(MessageKey.Panel.HideSalePackGameplay, Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<double>(MessageKey.Panel.ShowSalePackGameplay, ShowSalePack);
        MessageSystem.StopListening(MessageKey.Panel.HideSalePackGameplay, Hide);
    }

    public void ShowSalePack(double timeLeft)
    {
        if (flashSalePackGameplay is { } card)
        {
            card.GameObject.SetActive(true);
            card.LoadData(PackCards.Row(card), null);
            card.ShowPack(timeLeft);
        }
        Show();
    }

    public override void Show()
    {
        PushPlacement(Placement.Sales_Pack);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    public override void Hide()
    {
        // A close tap and the hide message can both arrive, so a call made while isHiding is set
        // does not start the animation again.
        if (isHiding) return;
        PlayHideAnimation(base.Hide);
    }
}
