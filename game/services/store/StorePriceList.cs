using System.Globalization;

namespace Pinwood.Services.Store;

/// <summary>The local price list of the simulated store, by product id.</summary>
public static class StorePriceList
{
    private static readonly Dictionary<string, decimal> Prices = new()
    {
        ["pinwood.specialoffer"] = 4.99m,
        ["pinwood.starterbundle"] = 1.99m,
        ["pinwood.minipack"] = 2.99m,
        ["pinwood.superpack"] = 6.99m,
        ["pinwood.popularpack"] = 14.99m,
        ["pinwood.legendarypack"] = 29.99m,
        ["pinwood.removeads"] = 3.99m,
        ["pinwood.ticket1"] = 0.99m,
        ["pinwood.ticket2"] = 1.99m,
        ["pinwood.ticket3"] = 4.99m,
        ["pinwood.ticket4"] = 9.99m,
        ["pinwood.ticket5"] = 19.99m,
        ["pinwood.ticket6"] = 39.99m,
        ["pinwood.coin1"] = 1.99m,
        ["pinwood.coin2"] = 7.99m,
        ["pinwood.coin3"] = 16.99m,
        ["pinwood.flashsale"] = 4.99m,
        ["pinwood.freesaletickets"] = 0.99m,
        ["pinwood.limitedoffer"] = 5.99m,
        ["pinwood.summerpack"] = 9.99m,
        ["pinwood.halloweenpack"] = 9.99m,
        ["pinwood.freelive1h"] = 1.99m,
        ["pinwood.goldpass"] = 4.99m,
        ["pinwood.ultimategoldpass"] = 7.99m,
        ["pinwood.goldpassseasonend"] = 4.99m,
    };

    /// <summary>The product's price; false for a product the store does not sell.</summary>
    public static bool TryGetPrice(string? productId, out decimal price)
    {
        price = 0;
        return productId is not null && Prices.TryGetValue(productId, out price);
    }

    public static IEnumerable<string> ProductIds => Prices.Keys;

    /// <summary>A price in the way the player reads it.</summary>
    public static string Format(decimal price, string currencyCode)
    {
        var amount = price.ToString("0.00", CultureInfo.InvariantCulture);
        return currencyCode switch
        {
            "USD" => "$" + amount,
            "EUR" => "€" + amount,
            "GBP" => "£" + amount,
            _ => amount + " " + currencyCode,
        };
    }

    /// <summary>The price text of a product; "-" for one the store does not sell.</summary>
    public static string PriceText(string productId, string currencyCode) =>
        TryGetPrice(productId, out var price) ? Format(price, currencyCode) : "-";
}
