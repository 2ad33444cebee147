namespace Pinwood.Features.Spin;

/// <summary>Wins counted towards the next free spin (0 to 10).</summary>
public sealed class LuckySpinData
{
    public int luckyCount;
}
