namespace Pinwood.Services;

/// <summary>A shop pack as the store describes it: its id, its localised price and the ISO code of the price's currency.</summary>
public sealed record IapProduct(string productId, decimal localizedPrice, string isoCurrencyCode);
