namespace Pinwood.Services.Ads;

/// <summary>
/// The retry chain of one ad format: after a failed load a new load is due after 2, 4, 8, 16, 32, then 64
/// seconds; a successful load starts the sequence again. While a retry waits, further failures (of loads
/// asked for elsewhere) start no second chain.
/// </summary>
public sealed class AdLoadRetry
{
    private double remaining;

    /// <summary>Failed loads of the chain since the last success.</summary>
    public int Attempt { get; private set; }

    /// <summary>A retry is scheduled.</summary>
    public bool Pending { get; private set; }

    /// <summary>Seconds until the scheduled retry.</summary>
    public double Remaining => Pending ? remaining : 0;

    public static double DelayOf(int attempt) => Math.Pow(2, Math.Clamp(attempt, 1, 6));

    /// <summary>A load failed; the delay of the retry it schedules, or null when one is already waiting.</summary>
    public double? Failed()
    {
        if (Pending) return null;
        Attempt++;
        remaining = DelayOf(Attempt);
        Pending = true;
        return remaining;
    }

    /// <summary>A load succeeded: the sequence starts again and no retry is needed.</summary>
    public void Succeeded()
    {
        Attempt = 0;
        Pending = false;
    }

    /// <summary>Advances the wait; true once, when the retry is due.</summary>
    public bool Tick(double seconds)
    {
        if (!Pending) return false;
        remaining -= seconds;
        if (remaining > 1e-6) return false;
        Pending = false;
        return true;
    }
}
