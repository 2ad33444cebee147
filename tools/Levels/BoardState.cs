namespace Pinwood.Tools.Levels;

/// <summary>
/// A board in play: which hole each screw stands in and which planks still hang. Moves follow the game's rules;
/// a plank that no screw holds falls at once.
/// </summary>
public sealed class BoardState
{
    private readonly ulong[] _occ;
    private readonly ulong[] _rem;
    private readonly int[] _screwHole;

    internal BoardState(Board board, ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem, IReadOnlyList<int> screwHoles)
    {
        Board = board;
        _occ = occ.ToArray();
        _rem = rem.ToArray();
        _screwHole = screwHoles.ToArray();
    }

    /// <summary>A state from raw words; its screws are numbered in the order of their holes.</summary>
    internal static BoardState FromWords(Board board, ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem) =>
        new(board, occ, rem, Bits.Indices(occ));

    /// <summary>The board this state plays on.</summary>
    public Board Board { get; }

    /// <summary>Every plank has fallen.</summary>
    public bool IsWon => Bits.IsEmpty(_rem);

    internal ReadOnlySpan<ulong> OccupiedWords => _occ;

    internal ReadOnlySpan<ulong> PlankWords => _rem;

    /// <summary>The holes with a screw in them, rising.</summary>
    public IReadOnlyList<int> OccupiedHoles => Bits.Indices(_occ);

    /// <summary>The planks still on the board, rising.</summary>
    public IReadOnlyList<int> RemainingPlanks => Bits.Indices(_rem);

    /// <summary>Planks held by exactly one screw: in the game they swing about it.</summary>
    public IReadOnlyList<int> HangingPlanks => RemainingPlanks.Where(p => ScrewsHolding(p) == 1).ToList();

    /// <summary>The hole screw <paramref name="screw"/> stands in.</summary>
    public int HoleOf(int screw) => _screwHole[screw];

    /// <summary>The screw standing in the hole, or −1.</summary>
    public int ScrewAt(int hole) => Array.IndexOf(_screwHole, hole);

    public bool IsOccupied(int hole) => Bits.Test(_occ, hole);

    public bool IsPresent(int plank) => Bits.Test(_rem, plank);

    /// <summary>How many screws hold the plank (0 once it has fallen).</summary>
    public int ScrewsHolding(int plank) => IsPresent(plank) ? Rules.ScrewsHolding(Board, _occ, plank) : 0;

    /// <summary>The hole can take a screw now.</summary>
    public bool IsFree(int hole, bool allowAdHoles = false) => Rules.IsFree(Board, _occ, _rem, hole, allowAdHoles);

    public bool CanMove(Move move, bool allowAdHoles = false) =>
        move.From >= 0 && move.From < Board.Holes.Count && move.To >= 0 && move.To < Board.Holes.Count
        && IsOccupied(move.From) && IsFree(move.To, allowAdHoles);

    /// <summary>Every move allowed now: screws by rising hole, then targets by rising hole.</summary>
    public IReadOnlyList<Move> LegalMoves(bool allowAdHoles = false)
    {
        var free = new ulong[Board.HoleWords];
        Rules.FreeHoles(Board, _occ, _rem, allowAdHoles, free);
        var targets = Bits.Indices(free);
        var moves = new List<Move>();
        foreach (int s in Bits.Indices(_occ))
            foreach (int t in targets) moves.Add(new Move(s, t));
        return moves;
    }

    /// <summary>Makes the move; returns the planks that fell. An illegal move throws and changes nothing.</summary>
    public IReadOnlyList<int> Apply(Move move, bool allowAdHoles = false)
    {
        if (!CanMove(move, allowAdHoles))
            throw new InvalidOperationException($"the screw in hole {move.From} cannot move to hole {move.To}");
        var before = RemainingPlanks;
        Rules.Apply(Board, _occ, _rem, move.From, move.To);
        _screwHole[ScrewAt(move.From)] = move.To;
        return before.Where(p => !IsPresent(p)).ToList();
    }

    public BoardState Clone() => new(Board, _occ, _rem, _screwHole);
}
