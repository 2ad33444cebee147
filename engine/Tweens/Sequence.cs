namespace Pinwood.Engine;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. The layout is fixed when each piece is added
/// (later changes of a nested tween's delay or loops do not move it) and closed at the first tick.
/// Nested tweens are driven by the sequence only: their own time options and Pause do not apply.
/// Callbacks run when the timeline passes them going forwards, in time order.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Piece
    {
        public float Start;
        public float Length;
        public Tween? Tween;
        public Action? Callback;
        public bool AtEnd;
    }

    private readonly List<Piece> pieces = new();
    private float lastStart;
    private double cursor = -1;
    private long lastPlay = -1;

    /// <summary>Makes an empty sequence, registered to run from the next tick.</summary>
    public Sequence() : base(0f) => Register();

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween starting with the last piece added.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds a tween starting at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(0f, at), tween);

    /// <summary>Adds an empty wait at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        lastStart = Duration;
        Duration += float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback) => PlaceCallback(Math.Max(0f, at), callback);

    private bool CanEdit()
    {
        if (IsStarted || !IsActive || Parent is not null)
        {
            // A nested sequence's place in its parent was fixed when it joined.
            Log.Warning("A sequence cannot change once it has started, stopped or joined another sequence");
            return false;
        }
        return true;
    }

    private Sequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit()) return this;
        for (Tween? s = this; s is not null; s = s.Parent)
            if (ReferenceEquals(s, tween))
            {
                Log.Error("A sequence cannot contain itself");
                return this;
            }
        if (!tween.IsActive || tween.IsStarted || tween.Parent is not null)
        {
            Log.Error("Only a fresh tween, not yet started and in no other sequence, can join a sequence");
            return this;
        }
        if (tween.Loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays once");
            tween.Loops = 1;
        }
        tween.Parent = this;
        Insert(new Piece { Start = at, Length = (float)tween.FullDuration, Tween = tween });
        Duration = Math.Max(Duration, at + (float)tween.FullDuration);
        lastStart = at;
        return this;
    }

    private Sequence PlaceCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        Insert(new Piece { Start = at, Callback = callback });
        Duration = Math.Max(Duration, at);
        lastStart = at;
        return this;
    }

    // Pieces stay sorted by start; among equal starts, in the order they were added.
    private void Insert(Piece piece)
    {
        var i = pieces.Count;
        while (i > 0 && pieces[i - 1].Start > piece.Start) i--;
        pieces.Insert(i, piece);
    }

    private protected override void Startup() { }

    private protected override void Render(long play, float local, bool beforeStart)
    {
        if (beforeStart)
        {
            RenderTo(-1);
            lastPlay = -1;
            return;
        }
        var mirrored = LoopType == LoopType.Yoyo && (play & 1) == 1;
        if (lastPlay >= 0 && play != lastPlay)
        {
            // Finish the play in progress before turning round or starting over.
            var wasMirrored = LoopType == LoopType.Yoyo && (lastPlay & 1) == 1;
            RenderTo(wasMirrored ? 0 : Duration);
            if (!IsActive) return;
            if (LoopType == LoopType.Restart)
            {
                RenderTo(-1);
                cursor = -1;
            }
            else if (!mirrored) cursor = -1;
        }
        lastPlay = play;
        RenderTo(mirrored ? Duration - local : local);
    }

    private void RenderTo(double to)
    {
        if (to >= cursor) Forward(to);
        else Backward(to);
    }

    private void Forward(double to)
    {
        var from = cursor;
        cursor = to;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.Start > to + Epsilon) break;
            if (p.Callback is not null)
            {
                if (p.Start > from) Invoke(p.Callback);
            }
            else if (!p.AtEnd && p.Tween!.IsActive)
            {
                var u = to - p.Start;
                p.Tween.Goto(Math.Min(u, p.Length), false);
                if (u >= p.Length - Epsilon)
                {
                    p.AtEnd = true;
                    p.Tween.NestedComplete();
                }
            }
            if (!IsActive) return;
        }
    }

    private void Backward(double to)
    {
        var from = cursor;
        cursor = to;
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var p = pieces[i];
            if (p.Tween is null || p.Start > from + Epsilon || !p.Tween.IsActive) continue;
            var u = to - p.Start;
            if (u >= p.Length && p.AtEnd) continue;
            p.Tween.Goto(Math.Min(u, p.Length), true);
            p.AtEnd = u >= p.Length;
        }
    }

    private protected override void OnStopped()
    {
        foreach (var p in pieces) p.Tween?.Stop(callOnKill: false);
    }
}
