namespace Pinwood.Economy;

/// <summary>The counters at the top of the screen; also the index of a bar in the currency group.</summary>
public enum CurrencyType
{
    Ticket = 0,
    Live = 1,
    Coin = 2,
}
