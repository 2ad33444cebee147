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
        // on Linux the kernel's own list answers as the framework's would, without loading its network code
        // (which also lists every address of every interface each look)
        if (Directory.Exists(SysNet))
        {
            try { return AnyInterfaceUp(SysNet); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return FrameworkLook();
    }

    private const string SysNet = "/sys/class/net";

    // the kernel's link types the framework counts as loopback or tunnel: they do not reach a network
    private static readonly HashSet<string> NotANetwork = ["772", "768", "769", "776", "778"];

    /// <summary>True when an interface of the folder (one folder an interface, as /sys/class/net) is up and is not a loopback or a tunnel.</summary>
    internal static bool AnyInterfaceUp(string folder)
    {
        foreach (var dir in Directory.EnumerateDirectories(folder))
        {
            var state = Path.Combine(dir, "operstate");
            if (!File.Exists(state) || File.ReadAllText(state).Trim() != "up") continue;
            var type = Path.Combine(dir, "type");
            if (File.Exists(type) && NotANetwork.Contains(File.ReadAllText(type).Trim())) continue;
            return true;
        }
        return false;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool FrameworkLook()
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
