using Pinwood.Economy;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>The home limited-offer button: shown while a showing runs and the offer is not taken, with the time left.</summary>
public sealed class LimitedOffer : CountDownButton
{
    private PlayerLimitedOfferData? playLimitOfferData;

    protected override int PackNumber => PackNumbers.LimitedOffer;

    protected override void Awake()
    {
        base.Awake();
        playLimitOfferData = DataPlayer.GetModule<PlayerLimitedOfferData>();
        countDown = new SaleCountDown(playLimitOfferData.SecondsLeft, SaleTimes.Clock, Hide) { Label = txtTimeCountDown };
    }

    protected override void Start()
    {
        if (playLimitOfferData!.IsHaveCountDownPack() && !playLimitOfferData.IsTakenInShowing()) OnShow();
        else Hide();
    }

    protected override void Update()
    {
        if (isShow && playLimitOfferData!.IsTakenInShowing()) Hide();
        base.Update();
    }
}
