namespace Pinwood.Economy;

/// <summary>One skin of a skins table: its pictures (content paths), whether it is an event skin, and its price in coins.</summary>
public sealed class SkinDisplayData
{
    /// <summary>The shop cell's icon.</summary>
    public string icon = "";

    /// <summary>The large preview.</summary>
    public string preview = "";

    /// <summary>The preview's background picture (for a background skin, the board backdrop itself).</summary>
    public string BG = "";

    /// <summary>An event skin is not for sale.</summary>
    public bool isEvent;

    public int price = 600;

    /// <summary>The event's name, shown instead of a price.</summary>
    public string nameEvent = "";
}
