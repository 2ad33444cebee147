using Pinwood.Puzzle;

namespace Pinwood.Frame.Data;

/// <summary>
/// The player's coins, tickets and boosters. Every change is written at once. The module sets no bounds:
/// callers that spend check <see cref="IsEnoughCoin"/> or <see cref="IsEnoughTicket"/> first.
/// </summary>
public sealed class PlayerInventoryData
{
    /// <summary>The boosters a player can own; MoreHole is bought per level and never kept.</summary>
    private static readonly BoosterType[] Owned = [BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip];

    private InventoryData inventoryData = new();

    public PlayerInventoryData() => Load();

    public void Load()
    {
        var stored = SavedDocument.Load<InventoryData>(KeyUtils.PlayerInventoryData);
        if (stored is not null)
        {
            stored.boosterDictionary ??= new();
            inventoryData = stored;
            return;
        }
        inventoryData = new InventoryData();
        var free = PrefInfo.GetFreeBooster();
        var hasFour = free.Length >= 4;
        inventoryData.SyncBooster(BoosterType.MoreTime, hasFour ? free[0] : 0);
        inventoryData.SyncBooster(BoosterType.Unscrew, hasFour ? free[1] : 0);
        inventoryData.SyncBooster(BoosterType.Undo, hasFour ? free[2] : 0);
        inventoryData.SyncBooster(BoosterType.Skip, !hasFour ? 0 : PrefInfo.IsActiveHammer() ? 1 : free[3]);
        Save();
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
