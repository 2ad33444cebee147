namespace Pinwood.Puzzle;

/// <summary>The screw pass of a run without the pass controller (tools, bare scenes): closed, it takes no screws.</summary>
public sealed class ClosedScrewPass : IScrewPass
{
    public bool IsUnlockBattlePass() => false;
    public void AddLevelCompleted() { }
    public void AddScrew(int value, string itemCostCenter, string boosterCostCenter) { }
    public int valueScrewAdd => 0;
}
