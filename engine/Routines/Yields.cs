namespace Pinwood.Engine;

/// <summary>Something a routine can yield to wait on. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(RoutineClock clock);
    internal virtual void Begin(RoutineClock clock) { }
}

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(RoutineClock clock) => until = clock.Scaled + Seconds;
    internal override bool KeepWaiting(RoutineClock clock) => clock.Scaled < until - 1e-6;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(RoutineClock clock) => until = clock.Real + Seconds;
    internal override bool KeepWaiting(RoutineClock clock) => clock.Real < until - 1e-6;
}

/// <summary>Waits until the condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(RoutineClock clock) => !condition();
}

/// <summary>Waits while the condition holds; checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(RoutineClock clock) => condition();
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(RoutineClock clock) => false;
}

/// <summary>The times routines wait on.</summary>
internal readonly record struct RoutineClock(double Scaled, double Real);
