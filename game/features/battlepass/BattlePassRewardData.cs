namespace Pinwood.Features;

/// <summary>The claim flags of one pass level: its free reward and its gold reward.</summary>
public sealed class BattlePassRewardData
{
    public bool isCollectFree;
    public bool isCollectGoldPass;

    public void Reset()
    {
        isCollectFree = false;
        isCollectGoldPass = false;
    }
}
