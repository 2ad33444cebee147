namespace Pinwood.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null, so
/// "instance != null" is the test that it is still alive.
/// </summary>
public abstract class EngineObject
{
    private static long nextId;

    /// <summary>A number unique to this object for the run.</summary>
    public long InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once the object has been destroyed at the end of a frame (or at once by DestroyImmediate).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy asked for; happens at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId.GetHashCode();

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!IsAlive(target) || target!.IsDestroyPending) return;
        target.IsDestroyPending = true;
        Runtime.Current.QueueDestroy(target);
    }

    /// <summary>Destroys at once. For the engine's own unloading and for tools; game code uses Destroy.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!IsAlive(target)) return;
        target!.IsDestroyPending = true;
        target.DestroyNow();
    }

    internal abstract void DestroyNow();
}
