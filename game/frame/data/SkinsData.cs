namespace Pinwood.Frame.Data;

/// <summary>The saved skins: the skin in use of each type and the owned flags per type.</summary>
public sealed class SkinsData
{
    public int idBackgroundSkinUsing;
    public int idScrewSkinUsing;
    public int idBoardSkinUsing;
    public Dictionary<SkinType, SkinData> skinsData = new();
}
