using Pinwood.Puzzle;

namespace Pinwood.Frame.Data;

/// <summary>The saved inventory: coins, tickets and the count of each booster.</summary>
public sealed class InventoryData
{
    public int coin;
    public int ticket;
    public Dictionary<BoosterType, int> boosterDictionary = new();

    /// <summary>Adds the entry only when the type has none.</summary>
    public void SyncBooster(BoosterType type, int value) => boosterDictionary.TryAdd(type, value);

    public void AddMoreBooster(BoosterType type, int value)
    {
        if (boosterDictionary.TryGetValue(type, out var count)) boosterDictionary[type] = count + value;
    }

    public void RemoveBooster(BoosterType type)
    {
        if (boosterDictionary.TryGetValue(type, out var count) && count > 0) boosterDictionary[type] = count - 1;
    }

    public bool IsHaveBoosterInInventory(BoosterType type) => boosterDictionary.TryGetValue(type, out var count) && count > 0;

    public int GetBoosterInInventory(BoosterType type) => boosterDictionary.GetValueOrDefault(type);
}
