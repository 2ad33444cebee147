namespace Pinwood.Services.Platform;

/// <summary>
/// Actions set to run after a while on a clock of their own, which the owner advances; due actions run in the
/// order of their times (the earlier set first on a tie), including those a running action sets.
/// </summary>
public sealed class DueActions
{
    private readonly List<(double at, Action action)> timers = new();

    /// <summary>The clock, in seconds since the start.</summary>
    public double Now { get; private set; }

    public void After(double seconds, Action action) => timers.Add((Now + seconds, action));

    /// <summary>Moves the clock on, without running anything.</summary>
    public void Advance(double seconds) => Now += seconds;

    /// <summary>Runs every action that is due.</summary>
    public void RunDue()
    {
        while (true)
        {
            var index = -1;
            for (var i = 0; i < timers.Count; i++)
                if (timers[i].at <= Now + 1e-9 && (index < 0 || timers[i].at < timers[index].at)) index = i;
            if (index < 0) return;
            var due = timers[index];
            timers.RemoveAt(index);
            due.action();
        }
    }
}
