namespace Pinwood.Services.Store;

/// <summary>How the simulated store behaves ("Store" in services.json).</summary>
public sealed class StoreSettings
{
    [System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<StoreAnswer>))]
    public StoreAnswer Answer { get; set; } = StoreAnswer.Ask;

    /// <summary>Seconds before an answer given without the sheet arrives.</summary>
    public double AnswerDelaySeconds { get; set; } = 0.3;

    /// <summary>Seconds a pending purchase waits before it is taken.</summary>
    public double PendingSeconds { get; set; } = 5;

    /// <summary>The ISO code of the currency of the local price list.</summary>
    public string CurrencyCode { get; set; } = "USD";
}
