using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Pinwood.Services.Platform;

/// <summary>Whether the machine can reach a network; a setting can force the game offline for tests.</summary>
public static class NetworkReachability
{
    /// <summary>How long one look at the network interfaces is trusted: the game asks every frame, and each look lists them all.</summary>
    private static readonly long TrustedTicks = Stopwatch.Frequency;

    private static long nextLook;
    private static bool lastAnswer;

    /// <summary>When set, the game behaves as if no network were there.</summary>
    public static bool ForceOffline { get; set; }

    public static bool IsOnline
    {
        get
        {
            if (ForceOffline) return false;
            var now = Stopwatch.GetTimestamp();
            if (now < Volatile.Read(ref nextLook)) return lastAnswer;
            lastAnswer = Look();
            Volatile.Write(ref nextLook, now + TrustedTicks);
            return lastAnswer;
        }
    }

    private static bool Look()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
