namespace Pinwood.Services;

/// <summary>One earn or spend of a resource, for analytics: made by the caller for one report and not kept.</summary>
public sealed record ResourceCostCenter
{
    /// <summary>The resource that changed ("coin", "ticket", "life", a booster's name...).</summary>
    public string resource_currency = "";

    /// <summary>How much was earned or spent.</summary>
    public int amount;

    /// <summary>The player's amount of the resource after the change (reported as "balance").</summary>
    public int ballance;

    /// <summary>What it was earned from or spent on.</summary>
    public string item = "";

    /// <summary>The kind of that source or use ("reward", "purchase", "booster"...).</summary>
    public string item_type = "";

    /// <summary>The booster concerned, or "".</summary>
    public string booster = "";

    public ResourceCostCenter() { }

    public ResourceCostCenter(string resource_currency, int amount, int ballance, string item, string item_type, string booster)
    {
        this.resource_currency = resource_currency;
        this.amount = amount;
        this.ballance = ballance;
        this.item = item;
        this.item_type = item_type;
        this.booster = booster;
    }
}
