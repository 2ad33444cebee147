namespace Pinwood.Economy;

/// <summary>The saved record of the home flash sale: the end of its running minute.</summary>
public sealed class FlashSaleData
{
    public DateTime timeCount;
}
