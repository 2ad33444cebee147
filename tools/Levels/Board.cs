namespace Pinwood.Tools.Levels;

/// <summary>
/// An abstract board, fixed once built: holes, planks (where their wood lies and where they are cut) and the screws'
/// starting holes. Made by <see cref="BoardBuilder"/>; played through <see cref="BoardState"/> or planned by <see cref="Solver"/>.
/// </summary>
public sealed class Board
{
    private readonly ulong[] _blockers;
    private readonly ulong[] _holders;
    private readonly ulong[] _near;
    private readonly ulong[] _plankCuts;
    private readonly bool[] _ad;
    private readonly bool[] _hasNear;
    private readonly ulong[] _startHoles;
    private readonly ulong[] _startPlanks;

    internal Board(BoardHole[] holes, BoardPlank[] planks, int[] screwHoles, (int A, int B)[] near)
    {
        Holes = holes;
        Planks = planks;
        ScrewHoles = screwHoles;
        HoleWords = Math.Max(1, Bits.Words(holes.Length));
        PlankWords = Math.Max(1, Bits.Words(planks.Length));

        _blockers = new ulong[holes.Length * PlankWords];
        _holders = new ulong[holes.Length * PlankWords];
        _near = new ulong[holes.Length * HoleWords];
        _plankCuts = new ulong[planks.Length * HoleWords];
        _ad = holes.Select(h => h.RequestAd).ToArray();
        for (int h = 0; h < holes.Length; h++) Bits.Set(NearMut(h), h);
        _hasNear = new bool[holes.Length];
        foreach (var (a, b) in near)
        {
            if (a == b) continue;
            Bits.Set(NearMut(a), b);
            Bits.Set(NearMut(b), a);
            _hasNear[a] = _hasNear[b] = true;
        }
        foreach (var plank in planks)
        {
            foreach (int h in plank.Covers) Bits.Set(_blockers.AsSpan(h * PlankWords, PlankWords), plank.Id);
            foreach (int h in plank.Cuts)
            {
                Bits.Clear(_blockers.AsSpan(h * PlankWords, PlankWords), plank.Id);
                Bits.Set(_holders.AsSpan(h * PlankWords, PlankWords), plank.Id);
                Bits.Set(_plankCuts.AsSpan(plank.Id * HoleWords, HoleWords), h);
            }
        }

        _startHoles = new ulong[HoleWords];
        foreach (int h in screwHoles) Bits.Set(_startHoles, h);
        _startPlanks = new ulong[PlankWords];
        var unpinned = new List<int>();
        foreach (var plank in planks)
        {
            if (Bits.Intersects(PlankCuts(plank.Id), _startHoles)) Bits.Set(_startPlanks, plank.Id);
            else unpinned.Add(plank.Id);
        }
        UnpinnedAtStart = unpinned;
        IsReversible = screwHoles.All(h => !_ad[h] && !StartsNextToAnother(h));
    }

    /// <summary>The holes, indexed by id.</summary>
    public IReadOnlyList<BoardHole> Holes { get; }

    /// <summary>The planks, indexed by id.</summary>
    public IReadOnlyList<BoardPlank> Planks { get; }

    /// <summary>The hole each screw starts in, indexed by screw id.</summary>
    public IReadOnlyList<int> ScrewHoles { get; }

    /// <summary>Planks that no screw holds at the start: they fall at once and never take part.</summary>
    public IReadOnlyList<int> UnpinnedAtStart { get; }

    /// <summary>
    /// Every move can be taken back: no screw starts in an ad hole or next to another screw. (A screw can never
    /// move next to another one, so only the start can break this.)
    /// </summary>
    public bool IsReversible { get; }

    /// <summary>The board as it starts.</summary>
    public BoardState Start() => new(this, _startHoles, _startPlanks, ScrewHoles);

    internal int HoleWords { get; }

    internal int PlankWords { get; }

    internal int StateWords => HoleWords + PlankWords;

    internal ReadOnlySpan<ulong> StartHoles => _startHoles;

    internal ReadOnlySpan<ulong> StartPlanks => _startPlanks;

    /// <summary>Planks whose uncut wood lies over hole h.</summary>
    internal ReadOnlySpan<ulong> Blockers(int h) => _blockers.AsSpan(h * PlankWords, PlankWords);

    /// <summary>Planks cut at hole h: a screw there holds them.</summary>
    internal ReadOnlySpan<ulong> Holders(int h) => _holders.AsSpan(h * PlankWords, PlankWords);

    /// <summary>Holes a screw in which keeps hole h from taking a screw (h itself included).</summary>
    internal ReadOnlySpan<ulong> Near(int h) => _near.AsSpan(h * HoleWords, HoleWords);

    internal ReadOnlySpan<ulong> PlankCuts(int p) => _plankCuts.AsSpan(p * HoleWords, HoleWords);

    internal bool IsAdHole(int h) => _ad[h];

    /// <summary>Some other hole lies near enough to block this one or be blocked by it.</summary>
    internal bool HasNear(int h) => _hasNear[h];

    private bool StartsNextToAnother(int h)
    {
        var near = Near(h);
        for (int w = 0; w < near.Length; w++)
        {
            ulong others = near[w] & _startHoles[w];
            if (w == h >> 6) others &= ~(1UL << (h & 63));
            if (others != 0) return true;
        }
        return false;
    }

    private Span<ulong> NearMut(int h) => _near.AsSpan(h * HoleWords, HoleWords);
}
