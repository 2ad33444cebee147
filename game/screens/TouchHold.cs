namespace Pinwood.Screens;

/// <summary>One requester's share of the <see cref="TouchLock"/>. Releasing it twice is harmless.</summary>
public sealed class TouchHold : IDisposable
{
    private readonly Func<bool>? keepWhile;

    internal TouchHold(string requester, double deadline, Func<bool>? keepWhile)
    {
        Requester = requester;
        Deadline = deadline;
        this.keepWhile = keepWhile;
    }

    public string Requester { get; }

    /// <summary>Real time at which the hold lapses on its own.</summary>
    internal double Deadline { get; }

    /// <summary>True until released, lapsed or dropped with its run.</summary>
    public bool IsHeld { get; private set; } = true;

    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        TouchLock.Release(this);
    }

    public void Dispose() => Release();

    internal void MarkReleased() => IsHeld = false;

    internal bool StillWanted()
    {
        if (keepWhile is null) return true;
        try { return keepWhile(); }
        catch { return false; }
    }
}
