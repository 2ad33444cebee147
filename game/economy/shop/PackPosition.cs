namespace Pinwood.Economy;

/// <summary>Where a pack card sits, for the purchase reports: the shop is reported as "shop", every other place as "popup".</summary>
public enum PackPosition
{
    Shop = 0,
    IAPPopup = 1,
    RemoveAds = 2,
    BoosterPopup = 3,
    OutOfMovePopup = 4,
}
