namespace Pinwood.Economy;

/// <summary>What a skin shop cell shows: the skin in use, one owned, one for sale, or an event skin (not for sale).</summary>
public enum SkinCellState
{
    InUse,
    Owned,
    ForSale,
    Event,
}
