namespace Pinwood.Frame.Data;

/// <summary>One taking the store reported: its transaction, its product, and whether its pack was granted.</summary>
public sealed class PurchaseRecord
{
    public const string Taken = "taken", Granted = "granted";

    public string transactionId = "";
    public string productId = "";

    /// <summary><see cref="Taken"/> until the grant has landed, then <see cref="Granted"/>.</summary>
    public string state = Taken;

    public DateTime takenAt;
}
