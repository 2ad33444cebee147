namespace Pinwood.Tools.Levels;

/// <summary>One move of a plan, with what it does to the board.</summary>
/// <param name="Screw">The screw that moves (ids of <see cref="Board.ScrewHoles"/>).</param>
/// <param name="From">The hole it leaves.</param>
/// <param name="To">The hole it goes to.</param>
/// <param name="Fallen">Planks that fall with this move.</param>
/// <param name="Hanging">Planks that hang on exactly one screw after it (they swing on the real board).</param>
/// <param name="NewlyHanging">Those of <paramref name="Hanging"/> that held on two or more screws before it.</param>
/// <param name="BuysAdHole">The target is an ad hole, bought by this move.</param>
/// <param name="LegalMoves">How many moves the player could make in the state before it.</param>
public sealed record PlanStep(
    int Screw, int From, int To, IReadOnlyList<int> Fallen, IReadOnlyList<int> Hanging,
    IReadOnlyList<int> NewlyHanging, bool BuysAdHole, int LegalMoves)
{
    public Move Move => new(From, To);

    /// <summary>A plank starts to swing here: the real-board check looks at these steps.</summary>
    public bool StartsSwing => NewlyHanging.Count > 0;
}
