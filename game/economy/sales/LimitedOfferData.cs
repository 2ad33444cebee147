namespace Pinwood.Economy;

/// <summary>The saved record of the limited offer.</summary>
public sealed class LimitedOfferData
{
    /// <summary>The end of the current showing.</summary>
    public DateTime timeCount;

    /// <summary>The earliest start of the next showing.</summary>
    public DateTime timeReady;

    /// <summary>The end of the showing in which the offer was taken; the offer is taken once per showing.</summary>
    public DateTime timeTaken;
}
