namespace Pinwood.Puzzle;

/// <summary>
/// What a won level needs of the screw pass: whether it takes screws now, and the intake. The pass controller
/// puts itself in <see cref="ScrewPass.Current"/> when it starts; without it the pass is closed.
/// </summary>
public interface IScrewPass
{
    /// <summary>The pass is open and takes the screws of a win.</summary>
    bool IsUnlockBattlePass();

    /// <summary>One more level won in the season (saved by the intake that follows).</summary>
    void AddLevelCompleted();

    /// <summary>Pays screws into the pass, with their analytics labels.</summary>
    void AddScrew(int value, string itemCostCenter, string boosterCostCenter);

    /// <summary>The screws of the latest intake (the win window shows and may double them).</summary>
    int valueScrewAdd { get; }
}

/// <summary>The screw pass the level's win pays into.</summary>
public static class ScrewPass
{
    public static IScrewPass Current { get; set; } = new ClosedScrewPass();
}
