namespace Pinwood.Frame.Data;

/// <summary>
/// The skins the player owns and the skins in use. At every load the skins tables are read so that skins
/// added to them appear (not owned); skin 0 of each type is owned from the first run.
/// </summary>
public sealed class PlayerSkinsData
{
    private static readonly SkinType[] Types = [SkinType.Background, SkinType.Screw, SkinType.Board];

    private SkinsData skinsData = new();
    private readonly Dictionary<SkinType, int> tableSizes = new();

    public PlayerSkinsData() => Load();

    public void Load()
    {
        skinsData = SavedDocument.Load(KeyUtils.PlayerSkinData, () => new SkinsData(), Repair);
        SyncSkin();
        Save();
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerSkinData, skinsData);

    private static void Repair(SkinsData d, List<string> fixes)
    {
        if (d.skinsData is null)
        {
            fixes.Add("skinsData is empty");
            d.skinsData = new();
        }
        d.idBackgroundSkinUsing = InRange.Check(d.idBackgroundSkinUsing, 0, int.MaxValue, nameof(d.idBackgroundSkinUsing), fixes);
        d.idScrewSkinUsing = InRange.Check(d.idScrewSkinUsing, 0, int.MaxValue, nameof(d.idScrewSkinUsing), fixes);
        d.idBoardSkinUsing = InRange.Check(d.idBoardSkinUsing, 0, int.MaxValue, nameof(d.idBoardSkinUsing), fixes);
    }

    /// <summary>Adds an entry, not owned, for every skin of the tables that the record does not know yet.</summary>
    public void SyncSkin()
    {
        foreach (var type in Types)
        {
            var size = UtilityManager.GetSkinDisplayDatas(type).Length;
            tableSizes[type] = size;
            // Without a table, skin 0 still stands: it is the skin every player starts with.
            for (var id = 0; id < Math.Max(size, 1); id++)
            {
                if (!skinsData.skinsData.TryGetValue(type, out var set) || set?.skins is null)
                    skinsData.skinsData[type] = new SkinData(id);
                else
                    set.skins.TryAdd(id, id == 0);
            }
        }
    }

    /// <summary>
    /// The skin in use; one that the skins table does not have falls back to the first owned skin of the
    /// table (0 when none is owned), so the board never asks for a missing picture.
    /// </summary>
    public int GetIDSkinIsUsing(SkinType type)
    {
        var id = StoredInUse(type);
        if (!tableSizes.TryGetValue(type, out var size) || size == 0 || (id >= 0 && id < size)) return id;
        var owned = skinsData.skinsData.TryGetValue(type, out var set)
            ? set.skins.Where(p => p.Value && p.Key >= 0 && p.Key < size).Select(p => p.Key).DefaultIfEmpty(0).Min()
            : 0;
        if (OncePerRun.First($"skin:{type}:{id}"))
            Logger.LogWarning($"Skin {id} of {type} is not in the skins table; skin {owned} is shown instead");
        return owned;
    }

    public bool IsOwned(SkinType type, int id) =>
        skinsData.skinsData.TryGetValue(type, out var set) && set.skins.TryGetValue(id, out var owned) && owned;

    /// <summary>Owns the skin (when it has an entry) and puts it in use.</summary>
    public void GetSkin(SkinType type, int id)
    {
        if (skinsData.skinsData.TryGetValue(type, out var set) && set.skins.ContainsKey(id)) set.skins[id] = true;
        SetInUse(type, id);
        Save();
    }

    public bool IsUsingSkin(SkinType type, int id) => StoredInUse(type) == id;

    /// <summary>Puts a skin in use without touching what is owned.</summary>
    public void UpdateIDSkinUsing(SkinType type, int id)
    {
        SetInUse(type, id);
        Save();
    }

    private int StoredInUse(SkinType type) => type switch
    {
        SkinType.Background => skinsData.idBackgroundSkinUsing,
        SkinType.Screw => skinsData.idScrewSkinUsing,
        SkinType.Board => skinsData.idBoardSkinUsing,
        _ => 0,
    };

    private void SetInUse(SkinType type, int id)
    {
        switch (type)
        {
            case SkinType.Background: skinsData.idBackgroundSkinUsing = id; break;
            case SkinType.Screw: skinsData.idScrewSkinUsing = id; break;
            case SkinType.Board: skinsData.idBoardSkinUsing = id; break;
        }
    }
}
