namespace Pinwood.Tools.Levels;

/// <summary>How hard a level is to play, measured on its plan and on the search that found it.</summary>
/// <param name="SolutionLength">Moves in the plan.</param>
/// <param name="IsShortest">No shorter plan exists.</param>
/// <param name="BranchingAlongSolution">Average legal moves in the states the plan passes through.</param>
/// <param name="BranchingOverExplored">
/// Average distinct moves over the states the search expanded (idle screws and neutral holes counted once).
/// </param>
/// <param name="StatesExplored">States the search expanded.</param>
/// <param name="MovesProbed">Legal moves in the plan's states whose outcome was probed.</param>
/// <param name="BestMoves">
/// Of those, moves after which a win still fits in the moves the plan has left: with a shortest plan, the moves
/// that keep a shortest win (a player's right choices).
/// </param>
/// <param name="DeadEndMoves">Of those, moves into a state from which no win is reachable.</param>
/// <param name="UnknownMoves">Of those, moves whose probe ran out of budget (counted neither best nor detour).</param>
/// <param name="SwingSteps">Plan steps after which some plank hangs on a single screw.</param>
/// <remarks>
/// Under the abstract rules every move can be taken back and a fallen plank never makes the board harder, so a
/// level that can be won from its start can be won from every state it reaches: dead ends only come from vetoed
/// moves or from screws that start in ad holes or next to each other. What makes a level hard is the share of moves
/// that waste time (<see cref="DetourShare"/>).
/// </remarks>
public sealed record Difficulty(
    int SolutionLength, bool IsShortest, double BranchingAlongSolution, double BranchingOverExplored,
    int StatesExplored, int MovesProbed, int BestMoves, int DeadEndMoves, int UnknownMoves, int SwingSteps)
{
    /// <summary>Moves that still win but take longer than the best.</summary>
    public int DetourMoves => MovesProbed - BestMoves - DeadEndMoves - UnknownMoves;

    /// <summary>Share of the probed moves that lead into a dead end (0 when nothing was probed).</summary>
    public double DeadEndShare => MovesProbed == 0 ? 0 : (double)DeadEndMoves / MovesProbed;

    /// <summary>Share of the probed moves that are detours or dead ends: how narrow the winning path is.</summary>
    public double DetourShare => MovesProbed == 0 ? 0 : (double)(DetourMoves + DeadEndMoves) / MovesProbed;
}
