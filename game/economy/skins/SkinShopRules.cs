using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// Which skins a tab lists and what each cell shows. The background and board tables end with the event-theme
/// skin, which is never listed under its own id: while the event theme is on it takes the place of skin 0.
/// </summary>
public static class SkinShopRules
{
    /// <summary>Whether the type's table ends with the event-theme row.</summary>
    public static bool HasThemeRow(SkinType type) => type is SkinType.Background or SkinType.Board;

    /// <summary>The rows a tab lists, by skin id: all of a screw table, all but the last of the others.</summary>
    public static SkinDisplayData[] Listed(SkinType type, SkinDisplayData[] table, bool eventTheme)
    {
        var count = HasThemeRow(type) ? Math.Max(0, table.Length - 1) : table.Length;
        var rows = table.Take(count).ToArray();
        if (eventTheme && HasThemeRow(type) && rows.Length > 0) rows[0] = table[^1];
        return rows;
    }

    /// <summary>
    /// The listed skin in use: the saved one when the player owns it and the tab lists it, else the first owned
    /// skin the tab lists (skin 0 when none is), so one cell always wears the tick.
    /// </summary>
    public static int InUse(PlayerSkinsData skins, SkinType type, int listed)
    {
        var id = skins.GetIDSkinIsUsing(type);
        if (id >= 0 && id < listed && skins.IsOwned(type, id)) return id;
        var owned = Enumerable.Range(0, listed).Where(i => skins.IsOwned(type, i)).DefaultIfEmpty(0).First();
        if (OncePerRun.First($"shop-skin:{type}:{id}"))
            Logger.LogWarning($"The {type} skin in use ({id}) is not an owned skin of the shop; skin {owned} is shown in use");
        return owned;
    }

    /// <summary>The look of the cell of a skin.</summary>
    public static SkinCellState StateOf(PlayerSkinsData skins, SkinType type, int id, SkinDisplayData row, int inUse) =>
        skins.IsOwned(type, id) ? (id == inUse ? SkinCellState.InUse : SkinCellState.Owned)
        : row.isEvent ? SkinCellState.Event : SkinCellState.ForSale;
}
