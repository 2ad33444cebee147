namespace Pinwood.Services;

/// <summary>One earn or spend record of a resource, for analytics.</summary>
public sealed record ResourceCostCenter(string resource_currency, int amount, int ballance, string item, string item_type, string booster);
