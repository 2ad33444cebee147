using System.Runtime.InteropServices;

namespace Pinwood.Bench;

/// <summary>The CPU time of the calling thread: what the main thread spent, not what other work on the machine took meanwhile.</summary>
public static class ThreadClock
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>The CPU time of the calling thread (Linux CLOCK_THREAD_CPUTIME_ID).</summary>
    public static TimeSpan Now()
    {
        clock_gettime(3, out var t);
        return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
    }
}
