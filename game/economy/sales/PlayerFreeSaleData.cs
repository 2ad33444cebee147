using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>The claims of the free sale's six slots; nothing resets them.</summary>
public sealed class PlayerFreeSaleData
{
    public const int SlotCount = 6;

    private FreeSaleData freeSaleData = new();

    public PlayerFreeSaleData() => Load();

    public void Load()
    {
        freeSaleData = SavedDocument.Load(KeyUtils.FreeSaleData,
            () => new FreeSaleData { saleSlots = Enumerable.Range(0, SlotCount).ToDictionary(i => i, _ => false) });
        freeSaleData.saleSlots ??= new();
    }

    public void Save() => SavedDocument.Save(KeyUtils.FreeSaleData, freeSaleData);

    /// <summary>False for a slot not in the record.</summary>
    public bool IsClaim(int ID) => freeSaleData.saleSlots.TryGetValue(ID, out var claimed) && claimed;

    /// <summary>Marks a slot of the record claimed (an unknown id changes nothing) and saves.</summary>
    public void Claim(int ID)
    {
        if (freeSaleData.saleSlots.ContainsKey(ID)) freeSaleData.saleSlots[ID] = true;
        Save();
    }

    /// <summary>No slot is left to claim.</summary>
    public bool IsClaimAll() => freeSaleData.saleSlots.Values.All(c => c);
}
