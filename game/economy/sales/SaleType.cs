namespace Pinwood.Economy;

/// <summary>How a slot of the free sale is paid.</summary>
public enum SaleType
{
    Free = 0,
    ADS = 1,
    Cost = 2,
}
