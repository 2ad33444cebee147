using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>The home starter-pack button: shown for the sale's two days until the pack is taken, with the time left.</summary>
public sealed class StarterPackButton : CountDownButton
{
    protected override int PackNumber => PackNumbers.Starter;

    protected override void Awake()
    {
        base.Awake();
        countDown = new SaleCountDown(DataPlayer.GetModule<PlayerStarterPackData>().GetTimeLeft, SaleTimes.Days, Hide) { Label = txtTimeCountDown };
        MessageSystem.StartListening(MessageKey.IAP.DisableStarterPack, Hide);
    }

    protected override void OnDestroy() => MessageSystem.StopListening(MessageKey.IAP.DisableStarterPack, Hide);

    protected override void Start()
    {
        if (IsOnSale()) OnShow();
        else Hide();
    }

    public static bool IsOnSale() => Prefs.GetInt(KeyUtils.PlayerBuyStarterPack) != 1 && !DataPlayer.GetModule<PlayerStarterPackData>().IsEndEvent();
}
