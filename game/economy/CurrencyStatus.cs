using Pinwood.Engine;

namespace Pinwood.Economy;

/// <summary>A state of the currency group: which bars show and the transform it hangs under.</summary>
public sealed record CurrencyStatus(bool isShowAll, CurrencyType currencyType, Transform? lastParent);
