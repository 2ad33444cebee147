namespace Pinwood.Economy;

/// <summary>The saved record of the free sale: each slot's id and whether it is claimed.</summary>
public sealed class FreeSaleData
{
    public Dictionary<int, bool> saleSlots = new();
}
