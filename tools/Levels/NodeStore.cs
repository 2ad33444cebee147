namespace Pinwood.Tools.Levels;

/// <summary>
/// The search's states in flat arrays: per node the occupied-hole words and the plank words, the parent, the move
/// that made it and its depth. Nodes are grouped by occupancy in a hash table, so that a state can be compared with
/// every stored state that has the same screws but other planks left.
/// </summary>
internal sealed class NodeStore
{
    private readonly int _holeWords;
    private readonly int _stride;
    private ulong[] _words;
    private ulong[] _hash;
    private int[] _parent;
    private int[] _move;
    private int[] _depth;
    private int[] _next;
    private bool[] _dead;
    private bool[] _closed;
    private int[] _buckets;

    public NodeStore(int holeWords, int plankWords, int capacity = 1024)
    {
        _holeWords = holeWords;
        _stride = holeWords + plankWords;
        _words = new ulong[capacity * _stride];
        _hash = new ulong[capacity];
        _parent = new int[capacity];
        _move = new int[capacity];
        _depth = new int[capacity];
        _next = new int[capacity];
        _dead = new bool[capacity];
        _closed = new bool[capacity];
        _buckets = new int[capacity * 2];
        Array.Fill(_buckets, -1);
    }

    public int Count { get; private set; }

    public ReadOnlySpan<ulong> Occ(int n) => _words.AsSpan(n * _stride, _holeWords);

    public ReadOnlySpan<ulong> Rem(int n) => _words.AsSpan(n * _stride + _holeWords, _stride - _holeWords);

    public int Parent(int n) => _parent[n];

    public Move MoveOf(int n) => new(_move[n] >> 16, _move[n] & 0xFFFF);

    public int Depth(int n) => _depth[n];

    public bool IsDead(int n) => _dead[n];

    /// <summary>The node has been expanded; it is never marked dead after that.</summary>
    public void Close(int n) => _closed[n] = true;

    public bool IsClosed(int n) => _closed[n];

    /// <summary>
    /// Looks the state up. With <paramref name="dominance"/>, a stored state with the same screws, a subset of the
    /// planks and no greater depth makes the new one useless (fewer planks never block more holes nor need more
    /// moves); stored open states that the new one beats that way are marked dead. Without it only exact repeats
    /// at no greater depth are refused. Returns the new node, or −1 when refused.
    /// </summary>
    public int TryAdd(ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem, int parent, Move move, int depth, bool dominance)
    {
        ulong hash = Bits.Hash(occ);
        int bucket = (int)(hash & (ulong)(_buckets.Length - 1));
        for (int e = _buckets[bucket]; e >= 0; e = _next[e])
        {
            if (_hash[e] != hash || !occ.SequenceEqual(Occ(e))) continue;
            var remE = Rem(e);
            bool eCovers = dominance ? Bits.IsSubset(remE, rem) : remE.SequenceEqual(rem);
            if (eCovers && _depth[e] <= depth) return -1;
            bool newCovers = dominance ? Bits.IsSubset(rem, remE) : rem.SequenceEqual(remE);
            if (newCovers && depth <= _depth[e] && !_closed[e]) _dead[e] = true;
        }

        if (Count == _hash.Length) Grow();
        int n = Count++;
        occ.CopyTo(_words.AsSpan(n * _stride, _holeWords));
        rem.CopyTo(_words.AsSpan(n * _stride + _holeWords, _stride - _holeWords));
        _hash[n] = hash;
        _parent[n] = parent;
        _move[n] = (move.From << 16) | move.To;
        _depth[n] = depth;
        _dead[n] = false;
        _closed[n] = false;
        bucket = (int)(hash & (ulong)(_buckets.Length - 1));
        _next[n] = _buckets[bucket];
        _buckets[bucket] = n;
        return n;
    }

    private void Grow()
    {
        int capacity = _hash.Length * 2;
        Array.Resize(ref _words, capacity * _stride);
        Array.Resize(ref _hash, capacity);
        Array.Resize(ref _parent, capacity);
        Array.Resize(ref _move, capacity);
        Array.Resize(ref _depth, capacity);
        Array.Resize(ref _next, capacity);
        Array.Resize(ref _dead, capacity);
        Array.Resize(ref _closed, capacity);
        _buckets = new int[capacity * 2];
        Array.Fill(_buckets, -1);
        for (int n = 0; n < Count; n++)
        {
            int bucket = (int)(_hash[n] & (ulong)(_buckets.Length - 1));
            _next[n] = _buckets[bucket];
            _buckets[bucket] = n;
        }
    }
}
