namespace Pinwood.Engine;

/// <summary>Something a routine can yield to wait on. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(RoutineClock clock);
    internal virtual void Begin(RoutineClock clock) { }

    /// <summary>
    /// A routine starts waiting on this. Timed waits give their deadline, which the routine keeps and hands
    /// back in <see cref="RoutineClock.Deadline"/>, so one cached instance can serve many routines at once.
    /// </summary>
    internal virtual double StartWait(RoutineClock clock)
    {
        Begin(clock);
        return 0;
    }
}

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
    internal override double StartWait(RoutineClock clock) => clock.Scaled + Seconds;
    internal override bool KeepWaiting(RoutineClock clock) => clock.Scaled < clock.Deadline - 1e-6;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
    internal override double StartWait(RoutineClock clock) => clock.Real + Seconds;
    internal override bool KeepWaiting(RoutineClock clock) => clock.Real < clock.Deadline - 1e-6;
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

/// <summary>The times routines wait on, with the deadline of the waiting routine's timed wait.</summary>
internal readonly record struct RoutineClock(double Scaled, double Real, double Deadline = 0);
