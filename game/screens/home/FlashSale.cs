using Pinwood.Economy;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>The home flash-sale button: shown while the sale's minute runs, with its seconds; reopens the card.</summary>
public sealed class FlashSale : CountDownButton
{
    private PlayerFlashSaleData? playerFlashSaleData;

    protected override int PackNumber => PackNumbers.FlashSale;

    protected override void Awake()
    {
        base.Awake();
        playerFlashSaleData = DataPlayer.GetModule<PlayerFlashSaleData>();
        countDown = new SaleCountDown(playerFlashSaleData.SecondsLeft, s => $"{s}s", Hide) { Label = txtTimeCountDown };
    }

    protected override void Start()
    {
        if (playerFlashSaleData!.IsHaveCountDownPack()) OnShow();
        else Hide();
    }
}
