namespace Pinwood.Frame.Data;

/// <summary>The skins of one type: skin id to whether the player owns it.</summary>
public sealed class SkinData
{
    public Dictionary<int, bool> skins = new();

    public SkinData() { }

    /// <summary>A set that knows one skin, owned only when it is skin 0.</summary>
    public SkinData(int id) => skins[id] = id == 0;
}
