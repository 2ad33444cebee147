namespace Pinwood.Services.Store;

/// <summary>A pack the store reports as taken: its product, the store's transaction id, its local price and the price's currency.</summary>
public sealed record TakenPack(string productId, string transactionId, decimal localizedPrice, string isoCurrencyCode)
{
    /// <summary>The product as the analytics report it.</summary>
    public IapProduct Product => new(productId, localizedPrice, isoCurrencyCode);
}
