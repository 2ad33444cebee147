using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>
/// The ledger of store takings. A taking is written here (taken) before its grant runs, and marked granted
/// inside the same durable write as the grant, so after a crash a taking is either granted with its mark or
/// still taken and granted at the next start; a transaction marked granted is never granted again.
/// </summary>
public sealed class PurchaseLedgerData
{
    public const string Key = "PlayerPurchaseLedger";

    private sealed class Document
    {
        public List<PurchaseRecord> records = new();
    }

    private Document document = new();

    public PurchaseLedgerData() => Load();

    public void Load()
    {
        document = SavedDocument.Load(Key, () => new Document());
        document.records ??= new();
        document.records.RemoveAll(r => r is null || string.IsNullOrEmpty(r.transactionId));
    }

    public IReadOnlyList<PurchaseRecord> Records => document.records;

    public PurchaseRecord? Find(string transactionId) => document.records.FirstOrDefault(r => r.transactionId == transactionId);

    public bool IsGranted(string transactionId) => Find(transactionId)?.state == PurchaseRecord.Granted;

    /// <summary>The takings whose grant has not landed, oldest first.</summary>
    public IReadOnlyList<PurchaseRecord> Ungranted() => document.records.Where(r => r.state != PurchaseRecord.Granted).ToList();

    /// <summary>Writes a taking as taken (once per transaction); gives its record.</summary>
    public PurchaseRecord RecordTaken(string transactionId, string productId)
    {
        if (Find(transactionId) is { } known) return known;
        var record = new PurchaseRecord { transactionId = transactionId, productId = productId, state = PurchaseRecord.Taken, takenAt = DeviceClock.Now };
        document.records.Add(record);
        Save();
        return record;
    }

    /// <summary>Marks a taking granted; call it inside the durable write of the grant.</summary>
    public void MarkGranted(string transactionId)
    {
        if (Find(transactionId) is not { } record) return;
        record.state = PurchaseRecord.Granted;
        Save();
    }

    private void Save() => SavedDocument.Save(Key, document);
}
