using Pinwood.Puzzle;

namespace Pinwood.Frame.Data;

/// <summary>
/// The player's coins, tickets and boosters. Every change is written at once. A change sets no bounds (callers
/// that spend check <see cref="IsEnoughCoin"/> or <see cref="IsEnoughTicket"/> first); a saved count outside
/// 0 to <see cref="MaxCount"/> is brought back into range at the next load.
/// </summary>
public sealed class PlayerInventoryData
{
    /// <summary>The boosters a player can own; MoreHole is bought per level and never kept.</summary>
    private static readonly BoosterType[] Owned = [BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip];

    private InventoryData inventoryData = new();

    public PlayerInventoryData() => Load();

    /// <summary>No balance or booster count is higher: a guard against a damaged count, and room for every grant to add.</summary>
    public const int MaxCount = 1_000_000_000;

    public void Load() => inventoryData = SavedDocument.Load(KeyUtils.PlayerInventoryData, Defaults, Repair);

    /// <summary>A new player's inventory: no coins or tickets, the first boosters from the remote list.</summary>
    private static InventoryData Defaults()
    {
        var data = new InventoryData();
        // the remote list is outside input: a count below 0 gives none, one beyond the cap the cap
        var free = PrefInfo.GetFreeBooster().Select(n => Math.Clamp(n, 0, MaxCount)).ToArray();
        var hasFour = free.Length >= 4;
        data.SyncBooster(BoosterType.MoreTime, hasFour ? free[0] : 0);
        data.SyncBooster(BoosterType.Unscrew, hasFour ? free[1] : 0);
        data.SyncBooster(BoosterType.Undo, hasFour ? free[2] : 0);
        data.SyncBooster(BoosterType.Skip, !hasFour ? 0 : PrefInfo.IsActiveHammer() ? 1 : free[3]);
        return data;
    }

    private static void Repair(InventoryData d, List<string> fixes)
    {
        d.coin = InRange.Check(d.coin, 0, MaxCount, nameof(d.coin), fixes);
        d.ticket = InRange.Check(d.ticket, 0, MaxCount, nameof(d.ticket), fixes);
        if (d.boosterDictionary is null)
        {
            fixes.Add("boosterDictionary is empty");
            d.boosterDictionary = Defaults().boosterDictionary;
        }
        foreach (var (type, count) in d.boosterDictionary.ToList())
            d.boosterDictionary[type] = InRange.Check(count, 0, MaxCount, $"the {type} count", fixes);
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerInventoryData, inventoryData);

    public int GetCoin() => inventoryData.coin;
    public int GetTicket() => inventoryData.ticket;

    public void AddCoin(int n) { inventoryData.coin += n; Save(); }
    public void ReduceCoin(int n) { inventoryData.coin -= n; Save(); }
    public void AddTicket(int n) { inventoryData.ticket += n; Save(); }
    public void ReduceTicket(int n) { inventoryData.ticket -= n; Save(); }

    public bool IsEnoughCoin(long price) => inventoryData.coin >= price;
    public bool IsEnoughTicket(int price) => inventoryData.ticket >= price;

    /// <summary>Adds to a booster's count; a booster missing from an older document gets its entry.</summary>
    public void AddBooster(BoosterType type, int n)
    {
        if (Array.IndexOf(Owned, type) >= 0) inventoryData.SyncBooster(type, 0);
        inventoryData.AddMoreBooster(type, n);
        Save();
    }

    public void RemoveBooster(BoosterType type)
    {
        inventoryData.RemoveBooster(type);
        Save();
    }

    public bool IsHaveBoosterInInventory(BoosterType type) => inventoryData.IsHaveBoosterInInventory(type);

    public int GetBoosterInInventory(BoosterType type) => inventoryData.GetBoosterInInventory(type);
}
