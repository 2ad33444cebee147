namespace Pinwood.Tools.Levels;

/// <summary>Counts of the searches of one solve.</summary>
/// <param name="StatesExpanded">State expansions, over every search of the solve.</param>
/// <param name="StatesStored">Most states one search kept at once.</param>
/// <param name="MovesGenerated">
/// Distinct moves seen over the expanded states (moves of an idle screw, or onto a neutral hole, count once).
/// </param>
/// <param name="StatesVisited">Distinct states expanded (a state may be expanded again for its costlier moves).</param>
public sealed record SearchStats(int StatesExpanded, int StatesStored, long MovesGenerated, int StatesVisited)
{
    /// <summary>Average number of distinct moves per expanded state.</summary>
    public double Branching => StatesVisited == 0 ? 0 : (double)MovesGenerated / StatesVisited;
}
