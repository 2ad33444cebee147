namespace Pinwood.Economy;

/// <summary>The skins table of one skin type, loaded from "SkinsData/{type}": row i describes skin id i.</summary>
public sealed class SkinsDataSO
{
    public SkinDisplayData[] skinDisplayDatas = [];
}
