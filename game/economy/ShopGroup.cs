namespace Pinwood.Economy;

/// <summary>The groups of the shop's list, where the shop opens scrolled to.</summary>
public enum ShopGroup
{
    Bundles = 0,
    SkipAds = 1,
    Coin = 2,
}
