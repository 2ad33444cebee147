namespace Pinwood.Services.Store;

/// <summary>What the store's sheet shows of a product: its name, its contents, one line each, and its local price.</summary>
public sealed record StoreOffer(string productId, string name, IReadOnlyList<string> contents, decimal price, string currencyCode)
{
    /// <summary>The price as the sheet and the cards write it: "$4.99", or "4.99 EUR" for a currency without a sign here.</summary>
    public string PriceText => StorePriceList.Format(price, currencyCode);
}
