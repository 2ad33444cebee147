/*
 * Joins a state's hole and plank words into one array, hashed once at construction, so StateSpace
 * can recognise states it already reached.
 */
namespace Pinwood.Tools.Levels;

/// <summary>A canonical state (occupied holes and planks left) usable as a dictionary key.</summary>
internal readonly struct StateKey : IEquatable<StateKey>
{
    private readonly ulong[] _words;
    private readonly ulong _hash;

    public StateKey(BoardState state) : this(state.OccupiedWords, state.PlankWords) { }

    public StateKey(ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem)
    {
        // A copy of its own, so later moves on the state cannot change the key.
        _words = new ulong[occ.Length + rem.Length];
        occ.CopyTo(_words);
        rem.CopyTo(_words.AsSpan(occ.Length));
        _hash = Bits.Hash(_words);
    }

    /// <summary>
    /// Different hashes settle it early; equal ones may collide, so the words decide.
    /// </summary>
    public bool Equals(StateKey other) => _hash == other._hash && _words.AsSpan().SequenceEqual(other._words);

    public override bool Equals(object? obj) => obj is StateKey other && Equals(other);

    public override int GetHashCode() => (int)(_hash ^ (_hash >> 32));
}
