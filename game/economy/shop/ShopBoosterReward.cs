using Pinwood.Puzzle;

namespace Pinwood.Economy;

/// <summary>One booster line of a pack: the booster and how many.</summary>
public sealed class ShopBoosterReward
{
    public BoosterType boosterType;
    public int value;

    public ShopBoosterReward() { }

    public ShopBoosterReward(BoosterType boosterType, int value)
    {
        this.boosterType = boosterType;
        this.value = value;
    }
}
